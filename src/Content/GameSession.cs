using Modules.Progression;

namespace Coilclash.Content;

/// <summary>
/// The one way to start the whole game on an engine, for the launcher, the balance lab, the
/// benchmarks and the tests alike: the content registered, the configuration read (and tuned,
/// when the options say how), then — once the caller has installed what it brings (services,
/// frame stages, listeners) — the start-up scene booted.
/// </summary>
public sealed class GameSession : IDisposable
{
    readonly bool _ownsEngine;

    GameSession(EngineContext context, GameSessionOptions options, LoadedConfiguration configuration, bool ownsEngine)
    {
        Context = context;
        Options = options;
        Configuration = configuration;
        _ownsEngine = ownsEngine;
    }

    public EngineContext Context { get; }

    public GameSessionOptions Options { get; }

    /// <summary>The configuration read at the start, as tuned.</summary>
    public LoadedConfiguration Configuration { get; }

    /// <summary>
    /// Makes an engine of its own (shut down with the session) and registers the game on it. A
    /// configuration with errors shuts the engine down and throws <see cref="ConfigException"/>.
    /// </summary>
    public static GameSession Create(EngineOptions engine, GameSessionOptions? options = null)
    {
        var context = new EngineContext(engine);
        try
        {
            return Register(context, options ?? GameSessionOptions.Default, ownsEngine: true);
        }
        catch
        {
            // Nothing has run yet; the settings are left as they were found.
            context.Shutdown();
            throw;
        }
    }

    /// <summary>
    /// Registers the game on an engine the caller made and keeps (a test's). A configuration with
    /// errors throws <see cref="ConfigException"/> and registers none of its assets.
    /// </summary>
    public static GameSession On(EngineContext context, GameSessionOptions? options = null)
        => Register(context, options ?? GameSessionOptions.Default, ownsEngine: false);

    static GameSession Register(EngineContext context, GameSessionOptions options, bool ownsEngine)
    {
        ArgumentNullException.ThrowIfNull(context);
        using var _ = context.MakeCurrent();
        var configuration = GameContent.Register(context, options);
        return new GameSession(context, options, configuration, ownsEngine);
    }

    /// <summary>Saves the level at <paramref name="index"/> of the level list as the one the player is on, so that start-up opens it.</summary>
    public GameSession StartAtLevel(int index)
    {
        Context.Settings.SetInt(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY, index);
        return this;
    }

    /// <summary>Loads build index <paramref name="firstScene"/> (the start-up scene by default) with the game's start-up hooks.</summary>
    public GameSession Boot(int firstScene = 0)
    {
        Context.Boot(GameContent.HookAssemblies, firstScene);
        return this;
    }

    /// <summary>Shuts the engine down when the session made it; an engine the caller gave stays the caller's.</summary>
    public void Dispose()
    {
        if (_ownsEngine) Context.Shutdown();
    }
}
