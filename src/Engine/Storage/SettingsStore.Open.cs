namespace Coilclash.Engine;

public sealed partial class SettingsStore
{
    // A settings file this large is not one this store wrote; reading it would only cost memory.
    const long MaxFileBytes = 64L * 1024 * 1024;

    // Set when a damaged file could be neither moved nor copied aside and still sits at FilePath;
    // the next save must not replace it without trying again and saying so.
    bool _damagedFileInPlace;

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/>. A missing file is an empty store. A
    /// damaged or unreadable file is reported as a warning, kept aside next to itself, and the
    /// store starts empty. Never throws for the file's sake.
    /// </summary>
    public static SettingsStore Open(string filePath, Logger log) => Open(filePath, log, TimeProvider.System);

    /// <summary>As <see cref="Open(string, Logger)"/>, with the clock that dates damaged files.</summary>
    internal static SettingsStore Open(string filePath, Logger log, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);

        var store = new SettingsStore(Path.GetFullPath(filePath), log, clock);
        AtomicFile.DeleteInterruptedWrites(store.FilePath, ownNamesOnly: false);
        store.Load();
        return store;
    }

    void Load()
    {
        // Looked at before opening: a named pipe would hold the start until someone writes to
        // it, and a folder is not "no settings yet" but something in the way of every save.
        var kind = FileSystemEntry.KindOf(FilePath);
        if (kind == EntryKind.Missing) return;
        if (kind != EntryKind.File)
        {
            KeepDamagedAside($"it is {FileSystemEntry.Describe(kind)}, not a file");
            return;
        }

        byte[] bytes;
        try
        {
            bytes = ReadWholeFile(FilePath, out string? tooLarge);
            if (tooLarge is not null)
            {
                KeepDamagedAside(tooLarge);
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepDamagedAside($"it could not be read ({e.Message})");
            return;
        }

        if (!SettingsFileFormat.TryRead(bytes, _values, out string problem))
        {
            _values.Clear();
            KeepDamagedAside(problem);
        }
    }

    static byte[] ReadWholeFile(string path, out string? tooLarge)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        tooLarge = stream.Length > MaxFileBytes ? $"it is {stream.Length} bytes long, far more than settings take" : null;
        if (tooLarge is not null) return [];

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    void KeepDamagedAside(string problem)
    {
        var now = _clock.GetUtcNow();
        string? kept = DamagedFileKeeper.TryMoveAside(FilePath, now, out string? moveError);
        if (kept is not null)
        {
            _log.Warning($"The settings file '{FilePath}' is damaged: {problem}. It was kept as '{kept}', and the settings start from their defaults.");
            return;
        }

        kept = DamagedFileKeeper.TryCopyAside(FilePath, now, out string? copyError);
        if (kept is not null)
        {
            _log.Warning($"The settings file '{FilePath}' is damaged: {problem}. It could not be moved aside ({moveError}), so a copy was kept as '{kept}', and the settings start from their defaults.");
            return;
        }

        _damagedFileInPlace = true;
        _log.Warning($"The settings file '{FilePath}' is damaged: {problem}. It could not be kept aside (moving failed: {moveError}; copying failed: {copyError}), so it stays where it is until the next save replaces it; the settings start from their defaults.");
    }

    /// <summary>Before a save replaces a damaged file still in place: one more try to keep it, and a warning either way.</summary>
    void RetryKeepingDamagedFile()
    {
        string? kept = DamagedFileKeeper.KeepAside(FilePath, _clock.GetUtcNow(), out string? error);
        if (kept is not null)
        {
            _damagedFileInPlace = false;
            _log.Warning($"The damaged settings file '{FilePath}' was kept as '{kept}' before saving over it.");
        }
        else
        {
            _log.Warning($"Saving replaces the damaged settings file '{FilePath}', which still could not be kept aside ({error}).");
        }
    }
}
