using Modules.Coilclash.Dragons.EntityTemplates;

namespace Modules.Coilclash.Data;

/// <summary>What the player's dragon and the enemies' dragons share: their templates, speeds and start length.</summary>
[Serializable]
public abstract class DragonConfig
{
    /// <summary>The head.</summary>
    public DragonHeadTemplate? HeadPrefab;

    /// <summary>One body segment; a dragon grows by these.</summary>
    public DragonBodyTemplate? BodyPrefab;

    /// <summary>The legs, which follow the head.</summary>
    public DragonBodyTemplate? LegsPrefab;

    /// <summary>The tail, always the last part.</summary>
    public DragonBodyTemplate? TailPrefab;

    /// <summary>Forward speed of the head, units per second.</summary>
    [ConfigRange(0, ConfigLimits.Speed)]
    public float MovementSpeed = 5f;

    /// <summary>Turning rate: at most this × 100 degrees per second at scale 1.</summary>
    [ConfigRange(0, ConfigLimits.Speed)]
    public float RotationSpeed = 3f;

    /// <summary>Spacing of the body chain.</summary>
    [ConfigRange(0, ConfigLimits.Gap)]
    public int Gap = 5;

    /// <summary>Body segments a dragon starts with, and never falls below while it lives.</summary>
    [ConfigRange(0, ConfigLimits.BodySegments)]
    public int BodySegmentsCount = 1;
}
