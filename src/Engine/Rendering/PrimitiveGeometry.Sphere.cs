namespace Coilclash.Engine;

internal static partial class PrimitiveGeometry
{
    static readonly float _golden = (1f + MathF.Sqrt(5f)) / 2f;

    /// <summary>
    /// An icosahedron with every face split in four, pushed onto the sphere of radius 0.5: 42 vertices
    /// and 80 faces of nearly the same size, which reads as round for a third of the triangles of a
    /// latitude–longitude sphere.
    /// </summary>
    static MeshGeometry Sphere() => Geodesic(IcosahedronCorners, IcosahedronFaces);

    static Vector3[] IcosahedronCorners =>
    [
        new(-1, _golden, 0), new(1, _golden, 0), new(-1, -_golden, 0), new(1, -_golden, 0),
        new(0, -1, _golden), new(0, 1, _golden), new(0, -1, -_golden), new(0, 1, -_golden),
        new(_golden, 0, -1), new(_golden, 0, 1), new(-_golden, 0, -1), new(-_golden, 0, 1),
    ];

    static int[] IcosahedronFaces =>
    [
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
        1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
        4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    ];

    /// <summary>An octahedron with every face split in four, on the sphere of radius 0.5: 18 vertices, 32 faces.</summary>
    static MeshGeometry ReducedSphere()
    {
        Vector3[] corners = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        int[] faces =
        [
            2, 0, 4, 2, 4, 1, 2, 1, 5, 2, 5, 0,
            3, 4, 0, 3, 1, 4, 3, 5, 1, 3, 0, 5,
        ];
        return Geodesic(corners, faces);
    }

    /// <summary>A polyhedron around the origin with each face split in four through its edge midpoints, every vertex pushed onto the sphere.</summary>
    static MeshGeometry Geodesic(Vector3[] corners, int[] faces)
    {
        var builder = new Builder();
        var midpoints = new Dictionary<(int, int), int>();
        foreach (var corner in corners) AddOnSphere(builder, corner);
        for (int f = 0; f < faces.Length; f += 3)
        {
            int a = faces[f], b = faces[f + 1], c = faces[f + 2];
            int ab = Midpoint(builder, corners, midpoints, a, b);
            int bc = Midpoint(builder, corners, midpoints, b, c);
            int ca = Midpoint(builder, corners, midpoints, c, a);
            builder.Triangle(a, ab, ca);
            builder.Triangle(b, bc, ab);
            builder.Triangle(c, ca, bc);
            builder.Triangle(ab, bc, ca);
        }
        return builder.Finish();
    }

    static int AddOnSphere(Builder builder, Vector3 direction)
    {
        return builder.Add(Vector3.Normalize(direction) * 0.5f);
    }

    static int Midpoint(Builder builder, Vector3[] corners, Dictionary<(int, int), int> midpoints, int a, int b)
    {
        var key = a < b ? (a, b) : (b, a);
        if (midpoints.TryGetValue(key, out int index)) return index;
        index = AddOnSphere(builder, Vector3.Normalize(corners[a]) + Vector3.Normalize(corners[b]));
        midpoints[key] = index;
        return index;
    }
}
