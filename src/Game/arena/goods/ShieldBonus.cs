using Modules.Coilclash.Dragons;

namespace Modules.Coilclash.Goods;

/// <summary>The dragon survives what would kill it while the bonus runs.</summary>
public struct ShieldBonus : IBonusApplyer
{
    float _bonusDuration;

    public ShieldBonus(float bonusDuration) => _bonusDuration = bonusDuration;

    public float BonusDuration
    {
        readonly get => _bonusDuration;
        set => _bonusDuration = value;
    }

    public readonly void Activate(ref DragonHead dragonHead)
    {
        // A shield with no time to run would never be switched off.
        if (!(_bonusDuration > 0f)) return;
        dragonHead.IsShieldActive = true;
        dragonHead.ShieldBonusDuration = _bonusDuration;
        dragonHead.ShieldBonusTimer = _bonusDuration;
    }
}
