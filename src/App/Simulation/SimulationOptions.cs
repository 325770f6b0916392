namespace Coilclash.App.Simulation;

/// <summary>What --simulate was asked to run; values left out take the lab's defaults when it starts.</summary>
public sealed record SimulationOptions
{
    public const int DefaultRounds = 100;

    /// <summary>The seed of the first run when --seed is not given, so that two runs of the lab agree by default.</summary>
    public const int DefaultSeed = 1;

    /// <summary>Level numbers as the player counts them (1 is the first); null for every configured level.</summary>
    public IReadOnlyList<int>? Levels { get; init; }

    public int? Rounds { get; init; }

    /// <summary>Rounds played at once; the machine's processor count when null.</summary>
    public int? Parallel { get; init; }

    public string? CsvPath { get; init; }

    public string? PlotPath { get; init; }

    /// <summary>True when any option of the lab was given.</summary>
    public bool AnyGiven => Levels is not null || Rounds is not null || Parallel is not null || CsvPath is not null || PlotPath is not null;
}
