namespace Coilclash.Engine;

/// <summary>How to set up an engine context.</summary>
public sealed record EngineOptions
{
    /// <summary>Seed of the engine's random source; null picks one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Where settings and data files live.</summary>
    public required StoragePaths Paths { get; init; }

    /// <summary>The log; the process-wide one unless given.</summary>
    public Logger? Log { get; init; }

    /// <summary>What happens to an exception thrown by a behaviour callback or routine.</summary>
    public ExceptionPolicy ExceptionPolicy { get; init; } = ExceptionPolicy.LogAndContinue;
}

public enum ExceptionPolicy
{
    /// <summary>Log it and carry on with the next callback, as a shipped game should.</summary>
    LogAndContinue,

    /// <summary>Let it escape the frame, so that tests fail at the fault.</summary>
    Rethrow,
}
