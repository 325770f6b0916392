namespace Coilclash.Engine;

/// <summary>The sizes of a built-in shape at scale 1 that drawing needs without looking at its vertices.</summary>
internal readonly record struct PrimitiveShape(float BoundingRadius, Vector3 ShadowHalfExtents, bool IsSolid)
{
    static readonly PrimitiveShape[] _shapes =
    [
        new(0.5f, new Vector3(0.5f), true),                    // sphere
        new(0.8661f, new Vector3(0.6f), true),                 // cube: its shadow is a little wider than its side
        new(1.1181f, new Vector3(0.5f, 1f, 0.5f), true),       // cylinder
        new(1.1181f, new Vector3(0.5f, 1f, 0.5f), true),       // cone
        new(1f, new Vector3(0.5f, 1f, 0.5f), true),            // capsule
        new(7.0711f, Vector3.Zero, false),                     // plane
        new(0.5f, Vector3.Zero, false),                        // disc
    ];

    public static PrimitiveShape Of(PrimitiveMesh mesh) => _shapes[(int)mesh];

    public static int Count => _shapes.Length;
}
