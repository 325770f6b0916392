using System.Diagnostics;
using System.Numerics;
using Coilclash.Engine;

namespace Coilclash.Bench.Render;

/// <summary>
/// Turns the benchmark's shapes a little every frame, and after the warm-up times every frame (from
/// one Update to the next, so drawing and presenting are inside) until the measured time is over.
/// </summary>
sealed class FrameRecorder : Behaviour
{
    public Transform[] Shapes = [];
    public Vector3[] Spins = [];
    public double WarmUpSeconds;
    public double MeasureSeconds;
    public bool RunForever;

    public FrameTimes Times { get; private set; } = new(0);
    public long AllocatedBytes { get; private set; }
    public int Collections { get; private set; }
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public int ShapesDrawn { get; private set; }
    public int Outlines { get; private set; }
    public int Shadows { get; private set; }
    public int Culled { get; private set; }

    long _startedAt;
    long _lastFrameAt;
    bool _measuring;
    long _allocatedAtStart;
    int _collectionsAtStart;

    protected override void Start()
    {
        // Room for the measured frames at up to 5,000 a second, reserved before timing starts.
        Times = new FrameTimes((int)(MeasureSeconds * 5000) + 1000);
        _startedAt = Stopwatch.GetTimestamp();
        _lastFrameAt = _startedAt;
    }

    protected override void Update()
    {
        float delta = Time.deltaTime;
        for (int i = 0; i < Shapes.Length; i++) Shapes[i].Rotate(Spins[i] * delta);

        long now = Stopwatch.GetTimestamp();
        if (_measuring)
        {
            Times.Add(Stopwatch.GetElapsedTime(_lastFrameAt, now).TotalSeconds);
            var stats = RenderFrameStats.Current;
            DrawCalls = stats.DrawCalls;
            Triangles = stats.Triangles;
            ShapesDrawn = stats.Shapes;
            Outlines = stats.Outlines;
            Shadows = stats.Shadows;
            Culled = stats.Culled;
            if (!RunForever && Times.TotalSeconds >= MeasureSeconds)
            {
                AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
                Collections = GC.CollectionCount(0) - _collectionsAtStart;
                Application.Quit();
            }
        }
        else if (Stopwatch.GetElapsedTime(_startedAt, now).TotalSeconds >= WarmUpSeconds)
        {
            _measuring = true;
            _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            _collectionsAtStart = GC.CollectionCount(0);
        }
        _lastFrameAt = now;
    }
}
