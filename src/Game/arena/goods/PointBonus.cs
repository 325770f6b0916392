using Modules.Coilclash.Dragons;

namespace Modules.Coilclash.Goods;

/// <summary>Each food item scores <see cref="PointMultiplyer"/> points while the bonus runs.</summary>
public struct PointBonus : IBonusApplyer
{
    public int PointMultiplyer;
    float _bonusDuration;

    public PointBonus(int pointMultiplyer, float bonusDuration)
    {
        PointMultiplyer = pointMultiplyer;
        _bonusDuration = bonusDuration;
    }

    public float BonusDuration
    {
        readonly get => _bonusDuration;
        set => _bonusDuration = value;
    }

    public readonly void Activate(ref DragonHead dragonHead)
    {
        // A bonus with no time to run would never be undone.
        if (!(_bonusDuration > 0f)) return;
        if (dragonHead.PointBonusTimer <= 0f) dragonHead.PointBonusMultiplyer = PointMultiplyer;
        dragonHead.PointBonusDuration = _bonusDuration;
        dragonHead.PointBonusTimer = _bonusDuration;
    }
}
