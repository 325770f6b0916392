namespace Coilclash.Engine;

/// <summary>
/// A capsule along one of the object's local axes (<see cref="direction"/> 0, 1, 2 = x, y, z). Standing
/// upright it is a circle on the ground plane; lying along x or z it is a rounded bar. The radius
/// grows with the larger scale across the long axis, the height with the scale along it.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The centre in the object's local space.</summary>
    public Vector3 center;

    public float radius = 0.5f;

    /// <summary>The full length along the long axis, caps included (never less than the diameter).</summary>
    public float height = 2f;

    /// <summary>The long axis: 0 = local x, 1 = local y, 2 = local z.</summary>
    public int direction = 1;

    internal override Footprint ComputeFootprint()
    {
        var scale = Vector3.Abs(transform.lossyScale);
        var right = PlaneRight();
        float r = MathF.Abs(radius);
        switch (direction)
        {
            case 0:
                return Bar(right, r * MathF.Max(scale.Y, scale.Z), MathF.Abs(height) * scale.X);
            case 2:
                return Bar(PlaneForward(right), r * MathF.Max(scale.X, scale.Y), MathF.Abs(height) * scale.Z);
            default:
                return new Footprint
                {
                    Kind = FootprintKind.Circle,
                    Center = PlanePoint(center),
                    Axis = right,
                    Radius = r * MathF.Max(scale.X, scale.Z),
                };
        }
    }

    Footprint Bar(Vector2 axis, float scaledRadius, float scaledHeight)
    {
        float halfSegment = MathF.Max(scaledHeight * 0.5f - scaledRadius, 0f);
        return new Footprint
        {
            Kind = halfSegment > 0f ? FootprintKind.Capsule : FootprintKind.Circle,
            Center = PlanePoint(center),
            Axis = axis,
            HalfLength = halfSegment,
            Radius = scaledRadius,
        };
    }
}
