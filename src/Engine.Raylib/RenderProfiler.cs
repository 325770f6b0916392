using System.Diagnostics;
using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Where a window frame goes, pass by pass (see <see cref="RenderPass"/>). While enabled, every
/// change of pass waits until the GL has drawn what the pass sent (glFinish), so a pass is charged
/// the time its own code ran ("CPU"), the time the GL then needed to finish its drawing ("GL"), and
/// the CPU time all the process's threads used meanwhile (a software GL's rasteriser threads
/// included: the work, whatever the load of the machine). The waits keep the CPU and the GL from
/// overlapping, so a profiled frame is slower than a plain one: the shares are the figures to read.
/// The canvases' images and texts go to the GL in one batch, as in a plain frame: the profiler
/// tells their CPU time apart but charges the batch's GL time to <see cref="RenderPass.Ui"/>.
/// Disabled, it costs one test per mark.
/// </summary>
public sealed class RenderProfiler
{
    static readonly int _passCount = Enum.GetValues<RenderPass>().Length;

    readonly long[] _cpuTicks = new long[_passCount];
    readonly long[] _glTicks = new long[_passCount];
    readonly long[] _workNanoseconds = new long[_passCount];
    readonly long[] _allocatedBytes = new long[_passCount];
    RenderPass _current;
    RenderPass _glOwner;
    long _passStart;
    long _workStart;
    long _bytesStart;
    bool _inFrame;

    /// <summary>Takes effect from the next frame on.</summary>
    public bool Enabled { get; set; }

    /// <summary>Frames profiled since the last <see cref="Reset"/>.</summary>
    public int Frames { get; private set; }

    public void Reset()
    {
        Array.Clear(_cpuTicks);
        Array.Clear(_glTicks);
        Array.Clear(_workNanoseconds);
        Array.Clear(_allocatedBytes);
        Frames = 0;
    }

    /// <summary>Mean milliseconds a profiled frame spent running the pass's own code.</summary>
    public double CpuMilliseconds(RenderPass pass) => PerFrame(_cpuTicks[(int)pass] * 1e3 / Stopwatch.Frequency);

    /// <summary>Mean milliseconds a profiled frame then waited for the GL to finish the pass's drawing.</summary>
    public double GlMilliseconds(RenderPass pass) => PerFrame(_glTicks[(int)pass] * 1e3 / Stopwatch.Frequency);

    /// <summary>Mean milliseconds of CPU time that all threads of the process used for the pass (0 where the platform does not tell).</summary>
    public double WorkMilliseconds(RenderPass pass) => PerFrame(_workNanoseconds[(int)pass] / 1e6);

    /// <summary>Mean bytes a profiled frame allocated on the game thread during the pass.</summary>
    public double AllocatedBytes(RenderPass pass) => PerFrame(_allocatedBytes[(int)pass]);

    double PerFrame(double total) => Frames == 0 ? 0 : total / Frames;

    /// <summary>Starts a frame (with the <see cref="RenderPass.Simulation"/> pass) when profiling is on.</summary>
    internal void BeginFrame()
    {
        _inFrame = Enabled;
        if (!_inFrame) return;
        GlCalls.Finish();
        _current = _glOwner = RenderPass.Simulation;
        _passStart = Stopwatch.GetTimestamp();
        _workStart = ProcessCpuClock.Nanoseconds();
        _bytesStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Ends the running pass, once the GL has drawn what it sent, and starts <paramref name="next"/>.</summary>
    internal void Mark(RenderPass next)
    {
        if (!_inFrame || next == _current) return;
        Close();
        _current = _glOwner = next;
    }

    /// <summary>
    /// Between the canvases' images and texts, which share raylib's batch: charges the CPU time so
    /// far to the running pass and starts <paramref name="next"/> without waiting for the GL.
    /// </summary>
    internal void Switch(RenderPass next)
    {
        if (!_inFrame || next == _current) return;
        if (_current is not (RenderPass.Ui or RenderPass.Text))
        {
            Mark(next);
            return;
        }
        long now = Stopwatch.GetTimestamp();
        long work = ProcessCpuClock.Nanoseconds();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        _cpuTicks[(int)_current] += now - _passStart;
        _workNanoseconds[(int)_current] += work - _workStart;
        _allocatedBytes[(int)_current] += bytes - _bytesStart;
        _passStart = now;
        _workStart = work;
        _bytesStart = bytes;
        _current = next;
    }

    /// <summary>Ends the frame's last pass.</summary>
    internal void EndFrame()
    {
        if (!_inFrame) return;
        Close();
        _inFrame = false;
        Frames++;
    }

    void Close()
    {
        long ranUntil = Stopwatch.GetTimestamp();
        long workUntil = ProcessCpuClock.Nanoseconds();
        _allocatedBytes[(int)_current] += GC.GetAllocatedBytesForCurrentThread() - _bytesStart;
        // Images and texts wait in raylib's batch; the other passes draw at once, and a flush of
        // the batch between their calls would unbind what they have bound.
        if (_glOwner is RenderPass.Ui or RenderPass.Text) Rlgl.DrawRenderBatchActive();
        GlCalls.Finish();
        long drawnAt = Stopwatch.GetTimestamp();
        long workAt = ProcessCpuClock.Nanoseconds();
        _cpuTicks[(int)_current] += ranUntil - _passStart;
        _workNanoseconds[(int)_current] += workUntil - _workStart;
        _glTicks[(int)_glOwner] += drawnAt - ranUntil;
        _workNanoseconds[(int)_glOwner] += workAt - workUntil;
        _passStart = drawnAt;
        _workStart = workAt;
        _bytesStart = GC.GetAllocatedBytesForCurrentThread();
    }
}
