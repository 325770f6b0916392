using Coilclash.Content.Arena.Dragons;
using Coilclash.Content.Arena.Flags;
using Coilclash.Content.Arena.Goods;
using Coilclash.Content.Arena.Location;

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
    }
}
