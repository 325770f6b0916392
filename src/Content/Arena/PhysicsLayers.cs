namespace Coilclash.Content.Arena;

/// <summary>The physics layers the game's queries look at: goods are found by the eating query, obstacles by the enemies' rays.</summary>
internal static class PhysicsLayers
{
    /// <summary>Food and bonuses (mask 64).</summary>
    public const int Goods = 6;

    /// <summary>Obstacles (mask 128).</summary>
    public const int Obstacles = 7;
}
