namespace Modules.DesktopControls;

/// <summary>
/// How the arena maps onto the round minimap: the ground plane seen from above, world x to the
/// right and world z up (as the camera looks), scaled so that the wall ring of the arena falls on
/// the map's ring. Anything outside that (a dragon pressed into the wall, food thrown past it) is
/// held on the map's edge in its own direction, so every dot stays inside the map.
/// </summary>
public static class MinimapProjection
{
    /// <summary>
    /// The point on the map, from its centre, of <paramref name="world"/> in an arena whose wall
    /// ring has radius <paramref name="arenaRadius"/> (world units), drawn on a map whose ring has
    /// radius <paramref name="ringRadius"/> and which no dot centre may leave beyond
    /// <paramref name="limit"/> (map units).
    /// </summary>
    public static Vector2 ToMap(Vector3 world, float arenaRadius, float ringRadius, float limit)
    {
        if (!(arenaRadius > 0f) || !float.IsFinite(world.X) || !float.IsFinite(world.Z)) return Vector2.Zero;
        var point = new Vector2(world.X, world.Z) * (ringRadius / arenaRadius);
        float distance = point.Length();
        return distance > limit && distance > 0f ? point * (MathF.Max(0f, limit) / distance) : point;
    }

    /// <summary>
    /// The diameter of a dragon's dot: from <paramref name="smallest"/>, growing
    /// with the square root of its length (a long dragon covers ground, not a line), up to
    /// <paramref name="largest"/>.
    /// </summary>
    public static float DotDiameter(int length, float smallest, float largest, float perRootOfLength)
        => Math.Clamp(smallest + perRootOfLength * MathF.Sqrt(Math.Max(0, length)), smallest, MathF.Max(smallest, largest));
}
