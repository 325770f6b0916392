namespace Coilclash.Engine.Tests.Storage;

/// <summary>A settings store opened with a log that remembers what the store reported.</summary>
public sealed class LoggedStore
{
    LoggedStore(SettingsStore store, MemoryLogSink log)
    {
        Store = store;
        Log = log;
    }

    public SettingsStore Store { get; }

    public MemoryLogSink Log { get; }

    public static LoggedStore Open(string path, TimeProvider? clock = null)
    {
        var sink = new MemoryLogSink();
        var logger = new Logger(sink);
        var store = clock is null ? SettingsStore.Open(path, logger) : SettingsStore.Open(path, logger, clock);
        return new LoggedStore(store, sink);
    }

    /// <summary>Files next to the settings file whose names start with its name and <paramref name="infix"/>.</summary>
    public static string[] Siblings(string path, string infix)
    {
        string folder = Path.GetDirectoryName(path)!;
        string prefix = Path.GetFileName(path) + infix;
        return Directory.Exists(folder)
            ? [.. Directory.EnumerateFileSystemEntries(folder).Where(f => Path.GetFileName(f).StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal)]
            : [];
    }

    public static string[] DamagedCopies(string path) => Siblings(path, ".damaged-");

    public static string[] TemporaryFiles(string path) =>
        [.. Siblings(path, ".").Where(f => f.EndsWith(".tmp", StringComparison.Ordinal))];
}
