namespace Coilclash.Bench.Render;

/// <summary>Frame durations recorded into storage reserved up front, so that recording allocates nothing.</summary>
sealed class FrameTimes
{
    readonly double[] _seconds;
    int _count;

    public FrameTimes(int capacity) => _seconds = new double[capacity];

    public int Count => _count;

    public double TotalSeconds { get; private set; }

    public void Add(double seconds)
    {
        TotalSeconds += seconds;
        if (_count < _seconds.Length) _seconds[_count++] = seconds;
    }

    public double MeanFramesPerSecond => TotalSeconds > 0 ? _count / TotalSeconds : 0;

    /// <summary>The mean, the 1 % low (the 99th-percentile frame) and the median, a line each.</summary>
    public void WriteRates(TextWriter output)
    {
        double p99 = Percentile(0.99);
        output.WriteLine($"  mean      {MeanFramesPerSecond,7:F1} fps ({1000 / MeanFramesPerSecond:F2} ms a frame)");
        output.WriteLine($"  1% low    {1 / p99,7:F1} fps (99th-percentile frame {p99 * 1000:F2} ms)");
        output.WriteLine($"  median    {1 / Percentile(0.5),7:F1} fps");
    }

    /// <summary>The frame time that <paramref name="fraction"/> of the frames were no slower than.</summary>
    public double Percentile(double fraction)
    {
        if (_count == 0) return 0;
        var sorted = _seconds[.._count];
        Array.Sort(sorted);
        int index = Math.Clamp((int)Math.Ceiling(fraction * _count) - 1, 0, _count - 1);
        return sorted[index];
    }
}
