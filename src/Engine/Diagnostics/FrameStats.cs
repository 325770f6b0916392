namespace Coilclash.Engine;

/// <summary>
/// Durations of the last frames in a ring buffer, for the frame rate and the slow-frame
/// percentiles. Recording allocates nothing; the buffers are made once.
/// </summary>
public sealed class FrameStats
{
    public const int DefaultCapacity = 120;

    readonly float[] _durations;

    // Scratch space for Percentile, which has to sort a copy of the window.
    readonly float[] _sorted;

    int _next;

    public FrameStats(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _durations = new float[capacity];
        _sorted = new float[capacity];
    }

    /// <summary>How many frames the window holds at most.</summary>
    public int Capacity => _durations.Length;

    /// <summary>How many frames are in the window now.</summary>
    public int Count { get; private set; }

    /// <summary>Adds a frame's duration, dropping the oldest when the window is full. Negative or non-finite durations are ignored.</summary>
    public void Record(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0) return;
        _durations[_next] = seconds;
        _next = (_next + 1) % _durations.Length;
        if (Count < _durations.Length) Count++;
    }

    public void Clear()
    {
        _next = 0;
        Count = 0;
    }

    /// <summary>The mean duration over the window; 0 when it is empty.</summary>
    public float MeanSeconds
    {
        get
        {
            if (Count == 0) return 0;
            double sum = 0;
            for (int i = 0; i < Count; i++) sum += _durations[i];
            return (float)(sum / Count);
        }
    }

    /// <summary>Frames per second from the mean duration; 0 when there is nothing to go on.</summary>
    public float FramesPerSecond
    {
        get
        {
            float mean = MeanSeconds;
            return mean > 0 ? 1f / mean : 0;
        }
    }

    /// <summary>
    /// The duration that <paramref name="p"/> of the frames in the window do not exceed (nearest
    /// rank): 0.99 gives the slow end, 0.5 the median, 0 the fastest frame. 0 when the window is empty.
    /// </summary>
    public float Percentile(float p)
    {
        if (!(p >= 0 && p <= 1)) throw new ArgumentOutOfRangeException(nameof(p), p, "The percentile is a fraction between 0 and 1.");
        if (Count == 0) return 0;

        var window = _sorted.AsSpan(0, Count);
        _durations.AsSpan(0, Count).CopyTo(window);
        window.Sort();
        // p arrives as a float, so 0.99 is a hair above 0.99; without the allowance, 99% of 100
        // frames would come out as rank 100 instead of 99.
        int rank = (int)Math.Ceiling(p * (double)Count - Count * 1e-6);
        return window[Math.Clamp(rank - 1, 0, Count - 1)];
    }
}
