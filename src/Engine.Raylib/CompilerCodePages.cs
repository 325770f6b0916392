using System.Globalization;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Gives back the resident pages of the shader compiler's code. Mesa's software GL compiles every
/// shader with LLVM, a library of about a hundred MB whose code is read page by page while it
/// compiles: some 50 MB of it stays in the process once a level's shaders are built, though nothing
/// runs it until the next new shader. Those pages are unchanged copies of the library file, so
/// dropping them (madvise DONTNEED) loses nothing: the kernel maps them again from its page cache
/// when the compiler runs again. Only mappings that cannot be written and hold no private page (no
/// page changed since it was read) are dropped. Linux only; elsewhere it does nothing.
/// </summary>
internal static unsafe class CompilerCodePages
{
    /// <summary>The part of the compiler library's file name that every version shares (libLLVM-15.so.1, libLLVM.so.18.1).</summary>
    public const string Library = "libLLVM";

    const int DontNeed = 4; // MADV_DONTNEED

    static readonly delegate* unmanaged<nint, nuint, int, int> _madvise = (delegate* unmanaged<nint, nuint, int, int>)NativeHeap.LibcExport("madvise");

    /// <summary>Drops the compiler's unchanged code pages from the process; returns the bytes that were resident in them.</summary>
    public static long Release() => Release(Library);

    /// <summary>Drops the unchanged pages of the library whose file name starts with <paramref name="library"/>.</summary>
    internal static long Release(string library)
    {
        const string smaps = "/proc/self/smaps";
        if (_madvise == null || !File.Exists(smaps)) return 0;
        List<CodeMapping> mappings;
        try
        {
            mappings = Releasable(File.ReadLines(smaps), library);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        long released = 0;
        foreach (var mapping in mappings)
        {
            if (_madvise((nint)mapping.Start, (nuint)mapping.Length, DontNeed) == 0) released += mapping.ResidentBytes;
        }
        return released;
    }

    /// <summary>
    /// The mappings of <paramref name="library"/> in the lines of /proc/PID/smaps that may be
    /// dropped: private, not writable, with resident pages and no anonymous (changed) page. A
    /// mapping whose figures are cut off is left alone.
    /// </summary>
    internal static List<CodeMapping> Releasable(IEnumerable<string> smaps, string library)
    {
        var found = new List<CodeMapping>();
        CodeMapping? candidate = null;
        long resident = -1;
        foreach (var line in smaps)
        {
            if (TryHeader(line, library, out var header))
            {
                candidate = header;
                resident = -1;
                continue;
            }
            if (candidate is not { } mapping) continue;
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                resident = Kilobytes(line);
            }
            else if (line.StartsWith("Anonymous:", StringComparison.Ordinal))
            {
                if (Kilobytes(line) == 0 && resident > 0) found.Add(mapping with { ResidentBytes = resident * 1024 });
                candidate = null;
            }
        }
        return found;
    }

    // "7f597ce00000-7f598357c000 r-xp 00000000 fe:00 331793   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1"
    static bool TryHeader(string line, string library, out CodeMapping? mapping)
    {
        mapping = null;
        int dash = line.IndexOf('-');
        int space = line.IndexOf(' ');
        if (dash <= 0 || space <= dash || line.Length < space + 5) return false;
        if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong start)
            || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong end))
        {
            return false;
        }
        // A header line it is; a candidate only when it is the library's and cannot hold written pages.
        var permissions = line.AsSpan(space + 1, 4);
        int slash = line.IndexOf('/', space);
        bool ours = slash > 0 && Path.GetFileName(line.AsSpan(slash)).StartsWith(library, StringComparison.Ordinal);
        if (ours && permissions[1] == '-' && permissions[3] == 'p' && end > start) mapping = new CodeMapping(start, end - start, 0);
        return true;
    }

    // "Anonymous:             0 kB"
    static long Kilobytes(string line)
    {
        var value = line.AsSpan(line.IndexOf(':') + 1).Trim();
        int space = value.IndexOf(' ');
        if (space > 0) value = value[..space];
        return long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long kb) ? kb : -1;
    }
}
