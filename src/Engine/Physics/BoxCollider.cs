namespace Coilclash.Engine;

/// <summary>A box: on the ground plane a rectangle turned with the object's heading, its sides scaled by the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The centre in the object's local space.</summary>
    public Vector3 center;

    /// <summary>The full size along the object's local axes.</summary>
    public Vector3 size = Vector3.One;

    internal override Footprint ComputeFootprint()
    {
        var scale = transform.lossyScale;
        return new Footprint
        {
            Kind = FootprintKind.Box,
            Center = PlanePoint(center),
            Axis = PlaneRight(),
            HalfLength = MathF.Abs(size.X * scale.X) * 0.5f,
            HalfWidth = MathF.Abs(size.Z * scale.Z) * 0.5f,
        };
    }
}
