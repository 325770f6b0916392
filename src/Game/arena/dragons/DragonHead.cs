using Modules.Coilclash.Data;

namespace Modules.Coilclash.Dragons;

/// <summary>
/// The state of one dragon, on its head entity. The lists are shared by every copy of the record
/// (the copies that body parts and signals carry), so they always show the dragon as it is now;
/// the plain values of a copy are those of the moment it was taken.
/// </summary>
public struct DragonHead
{
    /// <summary>The player's configuration or the enemy's chosen one.</summary>
    public DragonConfig DragonConfig;

    /// <summary><see cref="Data.DragonIds.Player"/> (−1) for the player; for an enemy its spawn number in the round. Every part of the dragon carries the same value.</summary>
    public int HeadID;

    public Transform HeadTransform;

    /// <summary>The body chain: head first, then legs, segments, and the tail last.</summary>
    public List<Transform> BodyParts;

    /// <summary>Copies of the parts' records, newest first; the head's own record ends up last.</summary>
    public List<DragonBody> Body;

    /// <summary>The head's renderers.</summary>
    public List<MeshRenderer> ViewRenderers;

    /// <summary>Body segments at spawn; the dragon is topped up to at least this many.</summary>
    public int StartBodyCount;

    /// <summary>World direction the head turns towards; zero keeps the current heading.</summary>
    public Vector3 TargetHeadDirection;

    /// <summary>While set (after a shielded wall contact) the player's steering is ignored.</summary>
    public bool LockDirection;

    public float LockDirectionTimer;

    public int Points;

    /// <summary>Current forward speed: the configured one, times an active speed bonus.</summary>
    public float MovementSpeed;

    public float RotationSpeed;

    /// <summary>Current spacing of the body chain: the configured one, times an active speed bonus.</summary>
    public float Gap;

    /// <summary>The name on the label and the leaderboard.</summary>
    public string DragonName;

    public Color DragonNameColor;

    /// <summary>The floating name label over the head.</summary>
    public Text? NameLabel;

    /// <summary>The flag next to the label.</summary>
    public Image? CountryImage;

    public ParticleSystem? SpeedVFX;
    public List<ParticleSystem> SpeedPowerUpVFX;
    public ParticleSystem? ShieldVFX;
    public ParticleSystem? ShieldPowerUpVFX;
    public ParticleSystem? PointVFX;
    public ParticleSystem? PointPowerUpVFX;
    public ParticleSystem? WinVFX;

    /// <summary>What the point multiplier returns to when a point bonus ends (as a whole number).</summary>
    public float DefaultBonusMultiplyer;

    public float SpeedBonusMultiplyer;
    public float SpeedBonusDuration;

    /// <summary>Remaining speed bonus time; above 0 while the bonus runs.</summary>
    public float SpeedBonusTimer;

    /// <summary>Points per food item: 1, or the factor of a running point bonus.</summary>
    public int PointBonusMultiplyer;

    public float PointBonusDuration;
    public float PointBonusTimer;

    public bool IsShieldActive;
    public float ShieldBonusDuration;
    public float ShieldBonusTimer;
}
