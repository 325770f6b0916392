namespace Coilclash.Content.Arena;

/// <summary>The physics layers the game's queries look at: goods are found by the eating query, obstacles by the enemies' rays.</summary>
internal static class PhysicsLayers
{
    /// <summary>Food and bonuses (mask 64).</summary>
    public const int Goods = 6;

    /// <summary>Obstacles (mask 128).</summary>
    public const int Obstacles = 7;

    /// <summary>
    /// The arena's contact table. Goods are found by the eating query, never by contact: a head
    /// brushing food must not report it, or that report would take the place of the deadly contact
    /// with a wall or a body in the same step (a head keeps one contact a frame).
    /// </summary>
    public static void Configure()
    {
        Physics.IgnoreLayerCollision(Goods, Obstacles);
        Physics.IgnoreLayerCollision(Goods, Goods);
        Physics.IgnoreLayerCollision(Goods, 0);
    }
}
