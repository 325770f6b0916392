namespace Coilclash.Engine;

/// <summary>
/// The analytics service's own settings: the project's keys, when a service needs them, and the
/// limits of the local store that keeps the events. Read from the game's configuration.
/// </summary>
public sealed class AnalyticsServiceConfig : ConfigAsset, IConfigCheck
{
    /// <summary>Where the game's configuration registers it.</summary>
    public const string AssetPath = "Config/AnalyticsService";

    /// <summary>The project's key with the service; empty when the service needs none. Never logged.</summary>
    public string GameKey = "";

    /// <summary>The project's secret with the service; empty when the service needs none. Never logged nor stored with the events.</summary>
    public string SecretKey = "";

    /// <summary>The most events the store keeps; the oldest go beyond it.</summary>
    public int MaxStoredEvents = 1_000_000;

    /// <summary>The most events kept in memory while the store cannot be written; the oldest go beyond it.</summary>
    public int MaxBufferedEvents = 100_000;

    /// <summary>The most events written in one transaction.</summary>
    public int BatchSize = 500;

    /// <summary>How long the store waits before it tries a database that failed again, in seconds.</summary>
    public float RetrySeconds = 5f;

    /// <summary>How long the end of the game may wait for the last events to be written, in seconds.</summary>
    public float ShutdownSeconds = 3f;

    /// <summary>The settings without the keys, for logs and messages.</summary>
    public override string ToString()
        => $"max stored {MaxStoredEvents}, max buffered {MaxBufferedEvents}, batch {BatchSize}, retry {RetrySeconds} s, shutdown {ShutdownSeconds} s";

    void IConfigCheck.Check(ConfigProblems problems)
    {
        if (MaxStoredEvents < 1) problems.Add(nameof(MaxStoredEvents), "must be 1 or more");
        if (MaxBufferedEvents < 1) problems.Add(nameof(MaxBufferedEvents), "must be 1 or more");
        if (BatchSize < 1) problems.Add(nameof(BatchSize), "must be 1 or more");
        if (!(RetrySeconds > 0f)) problems.Add(nameof(RetrySeconds), "must be more than 0");
        if (!(ShutdownSeconds >= 0f)) problems.Add(nameof(ShutdownSeconds), "must be 0 or more");
    }
}
