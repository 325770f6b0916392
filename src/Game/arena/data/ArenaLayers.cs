namespace Modules.Coilclash.Data;

/// <summary>
/// The physics layers of the arena, in one place: the templates put goods and obstacles on them,
/// the eating query and the enemies' search look at goods by <see cref="GoodsMask"/>, and the
/// enemies' obstacle rays at <see cref="ObstaclesMask"/>. Everything else stays on layer 0.
/// </summary>
public static class ArenaLayers
{
    /// <summary>Food and bonuses.</summary>
    public const int Goods = 6;

    /// <summary>Obstacles, walls and the dragons' bodies: what an enemy's probe rays must see.</summary>
    public const int Obstacles = 7;

    /// <summary>The mask of <see cref="Goods"/> (64).</summary>
    public const int GoodsMask = 1 << Goods;

    /// <summary>The mask of <see cref="Obstacles"/> (128).</summary>
    public const int ObstaclesMask = 1 << Obstacles;
}
