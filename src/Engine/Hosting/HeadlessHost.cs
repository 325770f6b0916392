using System.Diagnostics;

namespace Coilclash.Engine;

/// <summary>
/// Runs the game without a window: a fixed frame time (deterministic, the default) or the real
/// clock, scripted pointer input, nothing drawn. Used by tests, the benchmark and --headless.
/// </summary>
public sealed class HeadlessHost : IPlatformBackend
{
    readonly Stopwatch _clock = new();
    double _lastFrameAt;
    (int Width, int Height) _windowedSize;
    bool? _focus;

    public HeadlessHost(EngineContext context)
    {
        Context = context;
    }

    public EngineContext Context { get; }

    /// <summary>Seconds each frame lasts when not on the real clock; 1/60 by default.</summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    /// <summary>Take frame times from the real clock (paced by the target frame rate) instead of <see cref="FrameDelta"/>.</summary>
    public bool RealTime { get; set; }

    public ScriptedPointer Pointer { get; } = new();

    public ScriptedKeyboard Keyboard { get; } = new();

    /// <summary>Called at the start of every frame, after the scripted pointer, to set more input by hand.</summary>
    public Action<InputState>? InputScript { get; set; }

    public int FramesRun { get; private set; }

    /// <summary>
    /// Ends <see cref="Run"/> at the next frame boundary when cancelled, from any thread (a quit
    /// signal); the caller then shuts the game down as after any other end of the run.
    /// </summary>
    public CancellationToken Stop { get; set; }

    /// <summary>The size of the pretend monitor a fullscreen window covers; 1920×1080 unless changed.</summary>
    public (int Width, int Height) MonitorSize { get; set; } = (1920, 1080);

    /// <summary>Gives or takes away the window's focus from the next frame on, as a player switching windows does.</summary>
    public void SetFocus(bool focused) => _focus = focused;

    /// <summary>Resizes the pretend window (kept to the window's minimum size), as a player dragging its edge does; a fullscreen window keeps the monitor's size and returns to this one.</summary>
    public void Resize(int width, int height)
    {
        var window = Context.Window;
        _windowedSize = (Math.Max(width, window.MinimumWidth), Math.Max(height, window.MinimumHeight));
        if (!window.IsFullscreen) Context.Screen.SetSize(_windowedSize.Width, _windowedSize.Height);
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        float delta = FrameDelta;
        if (RealTime)
        {
            if (!_clock.IsRunning) _clock.Start();
            Pace();
            double now = _clock.Elapsed.TotalSeconds;
            delta = FramesRun == 0 ? FrameDelta : (float)(now - _lastFrameAt);
            _lastFrameAt = now;
        }
        Context.RunFrame(this, delta);
        FramesRun++;
    }

    /// <summary>Runs <paramref name="frames"/> frames, fewer if the game asks to quit.</summary>
    public void RunFrames(int frames)
    {
        using var _ = Context.MakeCurrent(); // once for the run, not once a frame
        for (int i = 0; i < frames && !Context.QuitRequested; i++) Step();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame); false when it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        using var _ = Context.MakeCurrent();
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (Context.QuitRequested) return false;
            Step();
        }
        return condition();
    }

    /// <summary>Runs until the game quits, <see cref="Stop"/> is cancelled or <paramref name="maxFrames"/> frames were run (no limit when null).</summary>
    public RunSummary Run(int? maxFrames)
    {
        using var _ = Context.MakeCurrent();
        while (!Context.QuitRequested && !Stop.IsCancellationRequested && (maxFrames is null || FramesRun < maxFrames)) Step();
        return Summary();
    }

    public RunSummary Summary()
    {
        using var _ = Context.MakeCurrent();
        return new RunSummary(FramesRun, Context.Time.time, Context.Time.unscaledTime, Context.Scenes.Active.name, Context.QuitRequested);
    }

    void IPlatformBackend.PollInput(EngineContext context)
    {
        ApplyWindowRequest(context);
        if (_focus is { } focused)
        {
            _focus = null;
            context.SetFocus(focused);
        }
        Pointer.Apply(context.Input);
        Keyboard.Apply(context.Input);
        InputScript?.Invoke(context.Input);
    }

    void IPlatformBackend.Draw(EngineContext context) { }

    // Fullscreen covers the pretend monitor; going back restores the size the window had before.
    void ApplyWindowRequest(EngineContext context)
    {
        if (!context.Window.TryTakeRequest(out bool fullscreen)) return;
        if (fullscreen)
        {
            _windowedSize = (context.Screen.Width, context.Screen.Height);
            context.Screen.SetSize(MonitorSize.Width, MonitorSize.Height);
        }
        else
        {
            context.Screen.SetSize(_windowedSize.Width, _windowedSize.Height);
        }
        context.Window.ReportFullscreen(fullscreen);
    }

    void Pace()
    {
        double frameSeconds = Context.Pacing.TargetFrameSeconds;
        if (frameSeconds <= 0 || FramesRun == 0) return;
        double due = _lastFrameAt + frameSeconds;
        double wait = due - _clock.Elapsed.TotalSeconds;
        if (wait > 0.002) Thread.Sleep(TimeSpan.FromSeconds(wait - 0.001));
        while (_clock.Elapsed.TotalSeconds < due) Thread.SpinWait(64);
    }
}
