/*
 * Gives the content tests the size and position of a template as it is drawn, whatever its
 * colliders say. Of gathers the corners and Size subtracts its two results. For a turned or round
 * primitive the box can be larger than the visible shape, since box corners are measured and not
 * the surface.
 */
namespace Coilclash.Game.Tests.content.arena;

/// <summary>
/// The box, in world axes, that holds every primitive drawn under an object: each renderer's
/// primitive box (its corners run through the renderer's transform) joined together.
/// </summary>
public static class ShapeBounds
{
    public static (Vector3 min, Vector3 max) Of(GameObject root)
    {
        // Starting at the opposite extremes lets the first corner replace both. Without any
        // renderer they come back unchanged, with min above max.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var half = HalfExtents(renderer.mesh);
            var matrix = renderer.transform.localToWorldMatrix;
            for (int corner = 0; corner < 8; corner++)
            {
                // The three bits of the corner number choose the signs: corner 5, binary 101,
                // gives +X, -Y, +Z.
                var local = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var world = Vector3.Transform(local, matrix);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
        }
        return (min, max);
    }

    public static Vector3 Size(GameObject root)
    {
        var (min, max) = Of(root);
        return max - min;
    }

    /// <summary>
    /// Half sizes at scale 1: a cylinder is 1 across and 2 high, a plane 10 by 10. A primitive not
    /// listed throws, so it cannot be measured wrongly in silence.
    /// </summary>
    static Vector3 HalfExtents(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Sphere or PrimitiveMesh.Cube => new Vector3(0.5f),
        PrimitiveMesh.Cylinder or PrimitiveMesh.Cone or PrimitiveMesh.Capsule => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveMesh.Plane => new Vector3(5f, 0f, 5f),
        PrimitiveMesh.Disc => new Vector3(0.5f, 0f, 0.5f),
        _ => throw new ArgumentOutOfRangeException(nameof(mesh), mesh, null),
    };
}
