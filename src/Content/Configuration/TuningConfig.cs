using Modules.Coilclash.UI;

namespace Coilclash.Content.Configuration;

/// <summary>
/// The numbers of the arena's templates and of its HUD that designers tune: what each bonus gives
/// and for how long, the dragon length that breaks each obstacle, and how a praise text plays.
/// The templates are built with these defaults (so they are whole without a file) and take the
/// file's values once the configuration is read.
/// </summary>
public sealed class TuningConfig : ConfigAsset
{
    /// <summary>Points per pick-up (the whole part of the multiplier) for the bonus's seconds.</summary>
    public BonusTuning PointBonus = new() { BonusMultiplyer = 2f, BonusDuration = 10f };

    /// <summary>Speed and body spacing multiplied for the bonus's seconds.</summary>
    public BonusTuning SpeedBonus = new() { BonusMultiplyer = 1.5f, BonusDuration = 6f };

    public ShieldTuning ShieldBonus = new() { BonusDuration = 8f };

    public ObstacleThresholds ObstacleThresholds = new();

    public PraiseTimings Praise = new();
}
