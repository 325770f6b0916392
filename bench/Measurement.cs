using System.Diagnostics;

namespace Coilclash.Bench;

/// <summary>
/// A small hand-written harness: warms an operation up until the JIT has settled, then times many
/// repetitions with <see cref="Stopwatch"/> and counts the bytes allocated on this thread while the
/// measured code runs. Set-up work between repetitions is neither timed nor counted.
/// </summary>
static class Measurement
{
    static readonly TimeSpan _warmUp = TimeSpan.FromSeconds(0.5);
    static readonly TimeSpan _measure = TimeSpan.FromSeconds(1.5);
    const int MinRepetitions = 10;

    /// <summary>Keeps the results of measured code alive so the JIT cannot drop the work.</summary>
    public static double Sink;

    /// <summary>
    /// Measures <paramref name="body"/>, which performs <paramref name="opsPerRepetition"/> operations
    /// and returns a value derived from them; <paramref name="setup"/> runs untimed before each repetition.
    /// Prints one line: name, median nanoseconds per operation, bytes allocated per operation.
    /// </summary>
    public static void Run(string name, int opsPerRepetition, Func<double> body, Action? setup = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < _warmUp)
        {
            setup?.Invoke();
            Sink += body();
        }

        var samples = new List<double>();
        long allocated = 0;
        clock.Restart();
        while (samples.Count < MinRepetitions || clock.Elapsed < _measure)
        {
            setup?.Invoke();
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Sink += body();
            var elapsed = Stopwatch.GetElapsedTime(start);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            samples.Add(elapsed.TotalNanoseconds / opsPerRepetition);
        }

        samples.Sort();
        var median = samples[samples.Count / 2];
        var bytesPerOp = (double)allocated / ((long)samples.Count * opsPerRepetition);
        Console.WriteLine($"{name,-14}{median,8:F1} ns/op {bytesPerOp,8:F2} B/op   ({samples.Count} runs of {opsPerRepetition:N0})");
    }
}
