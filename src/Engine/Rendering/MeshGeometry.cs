namespace Coilclash.Engine;

/// <summary>
/// The triangles of a shape, indexed, in the engine's axes. Front faces wind clockwise seen from
/// outside (the cross product of a triangle's first two edges points into the shape), which the
/// mirror into OpenGL's axes turns into its counter-clockwise fronts. Each vertex carries the
/// direction the outline pushes it out along: scaled so that every face around the vertex moves out
/// by exactly the outline width, which keeps the outline shell closed at sharp edges.
/// </summary>
internal sealed class MeshGeometry
{
    public MeshGeometry(Vector3[] positions, Vector3[] outlineNormals, ushort[] indices)
    {
        if (positions.Length != outlineNormals.Length) throw new ArgumentException("Every vertex needs an outline direction.", nameof(outlineNormals));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices come in triangles.", nameof(indices));
        Positions = positions;
        OutlineNormals = outlineNormals;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public Vector3[] OutlineNormals { get; }
    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
}
