namespace Coilclash.Engine.Raylib;

/// <summary>
/// The CPU time used so far by all the threads of the process, in nanoseconds: a software GL's
/// rasteriser threads included, so it measures the work of a pass whatever else the machine is
/// doing. Read with clock_gettime on Linux; elsewhere (or where the call fails) it stays 0.
/// </summary>
internal static unsafe class ProcessCpuClock
{
    const int ProcessCpuTimeId = 2; // CLOCK_PROCESS_CPUTIME_ID

    static readonly delegate* unmanaged<int, ClockTime*, int> _clockGetTime = (delegate* unmanaged<int, ClockTime*, int>)NativeHeap.LibcExport("clock_gettime");

    struct ClockTime
    {
        public long Seconds;
        public long Nanoseconds;
    }

    public static long Nanoseconds()
    {
        if (_clockGetTime == null) return 0;
        ClockTime time;
        return _clockGetTime(ProcessCpuTimeId, &time) == 0 ? time.Seconds * 1_000_000_000 + time.Nanoseconds : 0;
    }
}
