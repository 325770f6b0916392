using Coilclash.Content.Arena.Dragons;
using Coilclash.Content.Arena.Flags;
using Coilclash.Content.Arena.Goods;
using Coilclash.Content.Arena.Location;
using Coilclash.Content.Configuration;
using Modules.Coilclash.Location.EntityTemplates;

namespace Coilclash.Content.Arena;

/// <summary>
/// The arena's content: the level templates with their floors, and the templates the game places
/// in a round (walls, obstacles, decor, dragons, food, bonuses, the death effect) plus the flags,
/// all registered under the names the configuration files use.
/// </summary>
public static class ArenaContent
{
    /// <summary>Builds every arena template and sprite and registers it with <paramref name="context"/>'s assets; once per engine.</summary>
    public static void Register(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        LevelTemplates.Register(context);
        context.Assets.Register(ArenaPaths.Ground, GroundBuilder.Create(null, LevelTemplates.Grounds[0], seed: 1).gameObject);
        foreach (var (name, stone) in WallBuilder.Styles)
            context.Assets.Register(ArenaPaths.Wall(name), WallBuilder.Create(name, stone).gameObject);
        foreach (var kind in ObstacleKinds.All)
            context.Assets.Register(ArenaPaths.Obstacle(kind.Name), ObstacleBuilder.Create(kind).gameObject);
        foreach (var (name, build) in DecorKinds.All)
            context.Assets.Register(ArenaPaths.Decor(name), DecorBuilder.Create(name, build).gameObject);
        DragonTemplates.Register(context);
        FoodTemplates.Register(context);
        BonusTemplates.Register(context);
        context.Assets.Register(ArenaPaths.DeathEffect, DeathEffectBuilder.Create().gameObject);
        FlagSprites.Register(context);
        Tune(context, new TuningConfig());
    }

    /// <summary>
    /// Writes the tunables of <paramref name="tuning"/> into the registered templates: the length
    /// that breaks each obstacle, and what each bonus gives for how long. The configuration names
    /// these templates, so it is read after they are built and its values come in here.
    /// </summary>
    public static void Tune(EngineContext context, TuningConfig tuning)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(tuning);
        foreach (var kind in ObstacleKinds.All)
            Template<ObstacleTemplate>(context, ArenaPaths.Obstacle(kind.Name))._destroyThreshold = kind.DestroyThreshold(tuning.ObstacleThresholds);
        BonusTemplates.Tune(context, tuning);
    }

    internal static T Template<T>(EngineContext context, string path) where T : Component
        => context.Assets.Load<GameObject>(path)?.GetComponent<T>()
            ?? throw new InvalidOperationException($"No template with a {typeof(T).Name} is registered at '{path}'; register the arena's content first.");
}
