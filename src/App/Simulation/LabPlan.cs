using Coilclash.Content;
using Coilclash.Content.Configuration;
using Modules.Coilclash.Data;

namespace Coilclash.App.Simulation;

/// <summary>
/// What a lab run will play, settled before the first round: the levels, the rounds per level and
/// their seeds, how many at once, the configuration folder and each level's round length read from
/// it, and the folder under which every round keeps its temporary data.
/// </summary>
public sealed record LabPlan
{
    public required IReadOnlyList<int> Levels { get; init; }
    public required int Rounds { get; init; }
    public required int Seed { get; init; }
    public required int Parallel { get; init; }

    /// <summary>The configuration folder; the shipped one when null.</summary>
    public string? ConfigFolder { get; init; }

    /// <summary>Changes every round's configuration after it is read (the files stay as they are); none by default.</summary>
    public Action<LoadedConfiguration>? Tune { get; init; }

    /// <summary>Round lengths in seconds, by level number.</summary>
    public required IReadOnlyDictionary<int, float> RoundTimers { get; init; }

    /// <summary>The folder the rounds' data folders go under; the lab creates it and deletes it at the end.</summary>
    public required string TempRoot { get; init; }

    public int TotalRounds => Levels.Count * Rounds;

    /// <summary>Every round to play, level by level.</summary>
    public IReadOnlyList<RoundSetup> Setups()
    {
        var setups = new List<RoundSetup>(TotalRounds);
        foreach (int level in Levels)
        {
            for (int round = 0; round < Rounds; round++) setups.Add(RoundSetup.For(Seed, level, round));
        }
        return setups;
    }

    /// <summary>
    /// The plan for <paramref name="options"/>: reads the configuration once (a configuration with
    /// errors throws <see cref="ConfigException"/>) and checks the levels asked for against it;
    /// false with a message for the user when one is not configured.
    /// </summary>
    public static bool TryPrepare(CommandLineOptions options, string tempRoot, out LabPlan plan, out string error)
    {
        var simulation = options.Simulation;
        var timers = ReadRoundTimers(options.ConfigDirectory, tempRoot);
        var levels = simulation.Levels ?? Enumerable.Range(1, timers.Count).ToList();
        plan = new LabPlan
        {
            Levels = levels,
            Rounds = simulation.Rounds ?? SimulationOptions.DefaultRounds,
            Seed = options.Seed ?? SimulationOptions.DefaultSeed,
            Parallel = simulation.Parallel ?? Environment.ProcessorCount,
            ConfigFolder = options.ConfigDirectory,
            RoundTimers = levels.Where(l => l <= timers.Count).ToDictionary(l => l, l => timers[l - 1]),
            TempRoot = tempRoot,
        };
        int missing = levels.FirstOrDefault(l => l > timers.Count);
        error = missing == 0 ? "" : $"--levels: the configuration has {timers.Count} levels (1-{timers.Count}); there is no level {missing}.";
        return missing == 0;
    }

    /// <summary>Each configured level's round length, in the order the levels are played.</summary>
    static List<float> ReadRoundTimers(string? configFolder, string tempRoot)
    {
        using var session = GameSession.Create(
            new EngineOptions { Paths = StoragePaths.ForDirectory(Path.Combine(tempRoot, "configuration")), Seed = 0, Log = new Logger() },
            new GameSessionOptions { ConfigFolder = configFolder });
        return session.Configuration.Game.LevelsConfigs.Values.Select(level => level.LocationConfig.LevelTimer).ToList();
    }
}
