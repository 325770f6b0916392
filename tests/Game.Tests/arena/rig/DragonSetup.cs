using Modules.Coilclash.Data;

namespace Coilclash.Game.Tests.arena;

/// <summary>
/// A dragon made by hand (<see cref="Arena.Dragon"/>): the player's (head id <see cref="DragonIds.Player"/>) or an enemy's, its
/// head at <see cref="At"/> facing <see cref="Forward"/>, its chain of <see cref="Parts"/> parts
/// (head included) lined up behind it <see cref="Spacing"/> apart, or along <see cref="Back"/>.
/// </summary>
public sealed record DragonSetup(int HeadId = DragonIds.Player)
{
    /// <summary>A head id that stands for the next enemy's spawn number (0, 1, … in the order made).</summary>
    public const int NextEnemy = int.MinValue;

    /// <summary>The dragon's name and its parent object's; "Player" or "Enemy" and the id by default.</summary>
    public string? Name { get; init; }

    public Vector3 At { get; init; }

    public Vector3 Forward { get; init; } = Vector3.UnitZ;

    /// <summary>The heading as a turn about the vertical, in degrees (0 = +z); it stands in for <see cref="Forward"/> when given.</summary>
    public float? Yaw { get; init; }

    /// <summary>Which way the chain runs from the head; straight behind it by default.</summary>
    public Vector3? Back { get; init; }

    public float Scale { get; init; } = 1f;

    public int Parts { get; init; } = 2;

    public float Spacing { get; init; } = 1.2f;

    public int Points { get; init; }

    public int StartBodyCount { get; init; } = 1;

    /// <summary>The parts after the head report a shield, as segments grown during a shield do.</summary>
    public bool PartsShielded { get; init; }

    /// <summary>The head's shield is on.</summary>
    public bool HeadShield { get; init; }

    /// <summary>The colour of the dragon's name (and its dot on the map); one made from its points by default.</summary>
    public Color? NameColor { get; init; }

    /// <summary>The flag shown beside the dragon's name.</summary>
    public Sprite? Flag { get; init; }

    /// <summary>An enemy's steering: its tier and how it looks about; none for the player.</summary>
    public EnemyAI? AI { get; init; }

    public float TimeToChangeDirection { get; init; } = 2f;

    public float GoodsSearchRadius { get; init; } = 10f;

    public float ObstacleProbeLength { get; init; } = 5f;

    public bool IsPlayer => HeadId == DragonIds.Player;
}
