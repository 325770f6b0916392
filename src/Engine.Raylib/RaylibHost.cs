using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Runs the game in a resizable desktop window: real frame times, mouse input, frame pacing from the
/// game's target frame rate and vertical sync, and drawing of the active scene.
/// </summary>
public sealed class RaylibHost : IPlatformBackend, IDisposable
{
    public const string WindowTitle = "Coilclash";

    readonly EngineContext _context;
    readonly Stopwatch _clock = new();
    SceneRenderer? _scene;
    ParticleRenderer? _particles;
    UiRenderer? _ui;
    UiFontLoader? _fonts;
    bool _windowOpen;
    bool _openFailed;
    int _appliedTargetFps = int.MinValue;
    int _appliedVSync = -1;
    (int Width, int Height) _appliedMinimum;
    (int Width, int Height) _windowedSize;

    public RaylibHost(EngineContext context) => _context = context;

    public int InitialWidth { get; init; } = 1280;
    public int InitialHeight { get; init; } = 720;

    /// <summary>Where to save a PNG of the last frame before the window closes; none when null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// When set, every frame advances the game's clock by this many seconds instead of the time it
    /// really took, so that a seeded run plays out the same way each time (for pictures to compare).
    /// </summary>
    public float? FixedFrameDelta { get; init; }

    public int FramesRun { get; private set; }

    /// <summary>Whether the screenshot asked for with <see cref="ScreenshotPath"/> was written.</summary>
    public bool ScreenshotSaved { get; private set; }

    /// <summary>
    /// Ends the run at the next frame boundary when cancelled, from any thread (a quit signal),
    /// exactly as closing the window does.
    /// </summary>
    public CancellationToken Stop { get; init; }

    /// <summary>Times the parts of each frame while enabled (off unless a benchmark turns it on).</summary>
    public RenderProfiler Profiler { get; } = new();

    /// <summary>
    /// Starts what the window will need and can be made before it opens (finding and rasterizing
    /// the interface's fonts, on a worker thread), so that it is done while the game sets itself up
    /// and the first frame does not wait for it. <see cref="Run"/> starts it when nobody did.
    /// </summary>
    public void Prepare()
    {
        // Before the worker's first allocation: it then shares the C heap's arenas too.
        NativeHeap.LimitArenas();
        _fonts ??= new UiFontLoader(_context.Settings.GetString(FontLocator.SettingKey));
    }

    /// <summary>
    /// Opens the window, hidden until <see cref="Run"/> shows it, and touches nothing of the game's:
    /// the game may set itself up on another thread meanwhile, and a start that fails there closes
    /// a window nobody saw. Returns false (with the reason in the log) when no window could be
    /// opened; <see cref="Run"/> opens it when nobody did.
    /// </summary>
    public bool Open()
    {
        if (_windowOpen) return true;
        if (_openFailed) return false;
        _openFailed = true;
        if (!DisplayCheck.CanOpenWindow(out string noDisplay))
        {
            // Asking GLFW without a display ends in a crash inside raylib, not in a failed call.
            _context.Log.Error($"Could not open the game window: {noDisplay}. Run with --headless to play without one.");
            return false;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the scene is drawn into an off-screen buffer that has none, and the
        // outlines cover the stair-steps of the silhouettes.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        NativeHeap.LimitArenas();
        InitWindow(InitialWidth, InitialHeight, WindowTitle);
        DisplayCheck.ReleaseProbe();
        if (!IsWindowReady())
        {
            _context.Log.Error("Could not open the game window (no display?). Run with --headless to play without one.");
            return false;
        }
        _openFailed = false;
        _windowOpen = true;
        return true;
    }

    /// <summary>Frees what <see cref="Prepare"/> and <see cref="Open"/> made when the window was never run.</summary>
    public void Dispose()
    {
        _fonts?.Dispose();
        _fonts = null;
        if (!_windowOpen) return;
        _windowOpen = false;
        CloseWindow();
    }

    /// <summary>
    /// Opens the window (or shows the one <see cref="Open"/> opened) and runs until it is closed,
    /// the game quits or <paramref name="maxFrames"/> frames were drawn. Returns false (with the
    /// reason in the log) when no window could be opened.
    /// </summary>
    public bool Run(int? maxFrames, out RunSummary summary)
    {
        summary = default;
        if (!Open()) return false;
        ClearWindowState(ConfigFlags.HiddenWindow);
        SetExitKey(KeyboardKey.Null); // Esc belongs to the game, not to an instant quit
        ApplyMinimumSize();
        _scene = new SceneRenderer(Profiler);
        _particles = new ParticleRenderer();
        _ui = new UiRenderer(Profiler);
        Prepare();
        _ui.TakeFontLoader(_fonts!);
        _fonts = null;
        _context.Platform.Haptics.Device = new RaylibHaptics();
        var audio = new RaylibAudio(_context.Platform.Audio.Sounds, _context.Log);
        _context.Platform.Audio.Device = audio;
        var current = _context.MakeCurrent(); // once for the run, not once a frame
        try
        {
            _clock.Start();
            double last = _clock.Elapsed.TotalSeconds;
            while (!WindowShouldClose() && !_context.QuitRequested && !Stop.IsCancellationRequested && (maxFrames is null || FramesRun < maxFrames))
            {
                ApplyPacing();
                double now = _clock.Elapsed.TotalSeconds;
                float delta = FixedFrameDelta ?? (FramesRun == 0 ? 1f / 60f : (float)(now - last));
                last = now;
                bool lastFrame = maxFrames is not null && FramesRun + 1 >= maxFrames;
                if (lastFrame && ScreenshotPath is not null) _screenshotPath = ScreenshotPath;
                Profiler.BeginFrame();
                _context.RunFrame(this, delta);
                audio.Update(delta);
                FramesRun++;
                TrimAfterLoading();
            }
            using (_context.MakeCurrent())
            {
                summary = new RunSummary(FramesRun, _context.Time.time, _context.Time.unscaledTime, _context.Scenes.Active.name, _context.QuitRequested);
            }
        }
        finally
        {
            _context.Platform.Audio.Device = SilentAudioDevice.Instance;
            audio.Dispose();
            // GPU resources go before the window that owns the context.
            _ui?.Dispose();
            _particles?.Dispose();
            _scene?.Dispose();
            CloseWindow();
            _windowOpen = false;
            current.Dispose();
        }
        return true;
    }

    string? _screenshotPath;
    Scene? _trimmedFor;
    int _trimAt = -1;
    Task _trimming = Task.CompletedTask;

    /// <summary>Frames after a scene change (its level built, its shaders compiled) at which loading's leftovers go back to the system.</summary>
    const int TrimFramesAfterLoad = 120;

    /// <summary>
    /// Frames between later trims: levels, screens and effects come and go within a scene too, and
    /// a new shader brings the compiler's code back. A trim costs a worker about 10 ms and the
    /// frame nothing.
    /// </summary>
    const int TrimFramesBetween = 600;

    void TrimAfterLoading()
    {
        var active = _context.Scenes.Active;
        if (!ReferenceEquals(active, _trimmedFor))
        {
            _trimmedFor = active;
            _trimAt = FramesRun + TrimFramesAfterLoad;
        }
        if (FramesRun != _trimAt) return;
        _trimAt = FramesRun + TrimFramesBetween;
        if (!_trimming.IsCompleted) return;
        _trimming = Task.Run(() =>
        {
            NativeHeap.Trim();
            CompilerCodePages.Release();
        });
    }

    /// <summary>Saves a PNG of the frame being run now once it is drawn (call it during a frame, from the game's code).</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    void ApplyPacing()
    {
        var pacing = _context.Pacing;
        if (pacing.VSyncCount != _appliedVSync)
        {
            _appliedVSync = pacing.VSyncCount;
            if (_appliedVSync > 0) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
        }
        int fps = pacing.VSyncCount == 0 ? Math.Max(0, pacing.TargetFrameRate) : 0;
        if (fps != _appliedTargetFps)
        {
            _appliedTargetFps = fps;
            SetTargetFPS(fps);
        }
    }

    void IPlatformBackend.PollInput(EngineContext context)
    {
        ApplyMinimumSize();
        ApplyFullscreenRequest(context.Window);
        int width = GetScreenWidth();
        int height = GetScreenHeight();
        context.Screen.SetSize(width, height);
        RaylibInput.Poll(context.Input, height);
        context.SetFocus(IsWindowFocused());
    }

    void ApplyMinimumSize()
    {
        var window = _context.Window;
        var minimum = (window.MinimumWidth, window.MinimumHeight);
        if (minimum == _appliedMinimum) return;
        _appliedMinimum = minimum;
        SetWindowMinSize(minimum.MinimumWidth, minimum.MinimumHeight);
    }

    // Borderless fullscreen on the window's monitor; going back restores the window's last size.
    void ApplyFullscreenRequest(WindowState window)
    {
        bool current = IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (window.TryTakeRequest(out bool fullscreen) && fullscreen != current)
        {
            if (fullscreen) _windowedSize = (GetScreenWidth(), GetScreenHeight());
            ToggleBorderlessWindowed();
            current = IsWindowState(ConfigFlags.BorderlessWindowMode);
            if (!current && _windowedSize.Width > 0) SetWindowSize(_windowedSize.Width, _windowedSize.Height);
        }
        window.ReportFullscreen(current);
    }

    void IPlatformBackend.Draw(EngineContext context)
    {
        var scene = context.Scenes.Active;
        Profiler.Mark(RenderPass.Scene);
        BeginDrawing();
        // The scene pass covers the whole window (and clears it itself); the canvases go on top.
        bool drewScene = false;
        if (_scene!.Begin(context, out var view))
        {
            Profiler.Mark(RenderPass.Particles);
            _particles!.Draw(context, view);
            _scene.End();
            drewScene = true;
        }
        else
        {
            // A frame with no scene to draw (the start-up pause) makes the scene's GPU side ready,
            // after the first frame, so that the first frame of the game is not the one to pay.
            if (FramesRun > 0) _scene.WarmUp(context);
            ClearBackground(ToRaylib(scene.clearColor));
        }
        _ui!.PrepareFonts(context);
        bool drewUi = _ui.Draw(context);
        if (!drewScene && !drewUi) SceneCaption.Draw(scene, context.FrameStats);
        Profiler.Mark(RenderPass.Present);
        EndDrawing();
        Profiler.EndFrame();
        if (_screenshotPath is not null) SaveScreenshot(_screenshotPath);
    }

    void SaveScreenshot(string requested)
    {
        _screenshotPath = null;
        string path = Path.GetFullPath(requested);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _context.Log.Error($"Could not save the screenshot to '{path}': {e.Message}");
            return;
        }
        var image = LoadImageFromScreen();
        try
        {
            ScreenshotSaved = ExportImage(image, path);
            if (!ScreenshotSaved) _context.Log.Error($"Could not save the screenshot to '{path}'.");
            else _context.Log.Info($"Screenshot saved to '{path}'.");
        }
        finally
        {
            UnloadImage(image);
        }
    }

    internal static RlColor ToRaylib(Color color) => new(color.R8, color.G8, color.B8, color.A8);
}
