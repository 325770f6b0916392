using System.Runtime.ExceptionServices;

namespace Coilclash.Engine;

/// <summary>
/// One running engine: its clock, scenes, assets, input, settings and log. The static facades
/// (Time, Random, SceneManager, Debug, PlayerPrefs, ...) act on the context current on the calling
/// thread, so several headless games can run side by side in one process.
/// </summary>
public sealed partial class EngineContext
{
    [ThreadStatic] static EngineContext? _current;

    // The engine also flows into work started from its thread (thread-pool tasks), so that code
    // running there can find its engine's queues. Such code must still hand engine work back to the
    // main thread: only the main thread may touch scene objects.
    static readonly AsyncLocal<EngineContext?> _flowing = new();

    readonly ExceptionPolicy _exceptionPolicy;
    bool _quitRequested;
    bool _shutDown;

    public EngineContext(EngineOptions options)
    {
        Paths = options.Paths;
        Log = options.Log ?? Logger.Shared;
        _exceptionPolicy = options.ExceptionPolicy;
        Seed = options.Seed ?? Environment.TickCount;
        Random = new RandomSource(Seed);
        Platform = new PlatformServices(this, Log);
        Objects = new ObjectSystem(this);
        Scenes = new SceneSystem(this);
        Assets = new AssetRegistry(this);
        Coroutines = new CoroutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Settings = SettingsStore.Open(Paths.SettingsFile, Log);
    }

    /// <summary>The context running on this thread; fails with a clear message when there is none.</summary>
    public static EngineContext Current => CurrentOrNull ?? throw new InvalidOperationException(
        "No engine is running on this thread. Create an EngineContext and call MakeCurrent() (the hosts and test games do this).");

    /// <summary>The context running on this thread (or that started the work this thread runs), or null.</summary>
    public static EngineContext? CurrentOrNull => _current ?? _flowing.Value;

    public int Seed { get; }
    public RandomSource Random { get; }
    public TimeState Time { get; } = new();
    public InputState Input { get; } = new();
    public ScreenState Screen { get; } = new();

    /// <summary>The window: fullscreen or not, its smallest size; the host carries out what is asked.</summary>
    public WindowState Window { get; } = new();
    public FramePacing Pacing { get; } = new();
    public FrameStats FrameStats { get; } = new();

    /// <summary>Device services: internet reachability and the like.</summary>
    public PlatformServices Platform { get; }

    /// <summary>The enabled renderers, cameras, canvases and the like, by kind.</summary>
    public ComponentRegistry Registry { get; } = new();
    public StoragePaths Paths { get; }
    public Logger Log { get; }
    public SettingsStore Settings { get; }
    public AssetRegistry Assets { get; }
    public SceneCatalog SceneCatalog => Scenes.Catalog;

    internal ObjectSystem Objects { get; }
    internal SceneSystem Scenes { get; }
    internal CoroutineScheduler Coroutines { get; }
    internal InvokeScheduler Invokes { get; }

    /// <summary>How many asynchronous scene operations and addressable loads take, in frames.</summary>
    public int AsyncOperationFrames
    {
        get => Scenes.OperationFrames;
        set
        {
            Scenes.OperationFrames = value;
            Assets.LoadFrames = value;
        }
    }

    public bool IsFocused { get; private set; } = true;

    public bool QuitRequested => _quitRequested;

    internal event Action? Quitting;

    /// <summary>Makes this the current context of the calling thread until the returned scope ends.</summary>
    public Scope MakeCurrent()
    {
        var previous = _current;
        if (previous == this) return new Scope(this, changed: false); // every frame: nothing to do, nothing allocated
        _current = this;
        _flowing.Value = this;
        return new Scope(previous, changed: true);
    }

    public void RequestQuit() => _quitRequested = true;

    /// <summary>Reports a change of the window focus to the behaviours that listen for it.</summary>
    public void SetFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        using var _ = MakeCurrent();
        Objects.BroadcastApplicationEvent(ObjectSystem.Callback.OnApplicationFocus, focused);
    }

    /// <summary>Reports that the platform paused or resumed the application.</summary>
    public void SetPaused(bool paused)
    {
        using var _ = MakeCurrent();
        Objects.BroadcastApplicationEvent(ObjectSystem.Callback.OnApplicationPause, paused);
    }

    /// <summary>Ends the game: behaviours hear of the quit, every scene is unloaded, settings are saved.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        using var _ = MakeCurrent();
        Objects.BroadcastApplicationEvent(ObjectSystem.Callback.OnApplicationQuit, false);
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception exception)
        {
            ReportException(exception, "a quitting handler");
        }
        Scenes.UnloadAll();
        Settings.Save();
    }

    internal void ReportException(Exception exception, string where)
    {
        if (_exceptionPolicy == ExceptionPolicy.Rethrow) ExceptionDispatchInfo.Capture(exception).Throw();
        Log.Error($"Exception in {where}: {exception.GetType().Name}: {exception.Message}");
        Log.Exception(exception);
    }

    public readonly struct Scope : IDisposable
    {
        readonly EngineContext? _previous;
        readonly bool _changed;

        internal Scope(EngineContext? previous, bool changed)
        {
            _previous = previous;
            _changed = changed;
        }

        public void Dispose()
        {
            if (!_changed) return;
            _current = _previous;
            _flowing.Value = _previous;
        }
    }
}
