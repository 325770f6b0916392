namespace Coilclash.Engine;

/// <summary>
/// The analytics service's own settings: the project's keys, when a service needs them, and the
/// limits of the local store that keeps the events. Read from the game's configuration.
/// </summary>
public sealed class AnalyticsServiceConfig : ConfigAsset
{
    /// <summary>Where the game's configuration registers it.</summary>
    public const string AssetPath = "Config/AnalyticsService";

    /// <summary>Ten times the default: a few gigabytes of disk at most, still pruned by one cheap delete per write.</summary>
    public const int MostStoredEvents = 10_000_000;

    /// <summary>Five times the default: a few hundred megabytes of memory at worst, while the disk fails.</summary>
    public const int MostBufferedEvents = 500_000;

    /// <summary>The writer keeps room for a whole batch from the start.</summary>
    public const int LargestBatch = 10_000;

    /// <summary>A failing database is tried at most ten times a second, so that a broken disk never keeps a core busy.</summary>
    public const double ShortestRetrySeconds = 0.1;

    public const double LongestRetrySeconds = 3600;

    /// <summary>A game that takes longer than this to close looks hung.</summary>
    public const double LongestShutdownSeconds = 30;

    /// <summary>The project's key with the service; empty when the service needs none. Never logged.</summary>
    public string GameKey = "";

    /// <summary>The project's secret with the service; empty when the service needs none. Never logged nor stored with the events.</summary>
    public string SecretKey = "";

    /// <summary>The most events the store keeps; the oldest go beyond it.</summary>
    [ConfigRange(1, MostStoredEvents)]
    public int MaxStoredEvents = 1_000_000;

    /// <summary>The most events kept in memory while the store cannot be written; the oldest go beyond it.</summary>
    [ConfigRange(1, MostBufferedEvents)]
    public int MaxBufferedEvents = 100_000;

    /// <summary>The most events written in one transaction.</summary>
    [ConfigRange(1, LargestBatch)]
    public int BatchSize = 500;

    /// <summary>How long the store waits before it tries a database that failed again, in seconds.</summary>
    [ConfigRange(ShortestRetrySeconds, LongestRetrySeconds)]
    public float RetrySeconds = 5f;

    /// <summary>How long the end of the game may wait for the last events to be written, in seconds; 0 does not wait.</summary>
    [ConfigRange(0, LongestShutdownSeconds)]
    public float ShutdownSeconds = 3f;

    /// <summary>The settings without the keys, for logs and messages.</summary>
    public override string ToString()
        => $"max stored {MaxStoredEvents}, max buffered {MaxBufferedEvents}, batch {BatchSize}, retry {RetrySeconds} s, shutdown {ShutdownSeconds} s";
}
