using System.Diagnostics;
using System.Globalization;

namespace Coilclash.Bench;

/// <summary>
/// The process's resident memory as the kernel counts it: all of it, its anonymous part (heaps,
/// stacks, the GL's buffers and textures under a software rasteriser) and the part mapped from
/// files (code of the runtime and the libraries), and the peak. Read from /proc on Linux; elsewhere
/// only the total (the working set) is known.
/// </summary>
readonly record struct ResidentMemory(long Total, long Anonymous, long Files, long Shared, long Peak)
{
    public static ResidentMemory Now()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
        {
            using var self = Process.GetCurrentProcess();
            return new ResidentMemory(self.WorkingSet64, 0, 0, 0, self.PeakWorkingSet64);
        }
        long total = 0, anonymous = 0, files = 0, shared = 0, peak = 0;
        foreach (var line in File.ReadLines(status))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) total = Kilobytes(line);
            else if (line.StartsWith("RssAnon:", StringComparison.Ordinal)) anonymous = Kilobytes(line);
            else if (line.StartsWith("RssFile:", StringComparison.Ordinal)) files = Kilobytes(line);
            else if (line.StartsWith("RssShmem:", StringComparison.Ordinal)) shared = Kilobytes(line);
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kilobytes(line);
        }
        return new ResidentMemory(total, anonymous, files, shared, peak);
    }

    // "VmRSS:	  123456 kB"
    static long Kilobytes(string line)
    {
        var value = line.AsSpan(line.IndexOf(':') + 1).Trim();
        int space = value.IndexOf(' ');
        if (space > 0) value = value[..space];
        return long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long kb) ? kb * 1024 : 0;
    }

    static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("F1", CultureInfo.InvariantCulture);

    public override string ToString()
        => Anonymous == 0 && Files == 0
            ? $"{Mb(Total)} MB (peak {Mb(Peak)} MB)"
            : $"{Mb(Total)} MB (anonymous {Mb(Anonymous)} MB, mapped files {Mb(Files)} MB, shared memory {Mb(Shared)} MB; peak {Mb(Peak)} MB)";
}
