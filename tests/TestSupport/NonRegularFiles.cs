using System.Runtime.InteropServices;

namespace Coilclash.TestSupport;

/// <summary>Named pipes and the like, for tests of what the game does when one sits where its file belongs.</summary>
public static class NonRegularFiles
{
    /// <summary>Where named pipes exist in the file system (not on Windows).</summary>
    public static bool CanMakePipes => !OperatingSystem.IsWindows();

    /// <summary>Makes a named pipe (FIFO) at <paramref name="path"/>; opening it to read blocks until a writer comes.</summary>
    public static void MakePipe(string path)
    {
        if (!CanMakePipes) throw new PlatformNotSupportedException("Named pipes in the file system need a Unix-like system.");
        if (MakeFifo(path, Convert.ToInt32("644", 8)) != 0)
            throw new IOException($"Could not make a named pipe at '{path}' (error {Marshal.GetLastPInvokeError()}).");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
