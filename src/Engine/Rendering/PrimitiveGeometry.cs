namespace Coilclash.Engine;

/// <summary>
/// Builds the low-poly triangles of the built-in shapes (sizes in <see cref="PrimitiveMesh"/>). Few
/// vertices on purpose: software rasterisers shade vertices on one thread, and faceted shapes are
/// the look. The sphere is a once-subdivided icosahedron (80 even faces); the other round shapes are
/// solids of revolution around y, with <see cref="Segments"/> sides.
/// </summary>
internal static partial class PrimitiveGeometry
{
    public const int Segments = 12;

    /// <summary>Rings between the pole and the equator of each half of the capsule.</summary>
    public const int CapsuleRings = 3;

    public const int DiscSegments = 24;

    public static MeshGeometry Build(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Sphere => Sphere(),
        PrimitiveMesh.Cube => Cube(),
        PrimitiveMesh.Cylinder => Cylinder(),
        PrimitiveMesh.Cone => Cone(),
        PrimitiveMesh.Capsule => Capsule(),
        PrimitiveMesh.Plane => Plane(),
        PrimitiveMesh.Disc => Disc(),
        _ => throw new ArgumentOutOfRangeException(nameof(mesh), mesh, "Not a built-in shape."),
    };

    /// <summary>Collects vertices and triangles, then winds every triangle to face away from a reference.</summary>
    sealed class Builder
    {
        readonly List<Vector3> _positions = new();
        readonly List<Vector3> _normals = new();
        readonly List<ushort> _indices = new();

        public int Add(Vector3 position, Vector3 outlineNormal)
        {
            _positions.Add(position);
            _normals.Add(outlineNormal);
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
            return new MeshGeometry(_positions.ToArray(), _normals.ToArray(), indices);
        }
    }
}
