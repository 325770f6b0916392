using System.Runtime.InteropServices;

namespace Coilclash.Engine;

/// <summary>
/// The few C library calls the storage needs and .NET does not offer: the type of a file (to tell
/// a named pipe from a file before opening it) and flushing a folder after a rename. Every call is
/// guarded: where the library or the call is missing, the callers carry on without it.
/// </summary>
static class PosixFiles
{
    const int AtCurrentFolder = -100;
    const uint StatxType = 0x1;
    const int NoSuchEntry = 2;
    const int NotAFolder = 20;

    // The file type bits of st_mode, the same on Linux and macOS.
    const int TypeMask = 0xF000;
    const int TypePipe = 0x1000;
    const int TypeCharDevice = 0x2000;
    const int TypeDirectory = 0x4000;
    const int TypeBlockDevice = 0x6000;
    const int TypeFile = 0x8000;
    const int TypeSocket = 0xC000;

    /// <summary>The kind of the entry at <paramref name="path"/> (links followed); null when the system could not say.</summary>
    public static EntryKind? KindOf(string path)
    {
        try
        {
            int? mode = OperatingSystem.IsLinux() ? LinuxMode(path)
                : OperatingSystem.IsMacOS() ? MacMode(path)
                : null;
            return mode switch
            {
                null => null,
                -1 => EntryKind.Missing,
                _ => (mode.Value & TypeMask) switch
                {
                    TypeFile => EntryKind.File,
                    TypeDirectory => EntryKind.Directory,
                    TypePipe => EntryKind.Pipe,
                    TypeSocket => EntryKind.Socket,
                    TypeCharDevice or TypeBlockDevice => EntryKind.Device,
                    _ => EntryKind.Other,
                },
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the folder's own entries (a rename into it) to the disk. False where that cannot be
    /// done; a folder that cannot be opened or flushed is not an error worth stopping a save for.
    /// </summary>
    public static bool TrySyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return false;
        try
        {
            int descriptor = Open(folder, 0); // read-only, which a folder can be opened as
            if (descriptor < 0) return false;
            try
            {
                return Fsync(descriptor) == 0;
            }
            finally
            {
                Close(descriptor);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The mode bits, -1 when nothing is there, null when the call failed otherwise.</summary>
    static int? LinuxMode(string path)
    {
        // statx has one layout on every architecture, unlike stat: the mode is the 16 bits at offset 28.
        var buffer = new byte[256];
        if (Statx(AtCurrentFolder, path, 0, StatxType, buffer) == 0) return BitConverter.ToUInt16(buffer, 28);
        return MissingOrUnknown(Marshal.GetLastPInvokeError());
    }

    /// <summary>macOS's stat with 64-bit inodes (the only kind on Apple silicon) keeps the mode at offset 4.</summary>
    static int? MacMode(string path)
    {
        var buffer = new byte[256];
        int result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? StatInode64(path, buffer) : Stat(path, buffer);
        if (result == 0) return BitConverter.ToUInt16(buffer, 4);
        return MissingOrUnknown(Marshal.GetLastPInvokeError());
    }

    static int? MissingOrUnknown(int error) => error is NoSuchEntry or NotAFolder ? -1 : null;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    static extern int StatInode64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    static extern int Close(int descriptor);
}
