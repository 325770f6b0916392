using Modules.Coilclash.Dragons;

namespace Modules.Coilclash.Goods;

/// <summary>The dragon moves <see cref="SpeedMultiplier"/> times faster, its body spread out to match, while the bonus runs.</summary>
public struct SpeedBonus : IBonusApplyer
{
    public float SpeedMultiplier;
    float _bonusDuration;

    public SpeedBonus(float speedMultiplier, float bonusDuration)
    {
        SpeedMultiplier = speedMultiplier;
        _bonusDuration = bonusDuration;
    }

    public float BonusDuration
    {
        readonly get => _bonusDuration;
        set => _bonusDuration = value;
    }

    public readonly void Activate(ref DragonHead dragonHead)
    {
        // The speed is divided by the factor again when the bonus ends: a factor of 0 or less could
        // not be undone, and neither could a bonus with no time to run.
        if (!(_bonusDuration > 0f) || !(SpeedMultiplier > 0f)) return;
        if (dragonHead.SpeedBonusTimer <= 0f)
        {
            dragonHead.SpeedBonusMultiplyer = SpeedMultiplier;
            dragonHead.MovementSpeed *= SpeedMultiplier;
            dragonHead.Gap *= SpeedMultiplier;
        }
        dragonHead.SpeedBonusDuration = _bonusDuration;
        dragonHead.SpeedBonusTimer = _bonusDuration;
    }
}
