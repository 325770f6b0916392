namespace Coilclash.Engine;

/// <summary>
/// The triangles of a shape, indexed, in the engine's axes. Front faces wind clockwise seen from
/// outside (the cross product of a triangle's first two edges points into the shape), which the
/// mirror into OpenGL's axes turns into its counter-clockwise fronts.
/// </summary>
internal sealed class MeshGeometry
{
    public MeshGeometry(Vector3[] positions, ushort[] indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices come in triangles.", nameof(indices));
        Positions = positions;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
}
