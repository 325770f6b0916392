namespace UAnalytics.Trackers.Stats;

public static partial class StatsFile
{
    internal static T Load<T>(string path, IStatsCodec<T> codec, TimeProvider clock) where T : class
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(clock);
        string fullPath = Path.GetFullPath(path);
        DeleteInterruptedSaves(fullPath);

        // Looked at before opening: a named pipe would hold the start until someone writes to it,
        // and a folder is not "no record yet" but something in the way of every save.
        var kind = FileSystemEntry.KindOf(fullPath);
        if (kind == EntryKind.Missing) return codec.CreateInitial(clock);
        if (kind != EntryKind.File)
        {
            ReportUnusable(fullPath, codec.Description, $"it is {FileSystemEntry.Describe(kind)}, not a file", clock);
            return codec.CreateInitial(clock);
        }

        try
        {
            using var stream = new MemoryStream(ReadWholeFile(fullPath), writable: false);
            return codec.Read(stream);
        }
        catch (Exception e)
        {
            // Whatever the file holds or the disk says, the game goes on with a new record; the
            // file itself is kept for whoever wants to find out what happened to it.
            ReportUnusable(fullPath, codec.Description, e.Message.TrimEnd('.'), clock);
            Debug.LogException(e);
            return codec.CreateInitial(clock);
        }
    }

    static byte[] ReadWholeFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        long length = stream.Length;
        if (length > MaxFileBytes) throw new InvalidDataException($"it is {length} bytes long, far more than the statistics take");
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    static void ReportUnusable(string path, string description, string problem, TimeProvider clock)
    {
        string? kept = DamagedFileKeeper.KeepAside(path, clock.GetUtcNow(), out string? keepError);
        string fate = kept is not null
            ? $"It was kept as '{kept}'"
            : $"It could not be kept aside ({keepError}), so the next save replaces it";
        Debug.LogError($"The {description} file '{path}' cannot be used: {problem}. {fate}, and the {description} start again from their initial values.");
    }

    /// <summary>
    /// Temporary files of a save that was cut short (the game was killed, the power went) never
    /// replaced the real file, so they hold nothing it needs.
    /// </summary>
    static void DeleteInterruptedSaves(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (folder is null || !Directory.Exists(folder)) return;
        try
        {
            string prefix = Path.GetFileName(path) + ".";
            foreach (string file in Directory.EnumerateFiles(folder, prefix + "*" + TemporarySuffix))
            {
                if (IsTemporaryOf(Path.GetFileName(file), prefix)) TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers only take space; they never stop a record from loading.
        }
    }

    /// <summary>Only names this class makes: the file's name, a dot, the random part, the suffix.</summary>
    static bool IsTemporaryOf(string name, string prefix)
    {
        if (name.Length != prefix.Length + TemporaryRandomLength + TemporarySuffix.Length) return false;
        if (!name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(TemporarySuffix, StringComparison.Ordinal)) return false;
        foreach (char c in name.AsSpan(prefix.Length, TemporaryRandomLength))
        {
            if (!char.IsAsciiHexDigitLower(c)) return false;
        }
        return true;
    }
}
