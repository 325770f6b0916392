namespace Coilclash.Engine;

/// <summary>
/// A collider's outline on the ground plane, in world units: plane (x, y) is world (x, z). Heights
/// take no part: every collider is an upright column over its footprint. Each outline is a core
/// (a point, a segment, or a rectangle) grown by a radius: circles and capsules are rounded, boxes are not.
/// </summary>
internal struct Footprint
{
    public FootprintKind Kind;

    /// <summary>The centre on the plane.</summary>
    public Vector2 Center;

    /// <summary>Unit vector: the box's first side, or the capsule's long axis.</summary>
    public Vector2 Axis;

    /// <summary>Box: half the side along <see cref="Axis"/>. Capsule: half the length of its core segment.</summary>
    public float HalfLength;

    /// <summary>Box: half the side across <see cref="Axis"/>.</summary>
    public float HalfWidth;

    /// <summary>Circle and capsule radius.</summary>
    public float Radius;

    /// <summary>The unit vector a quarter turn counter-clockwise from <see cref="Axis"/>.</summary>
    public readonly Vector2 Across => new(-Axis.Y, Axis.X);

    /// <summary>Half the extent of the axis-aligned box around the outline.</summary>
    public readonly Vector2 HalfExtent
    {
        get
        {
            float ax = MathF.Abs(Axis.X), ay = MathF.Abs(Axis.Y);
            return Kind switch
            {
                FootprintKind.Circle => new Vector2(Radius, Radius),
                FootprintKind.Box => new Vector2(HalfLength * ax + HalfWidth * ay, HalfLength * ay + HalfWidth * ax),
                _ => new Vector2(HalfLength * ax + Radius, HalfLength * ay + Radius),
            };
        }
    }

    /// <summary>The capsule's core segment ends (both at the centre for a circle).</summary>
    public readonly Vector2 SegmentStart => Kind == FootprintKind.Circle ? Center : Center - Axis * HalfLength;

    public readonly Vector2 SegmentEnd => Kind == FootprintKind.Circle ? Center : Center + Axis * HalfLength;

    /// <summary>
    /// How far <paramref name="point"/> lies outside the outline: 0 on the edge, negative inside
    /// (for a box, 0 anywhere inside: only the sign and the outside distance are needed).
    /// </summary>
    public readonly float SignedDistance(Vector2 point)
    {
        var offset = point - Center;
        switch (Kind)
        {
            case FootprintKind.Circle:
                return offset.Length() - Radius;
            case FootprintKind.Box:
                {
                    var across = Across;
                    float along = MathF.Abs(Vector2.Dot(offset, Axis)) - HalfLength;
                    float side = MathF.Abs(Vector2.Dot(offset, across)) - HalfWidth;
                    if (along <= 0f && side <= 0f) return MathF.Max(along, side);
                    return new Vector2(MathF.Max(along, 0f), MathF.Max(side, 0f)).Length();
                }
            default:
                {
                    float t = Math.Clamp(Vector2.Dot(offset, Axis), -HalfLength, HalfLength);
                    return (offset - Axis * t).Length() - Radius;
                }
        }
    }

    /// <summary>True when a circle on the plane touches or overlaps the outline.</summary>
    public readonly bool OverlapsCircle(Vector2 center, float radius) => SignedDistance(center) <= radius;

    /// <summary>True when <paramref name="point"/> lies strictly inside the outline.</summary>
    public readonly bool Contains(Vector2 point) => SignedDistance(point) < 0f;
}
