namespace UAnalytics.Trackers.Stats;

/// <summary>
/// Puts an unusable stats file out of the way next to itself, under a name with the time it was
/// found ("batusst.damaged-20261222T192530Z", then "-2", "-3", ... when taken), so that what it
/// held is never lost. Moves it when it can, copies it otherwise, and never overwrites anything.
/// </summary>
static class DamagedStatsFile
{
    const int MaxAttempts = 100;

    /// <summary>The path the file was kept under, or null with the reason when it could be neither moved nor copied.</summary>
    public static string? KeepAside(string path, DateTimeOffset now, out string? error)
    {
        string? kept = TryKeep(path, now, static (source, target) => File.Move(source, target, overwrite: false), out string? moveError);
        if (kept is not null)
        {
            error = null;
            return kept;
        }
        kept = TryKeep(path, now, static (source, target) => File.Copy(source, target, overwrite: false), out string? copyError);
        error = kept is null ? $"moving failed: {moveError}; copying failed: {copyError}" : null;
        return kept;
    }

    static string? TryKeep(string path, DateTimeOffset now, Action<string, string> keep, out string? error)
    {
        string stem = $"{path}.damaged-{now.UtcDateTime:yyyyMMdd'T'HHmmss'Z'}";
        error = $"every name up to '{stem}-{MaxAttempts}' is taken";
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
        return null;
    }

    static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);
}
