namespace Coilclash.Engine;

/// <summary>
/// Where a ray on the ground plane first enters an outline. The ray is origin + track × s for s ≥ 0;
/// the track need not be a unit vector, so s is in whatever unit the caller measures the ray in.
/// </summary>
internal static class FootprintRay
{
    /// <summary>The smallest s in [0, reach] at which the ray enters the outline, and the outward normal there.</summary>
    public static bool Cast(in Footprint shape, Vector2 origin, Vector2 track, float reach, out float s, out Vector2 normal)
    {
        switch (shape.Kind)
        {
            case FootprintKind.Circle:
                return Circle(shape.Center, shape.Radius, origin, track, reach, out s, out normal);
            case FootprintKind.Box:
                return Box(shape.Center, shape.Axis, shape.HalfLength, shape.HalfWidth, origin, track, reach, out s, out normal);
            default:
                {
                    // The rounded bar is its core rectangle and a circle over each end; the nearest part wins.
                    bool hit = Box(shape.Center, shape.Axis, shape.HalfLength, shape.Radius, origin, track, reach, out s, out normal);
                    if (Circle(shape.SegmentStart, shape.Radius, origin, track, hit ? s : reach, out float s1, out var n1) && (!hit || s1 < s))
                    {
                        hit = true; s = s1; normal = n1;
                    }
                    if (Circle(shape.SegmentEnd, shape.Radius, origin, track, hit ? s : reach, out float s2, out var n2) && (!hit || s2 < s))
                    {
                        hit = true; s = s2; normal = n2;
                    }
                    return hit;
                }
        }
    }

    static bool Circle(Vector2 center, float radius, Vector2 origin, Vector2 track, float reach, out float s, out Vector2 normal)
    {
        s = 0f;
        normal = default;
        // Measured from the point of closest approach, not by the textbook quadratic, whose terms
        // cancel badly when the circle lies thousands of units away.
        var offset = origin - center;
        float a = track.LengthSquared();
        float closest = -Vector2.Dot(offset, track) / a;
        float missSquared = (offset + track * closest).LengthSquared();
        float chordSquared = radius * radius - missSquared;
        if (chordSquared < 0f || radius <= 0f) return false;
        float entry = closest - MathF.Sqrt(chordSquared / a);
        if (entry < 0f || entry > reach) return false;
        s = entry;
        normal = (origin + track * entry - center) / radius;
        return true;
    }

    /// <summary>Slabs in the box's own frame: the ray enters when it is inside both pairs of sides.</summary>
    static bool Box(Vector2 center, Vector2 axis, float halfLength, float halfWidth, Vector2 origin, Vector2 track, float reach, out float s, out Vector2 normal)
    {
        s = 0f;
        normal = default;
        var across = new Vector2(-axis.Y, axis.X);
        var offset = origin - center;
        float enter = 0f, exit = reach;
        var enterNormal = Vector2.Zero;
        if (!Slab(Vector2.Dot(offset, axis), Vector2.Dot(track, axis), halfLength, axis, ref enter, ref exit, ref enterNormal)) return false;
        if (!Slab(Vector2.Dot(offset, across), Vector2.Dot(track, across), halfWidth, across, ref enter, ref exit, ref enterNormal)) return false;
        if (enterNormal == Vector2.Zero) return false; // it starts inside
        s = enter;
        normal = enterNormal;
        return true;
    }

    static bool Slab(float start, float speed, float half, Vector2 direction, ref float enter, ref float exit, ref Vector2 enterNormal)
    {
        if (MathF.Abs(speed) < 1e-12f) return MathF.Abs(start) <= half;
        float near = (-MathF.Sign(speed) * half - start) / speed;
        float far = (MathF.Sign(speed) * half - start) / speed;
        if (near > enter)
        {
            enter = near;
            enterNormal = speed > 0f ? -direction : direction;
        }
        if (far < exit) exit = far;
        return enter <= exit;
    }
}
