namespace UAnalytics.Trackers.Stats;

public static partial class StatsFile
{
    internal static T Load<T>(string path, IStatsCodec<T> codec, TimeProvider clock) where T : class
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(clock);
        string fullPath = Path.GetFullPath(path);
        AtomicFile.DeleteInterruptedWrites(fullPath, ownNamesOnly: true);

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
}
