using System.Runtime.InteropServices;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// The C heap that the GL driver and raylib allocate from, kept small where the C library is
/// glibc (elsewhere these do nothing). A software GL runs a dozen threads, and glibc gives each its
/// own arena, which holds on to what was freed in it; and loading (fonts, shader compilation,
/// levels) frees more than it keeps, which glibc keeps for later unless asked to give it back.
/// </summary>
internal static unsafe class NativeHeap
{
    const int ArenaMax = -8; // M_ARENA_MAX
    const int Arenas = 2;
    const int MmapThreshold = -3; // M_MMAP_THRESHOLD

    /// <summary>
    /// Blocks from this size up get pages of their own, given back as soon as they are freed.
    /// glibc otherwise raises the size to that of the largest block freed so far, and after the
    /// window's buffers and the text atlases were made and dropped at start-up, blocks of several MB
    /// came from the heap and stayed in it once freed: about 5 MB more resident at 1920×1080.
    /// </summary>
    const int OwnPagesFrom = 1 << 20;

    static readonly delegate* unmanaged<int, int, int> _mallopt = (delegate* unmanaged<int, int, int>)LibcExport("mallopt");
    static readonly delegate* unmanaged<nuint, int> _mallocTrim = (delegate* unmanaged<nuint, int>)LibcExport("malloc_trim");

    /// <summary>Fewer arenas for the threads started from now on, and large blocks on pages of their own (call it before the GL starts its threads).</summary>
    public static void LimitArenas()
    {
        if (_mallopt == null) return;
        _mallopt(ArenaMax, Arenas);
        _mallopt(MmapThreshold, OwnPagesFrom);
    }

    /// <summary>Gives the freed parts of the heap back to the system.</summary>
    public static void Trim()
    {
        if (_mallocTrim != null) _mallocTrim(0);
    }

    /// <summary>The address of a function of the C library (glibc on Linux); null elsewhere or when it has none by that name.</summary>
    internal static void* LibcExport(string name)
    {
        if (!OperatingSystem.IsLinux()) return null;
        return NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, name, out var address) ? (void*)address : null;
    }
}
