namespace Coilclash.Engine;

/// <summary>
/// Whether two outlines on the ground plane touch (share at least one point, edges included). Each
/// pair of kinds has its own exact test: rounded shapes compare the distance between their cores with
/// the sum of their radii; boxes separate along one of their sides' normals or not at all.
/// </summary>
internal static class FootprintContact
{
    public static bool Touching(in Footprint a, in Footprint b)
    {
        if (a.Kind == FootprintKind.Box)
        {
            return b.Kind switch
            {
                FootprintKind.Box => BoxBox(a, b),
                FootprintKind.Circle => a.SignedDistance(b.Center) <= b.Radius,
                _ => BoxSegmentDistance(a, b.SegmentStart, b.SegmentEnd) <= b.Radius,
            };
        }
        if (b.Kind == FootprintKind.Box)
        {
            return a.Kind == FootprintKind.Circle
                ? b.SignedDistance(a.Center) <= a.Radius
                : BoxSegmentDistance(b, a.SegmentStart, a.SegmentEnd) <= a.Radius;
        }
        // Both rounded: a circle is a capsule whose segment is a single point.
        float reach = a.Radius + b.Radius;
        if (a.Kind == FootprintKind.Circle && b.Kind == FootprintKind.Circle)
            return Vector2.DistanceSquared(a.Center, b.Center) <= reach * reach;
        return SegmentSegmentDistance(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd) <= reach;
    }

    /// <summary>Separating axes: the two sides of each box.</summary>
    static bool BoxBox(in Footprint a, in Footprint b)
    {
        var offset = b.Center - a.Center;
        return !Separates(a.Axis, offset, a, b) && !Separates(a.Across, offset, a, b)
            && !Separates(b.Axis, offset, a, b) && !Separates(b.Across, offset, a, b);
    }

    static bool Separates(Vector2 axis, Vector2 offset, in Footprint a, in Footprint b)
        => MathF.Abs(Vector2.Dot(offset, axis)) > BoxReach(a, axis) + BoxReach(b, axis);

    /// <summary>Half the length of a box's shadow on a unit axis.</summary>
    static float BoxReach(in Footprint box, Vector2 axis)
        => box.HalfLength * MathF.Abs(Vector2.Dot(box.Axis, axis)) + box.HalfWidth * MathF.Abs(Vector2.Dot(box.Across, axis));

    /// <summary>
    /// The distance from a segment to a box: 0 when they cross or one holds the other, otherwise the
    /// least of the ends' distances to the box and the corners' distances to the segment (two convex
    /// shapes apart are nearest at a corner of one of them).
    /// </summary>
    public static float BoxSegmentDistance(in Footprint box, Vector2 start, Vector2 end)
    {
        if (SegmentMeetsBox(box, start, end)) return 0f;
        float best = MathF.Min(box.SignedDistance(start), box.SignedDistance(end));
        var along = box.Axis * box.HalfLength;
        var across = box.Across * box.HalfWidth;
        best = MathF.Min(best, PointSegmentDistance(box.Center + along + across, start, end));
        best = MathF.Min(best, PointSegmentDistance(box.Center + along - across, start, end));
        best = MathF.Min(best, PointSegmentDistance(box.Center - along + across, start, end));
        best = MathF.Min(best, PointSegmentDistance(box.Center - along - across, start, end));
        return best;
    }

    /// <summary>Separating axes for a segment and a box: the box's sides and the segment's normal.</summary>
    static bool SegmentMeetsBox(in Footprint box, Vector2 start, Vector2 end)
    {
        var middle = (start + end) * 0.5f - box.Center;
        var half = (end - start) * 0.5f;
        if (MathF.Abs(Vector2.Dot(middle, box.Axis)) > box.HalfLength + MathF.Abs(Vector2.Dot(half, box.Axis))) return false;
        if (MathF.Abs(Vector2.Dot(middle, box.Across)) > box.HalfWidth + MathF.Abs(Vector2.Dot(half, box.Across))) return false;
        var normal = new Vector2(-half.Y, half.X);
        float length = normal.Length();
        if (length < 1e-12f) return true; // a point: the two box axes decided
        normal /= length;
        return MathF.Abs(Vector2.Dot(middle, normal)) <= BoxReach(box, normal);
    }

    public static float PointSegmentDistance(Vector2 point, Vector2 start, Vector2 end)
    {
        var edge = end - start;
        float lengthSquared = edge.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - start, edge) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(point, start + edge * t);
    }

    /// <summary>In the plane two segments that do not cross are nearest at an end of one of them.</summary>
    public static float SegmentSegmentDistance(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        if (SegmentsCross(a0, a1, b0, b1)) return 0f;
        return MathF.Min(
            MathF.Min(PointSegmentDistance(a0, b0, b1), PointSegmentDistance(a1, b0, b1)),
            MathF.Min(PointSegmentDistance(b0, a0, a1), PointSegmentDistance(b1, a0, a1)));
    }

    // Strict crossing only; segments that merely touch or overlap along a line are found by the end distances (0).
    static bool SegmentsCross(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        float d1 = Cross(a1 - a0, b0 - a0);
        float d2 = Cross(a1 - a0, b1 - a0);
        float d3 = Cross(b1 - b0, a0 - b0);
        float d4 = Cross(b1 - b0, a1 - b0);
        return ((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f));
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
