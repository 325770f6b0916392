namespace Coilclash.Engine;

/// <summary>
/// Puts a damaged file out of harm's way next to itself, under a new name with the time of the
/// discovery (<c>settings.json.damaged-20261222T192530Z</c>, then <c>-2</c>, <c>-3</c>, ... when
/// taken), so the user or a developer can still recover what it held. Never overwrites anything.
/// Whatever is in the file's place is moved: a folder or a named pipe too.
/// </summary>
public static class DamagedFileKeeper
{
    const int MaxAttempts = 100;

    /// <summary>Renames the file aside; returns the new path, or null with the reason.</summary>
    public static string? TryMoveAside(string path, DateTimeOffset now, out string? error) =>
        TryAside(path, now, Move, out error);

    /// <summary>
    /// Copies the file aside, for when it cannot be renamed; returns the copy's path, or null with
    /// the reason. Only a regular file is copied: a named pipe would never end, a folder is no file.
    /// </summary>
    public static string? TryCopyAside(string path, DateTimeOffset now, out string? error)
    {
        var kind = FileSystemEntry.KindOf(path);
        if (kind != EntryKind.File)
        {
            error = $"it is {FileSystemEntry.Describe(kind)}, which cannot be copied";
            return null;
        }
        return TryAside(path, now, CopyWhole, out error);
    }

    /// <summary>Moves the file aside, or copies it when it cannot be moved; the path it was kept under, or null with both reasons.</summary>
    public static string? KeepAside(string path, DateTimeOffset now, out string? error)
    {
        string? kept = TryMoveAside(path, now, out string? moveError);
        if (kept is not null)
        {
            error = null;
            return kept;
        }
        kept = TryCopyAside(path, now, out string? copyError);
        error = kept is null ? $"moving failed: {moveError}; copying failed: {copyError}" : null;
        return kept;
    }

    static void Move(string source, string target)
    {
        // File.Move renames anything but a folder (pipes and sockets too); a folder needs its own call.
        if (Directory.Exists(source)) Directory.Move(source, target);
        else File.Move(source, target, overwrite: false);
    }

    static string? TryAside(string path, DateTimeOffset now, Action<string, string> keep, out string? error)
    {
        string stem = $"{path}.damaged-{now.UtcDateTime:yyyyMMdd'T'HHmmss'Z'}";
        error = null;
        for (int attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            string candidate = attempt == 1 ? stem : $"{stem}-{attempt}";
            if (Exists(candidate)) continue;
            try
            {
                keep(path, candidate);
                return candidate;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Someone took the name in the meantime: try the next one. Anything else is final.
                if (Exists(candidate)) continue;
                error = e.Message;
                return null;
            }
        }
        error = $"every name up to '{stem}-{MaxAttempts}' is taken";
        return null;
    }

    static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>
    /// Copies into a file made for the purpose, so that a name someone else took is never touched,
    /// and removes the copy when it fails half way: a partial copy must not pass for the real one.
    /// </summary>
    static void CopyWhole(string source, string target)
    {
        using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var output = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            input.CopyTo(output);
            output.Flush(flushToDisk: true);
            output.Dispose();
        }
        catch (Exception)
        {
            output.Dispose();
            TryDelete(target);
            throw;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done about it; the caller reports the copy as failed.
        }
    }
}
