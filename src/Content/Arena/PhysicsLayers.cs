using Modules.Coilclash.Data;

namespace Coilclash.Content.Arena;

/// <summary>The arena's contact table between its physics layers (<see cref="ArenaLayers"/>).</summary>
internal static class PhysicsLayers
{
    /// <summary>
    /// Goods are found by the eating query, never by contact: a head brushing food must not report
    /// it, or that report would take the place of the deadly contact with a wall or a body in the
    /// same step (a head keeps one contact a frame).
    /// </summary>
    public static void Configure()
    {
        Physics.IgnoreLayerCollision(ArenaLayers.Goods, ArenaLayers.Obstacles);
        Physics.IgnoreLayerCollision(ArenaLayers.Goods, ArenaLayers.Goods);
        Physics.IgnoreLayerCollision(ArenaLayers.Goods, 0);
    }
}
