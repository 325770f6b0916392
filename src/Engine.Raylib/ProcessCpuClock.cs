using System.Runtime.InteropServices;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// The CPU time used so far by all the threads of the process, in nanoseconds: a software GL's
/// rasteriser threads included, so it measures the work of a pass whatever else the machine is
/// doing. Read with clock_gettime on Linux; elsewhere (or where the call fails) it stays 0.
/// </summary>
internal static partial class ProcessCpuClock
{
    const int ProcessCpuTimeId = 2; // CLOCK_PROCESS_CPUTIME_ID

    static bool _unavailable = !OperatingSystem.IsLinux();

    [StructLayout(LayoutKind.Sequential)]
    struct ClockTime
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out ClockTime time);

    public static long Nanoseconds()
    {
        if (_unavailable) return 0;
        try
        {
            if (ClockGetTime(ProcessCpuTimeId, out var time) == 0) return time.Seconds * 1_000_000_000 + time.Nanoseconds;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        _unavailable = true;
        return 0;
    }
}
