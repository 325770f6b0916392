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
    /// <see cref="ContentOptions.Ads"/> says), the sounds, and the configuration read from <paramref name="configFolder"/>
    /// (the folder shipped with the game when null). A configuration with errors throws
    /// <see cref="ConfigException"/> and registers none of its assets. <paramref name="options"/>
    /// (the shipped content when null) shapes the scenes, for instance with the bot at the controls.
    /// </summary>
    public static void Register(EngineContext context, string? configFolder = null, ContentOptions? options = null)
    {
        var chosen = options ?? ContentOptions.Default;
        context.SceneCatalog.Add(StartupScene.Name, scene => StartupScene.Build(scene, chosen));
        context.SceneCatalog.Add(GameScene.Name, scene => GameScene.Build(scene, chosen));
        context.SceneCatalog.Add(ShowcaseScene.Name, ShowcaseScene.Build);
        // Templates first: the configuration names them.
        ArenaContent.Register(context);
        AdsContent.Register(context);
        GameSounds.Register(context);
        GameConfiguration.Load(context, configFolder);
        if (context.Assets.Load<TuningConfig>(GameConfiguration.TuningPath) is { } tuning) ArenaContent.Tune(context, tuning);
        // The provider factory comes last: the MAX provider's settings are part of the configuration.
        AdsContent.RegisterProvider(context, chosen.Ads);
    }
}
