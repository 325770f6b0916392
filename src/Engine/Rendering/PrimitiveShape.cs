namespace Coilclash.Engine;

/// <summary>
/// The sizes of a built-in shape at scale 1 that drawing needs without looking at its vertices:
/// the radius of the sphere around it, the half extents of the ellipsoid its ground shadow comes
/// from, whether it has volume (outlines and shadows), and for round shapes the radius of their
/// round section (what the number of sides has to look smooth at), 0 for the others.
/// </summary>
internal readonly record struct PrimitiveShape(float BoundingRadius, Vector3 ShadowHalfExtents, bool IsSolid, float RoundRadius)
{
    public bool HasReducedDetail => RoundRadius > 0f;

    static readonly PrimitiveShape[] _shapes =
    [
        new(0.5f, new Vector3(0.5f), true, 0.5f),                     // sphere
        new(0.8661f, new Vector3(0.6f), true, 0f),                    // cube: its shadow is a little wider than its side
        new(1.1181f, new Vector3(0.5f, 1f, 0.5f), true, 0.5f),        // cylinder
        new(1.1181f, new Vector3(0.5f, 1f, 0.5f), true, 0.5f),        // cone
        new(1f, new Vector3(0.5f, 1f, 0.5f), true, 0.5f),             // capsule
        new(7.0711f, Vector3.Zero, false, 0f),                        // plane
        new(0.5f, Vector3.Zero, false, 0f),                           // disc
    ];

    public static PrimitiveShape Of(PrimitiveMesh mesh) => _shapes[(int)mesh];

    public static int Count => _shapes.Length;
}
