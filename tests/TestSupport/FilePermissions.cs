namespace Coilclash.TestSupport;

/// <summary>
/// Takes permissions away for tests of failing file operations. Such tests only mean something
/// where permissions are enforced: not on Windows (a read-only folder still takes new files) and
/// not for root, who ignores them; <see cref="AreEnforced"/> finds out by trying.
/// </summary>
public static class FilePermissions
{
    static readonly Lazy<bool> _enforced = new(Probe);

    public static bool AreEnforced => _enforced.Value;

    public const string NotEnforcedReason = "file permissions are not enforced here (Windows, or running as root)";

    static bool Probe()
    {
        if (OperatingSystem.IsWindows()) return false;
        using var folder = new TempDirectory();
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            File.WriteAllText(folder.Combine("probe"), "x");
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>The folder can be listed and entered, but nothing in it can be created, renamed or deleted.</summary>
    public static void MakeReadOnly(string folder)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException();
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    /// <summary>Nobody but root can read the file any more.</summary>
    public static void MakeUnreadable(string file)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException();
        File.SetUnixFileMode(file, UnixFileMode.None);
    }

    public static void MakeWritable(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
