using System.Reflection;
using Coilclash.Content.Ads;
using Coilclash.Content.Arena;
using Coilclash.Content.Configuration;
using Coilclash.Content.Scenes;
using Coilclash.Content.Showcase;
using Coilclash.Content.Sounds;

namespace Coilclash.Content;

/// <summary>Everything the game is made of beyond its code: scenes, templates and configuration, registered with an engine.</summary>
public static class GameContent
{
    /// <summary>The assemblies whose start-up hooks the engine runs.</summary>
    public static IReadOnlyList<Assembly> HookAssemblies { get; } =
        [typeof(Modules.Root.ECS.EcsStartup).Assembly, typeof(GameContent).Assembly];

    /// <summary>
    /// Registers the scenes in build order (0 the start-up scene, 1 the game scene, then the engine
    /// showcase), the arena's templates, the advertising module's resources (its provider as
    /// <see cref="ContentOptions.Ads"/> says), the sounds, and the configuration read from the
    /// options' folder (the folder shipped with the game when null), tuned by the options' callback
    /// before anything reads it. A configuration with errors throws <see cref="ConfigException"/> and
    /// registers none of its assets. The options' content (the shipped content by default) shapes
    /// the scenes, for instance with the bot at the controls. A game is started through
    /// <see cref="GameSession"/>, which calls this.
    /// </summary>
    internal static LoadedConfiguration Register(EngineContext context, GameSessionOptions options)
    {
        var chosen = options.Content;
        context.SceneCatalog.Add(StartupScene.Name, scene => StartupScene.Build(scene, chosen));
        context.SceneCatalog.Add(GameScene.Name, scene => GameScene.Build(scene, chosen));
        context.SceneCatalog.Add(ShowcaseScene.Name, ShowcaseScene.Build);
        // Templates first: the configuration names them.
        ArenaContent.Register(context);
        AdsContent.Register(context);
        GameSounds.Register(context);
        var configuration = new LoadedConfiguration(GameConfiguration.Load(context, options.ConfigFolder), context.Assets);
        options.Tune?.Invoke(configuration);
        // The templates take the tuning after the callback, so that a session's changes reach them.
        if (context.Assets.Load<TuningConfig>(GameConfiguration.TuningPath) is { } tuning) ArenaContent.Tune(context, tuning);
        // The provider factory comes last: the MAX provider's settings are part of the configuration.
        AdsContent.RegisterProvider(context, chosen.Ads);
        return configuration;
    }
}
