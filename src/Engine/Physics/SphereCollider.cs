namespace Coilclash.Engine;

/// <summary>A sphere: on the ground plane a circle whose radius grows with the larger of the object's x and z scales.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The centre in the object's local space.</summary>
    public Vector3 center;

    public float radius = 0.5f;

    internal override Footprint ComputeFootprint()
    {
        var scale = transform.lossyScale;
        return new Footprint
        {
            Kind = FootprintKind.Circle,
            Center = PlanePoint(center),
            Axis = Vector2.UnitX, // a circle has no heading: sparing the turn matters for thousands of segments
            Radius = MathF.Abs(radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)),
        };
    }
}
