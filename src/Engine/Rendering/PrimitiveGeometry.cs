namespace Coilclash.Engine;

/// <summary>
/// Builds the low-poly triangles of the built-in shapes (sizes in <see cref="PrimitiveMesh"/>). Few
/// vertices on purpose: software rasterisers shade vertices on one thread, and faceted shapes are
/// the look. The sphere is a subdivided icosahedron or octahedron (even faces); the other round
/// shapes are solids of revolution around y. Each round shape has a full and a reduced mesh
/// (<see cref="MeshDetail"/>); the cube, the plane and the disc have one, whatever the detail.
/// </summary>
internal static partial class PrimitiveGeometry
{
    /// <summary>Sides of the round shapes at full and at reduced detail.</summary>
    public const int Segments = 12;
    public const int ReducedSegments = 8;

    public const int DiscSegments = 24;

    public static MeshGeometry Build(PrimitiveMesh mesh, MeshDetail detail = MeshDetail.Full)
    {
        bool full = detail == MeshDetail.Full;
        int segments = full ? Segments : ReducedSegments;
        return mesh switch
        {
            PrimitiveMesh.Sphere => full ? Sphere() : ReducedSphere(),
            PrimitiveMesh.Cube => Cube(),
            PrimitiveMesh.Cylinder => Cylinder(segments),
            PrimitiveMesh.Cone => Cone(segments),
            PrimitiveMesh.Capsule => Capsule(segments, full ? 3 : 2),
            PrimitiveMesh.Plane => Plane(),
            PrimitiveMesh.Disc => Disc(),
            _ => throw new ArgumentOutOfRangeException(nameof(mesh), mesh, "Not a built-in shape."),
        };
    }

    /// <summary>The ground shadow's shape: a square of side 1 in xz facing +y; the shader rounds it off.</summary>
    public static MeshGeometry ShadowQuad()
    {
        var builder = new Builder();
        int a = builder.Add(new Vector3(-0.5f, 0f, -0.5f));
        int b = builder.Add(new Vector3(0.5f, 0f, -0.5f));
        int c = builder.Add(new Vector3(0.5f, 0f, 0.5f));
        int d = builder.Add(new Vector3(-0.5f, 0f, 0.5f));
        builder.Quad(a, b, c, d);
        return builder.Finish(Vector3.UnitY);
    }

    /// <summary>Collects vertices and triangles, then winds every triangle to face away from a reference.</summary>
    sealed class Builder
    {
        readonly List<Vector3> _positions = new();
        readonly List<ushort> _indices = new();

        public int Add(Vector3 position)
        {
            _positions.Add(position);
            return _positions.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            _indices.Add((ushort)a);
            _indices.Add((ushort)b);
            _indices.Add((ushort)c);
        }

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        /// <summary>
        /// The finished mesh, every triangle wound clockwise seen from outside: outside is away from the
        /// origin for solids, or towards <paramref name="flatNormal"/> for flat shapes.
        /// </summary>
        public MeshGeometry Finish(Vector3? flatNormal = null)
        {
            var indices = _indices.ToArray();
            for (int i = 0; i < indices.Length; i += 3)
            {
                var a = _positions[indices[i]];
                var b = _positions[indices[i + 1]];
                var c = _positions[indices[i + 2]];
                var outward = flatNormal ?? (a + b + c) / 3f;
                if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f)
                    (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
            }
            return new MeshGeometry(_positions.ToArray(), indices);
        }
    }
}
