/*
 * Turns each colour scheme into four templates through the head and body builders, and files their
 * game objects in the asset registry under scheme and part.
 */
namespace Coilclash.Content.Arena.Dragons;

/// <summary>Builds and registers the head, legs, body segment and tail of every dragon scheme.</summary>
internal static class DragonTemplates
{
    public static void Register(EngineContext context)
    {
        foreach (var scheme in DragonSchemes.All)
        {
            // The scheme's name keys the path, as in Templates/Dragons/Blue/Head, so names must
            // stay unique across schemes.
            context.Assets.Register(ArenaPaths.Dragon(scheme.Name, "Head"), DragonHeadBuilder.Create(scheme).gameObject);
            context.Assets.Register(ArenaPaths.Dragon(scheme.Name, "Legs"), DragonBodyBuilder.Legs(scheme).gameObject);
            context.Assets.Register(ArenaPaths.Dragon(scheme.Name, "Body"), DragonBodyBuilder.Body(scheme).gameObject);
            context.Assets.Register(ArenaPaths.Dragon(scheme.Name, "Tail"), DragonBodyBuilder.Tail(scheme).gameObject);
        }
    }
}
