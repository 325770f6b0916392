using Modules.Coilclash.Data;

namespace Coilclash.Bench.Arena;

/// <summary>
/// One arena to time: it picks the level to play out of the shipped configuration (the level number
/// is saved before the game starts) and may reshape that configuration in code beforehand. A
/// shielded scenario keeps the player's dragon (or every dragon) alive with a shield that never runs
/// out, so that one round is timed to its end (and the crowded arena keeps its fifty full-length
/// dragons).
/// </summary>
sealed record ArenaScenario(string Name, string Description, Func<GameConfig, int> Prepare, bool ShieldDragons = false, bool ShieldPlayer = false)
{
    public const int StressDragons = 50;
    public const int StressSegments = 150;

    public static IReadOnlyList<ArenaScenario> All { get; } =
    [
        new("largest", "the shipped configuration's largest level, the player shielded", LargestLevel, ShieldPlayer: true),
        new("stress", $"{StressDragons} dragons of {StressSegments} segments in the largest arena, all shielded", Stress, ShieldDragons: true),
    ];

    /// <summary>The position among the keys of the level with the biggest arena, and among those the most enemies.</summary>
    static int LargestLevel(GameConfig config)
    {
        int best = -1, index = 0;
        LocationConfig? bestLocation = null;
        foreach (var level in config.LevelsConfigs.Values)
        {
            var location = level.LocationConfig;
            if (bestLocation is null || location.LevelSize > bestLocation.LevelSize
                || (location.LevelSize == bestLocation.LevelSize && location.EnemiesCount > bestLocation.EnemiesCount))
            {
                best = index;
                bestLocation = location;
            }
            index++;
        }
        if (best < 0) throw new InvalidOperationException("The shipped configuration lists no levels.");
        return best;
    }

    /// <summary>
    /// The largest level, reshaped: the player and 49 enemies, every dragon's start length 150
    /// segments. The level controller keeps every dragon at its start length, so all fifty stand
    /// at full length once the arena is filled.
    /// </summary>
    static int Stress(GameConfig config)
    {
        int index = LargestLevel(config);
        var level = config.LevelsConfigs.Values.ElementAt(index);
        level.LocationConfig.EnemiesCount = StressDragons - 1;
        level.PlayerConfig.BodySegmentsCount = StressSegments;
        foreach (var enemy in level.EnemiesConfigs) enemy.BodySegmentsCount = StressSegments;
        return index;
    }
}
