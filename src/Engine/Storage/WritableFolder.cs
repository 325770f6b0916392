using System.Security.Cryptography;

namespace Coilclash.Engine;

/// <summary>
/// Makes sure the game can keep files in a folder before it starts to rely on it: the folder is
/// created when missing, must be a folder, and must take a new file. The problem comes back as one
/// sentence that names the path in the way, for a message the user can act on.
/// </summary>
public static class WritableFolder
{
    /// <summary>Creates <paramref name="folder"/> when needed and checks that files can be written in it; false with the problem otherwise.</summary>
    public static bool TryPrepare(string folder, out string problem)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        string full = Path.GetFullPath(folder);
        if (InTheWay(full) is { } obstacle)
        {
            problem = obstacle;
            return false;
        }
        try
        {
            Directory.CreateDirectory(full);
            Probe(full);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Anything the checks above could not foresee (a lost race, a full or read-only disk).
            // The probe's own name would only puzzle the user; the system's reason is what matters.
            string reason = e is UnauthorizedAccessException ? "permission denied" : e.Message.TrimEnd('.');
            problem = InTheWay(full) ?? (Directory.Exists(full) ? $"nothing can be written in it ({reason})" : $"it cannot be created ({reason})");
            return false;
        }
    }

    /// <summary>
    /// Something that is not a folder where the folder or one of the folders above it must be:
    /// that fails for every user, root included, and the message names it.
    /// </summary>
    static string? InTheWay(string full)
    {
        for (string? path = full; path is not null; path = Path.GetDirectoryName(path))
        {
            var kind = FileSystemEntry.KindOf(path);
            if (kind == EntryKind.Missing) continue;
            if (kind == EntryKind.Directory) return null;
            return $"'{path}' is {FileSystemEntry.Describe(kind)}, not a folder";
        }
        return null;
    }

    /// <summary>Creates and removes a file of its own, the surest test that saves will work.</summary>
    static void Probe(string folder)
    {
        string probe = Path.Combine(folder, $".write-check-{RandomNumberGenerator.GetHexString(12, lowercase: true)}.tmp");
        using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
    }
}
