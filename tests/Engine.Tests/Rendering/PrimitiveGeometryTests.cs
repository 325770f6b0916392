/*
 * Checks the vertex and index data that PrimitiveGeometry builds for each primitive mesh at full
 * and reduced detail. The mesh lists come from the PrimitiveMesh enum, and PrimitiveShape says
 * which shapes are solid, which have a reduced form and how large their bounding radius is. Size,
 * winding, closedness and volume are then computed from the triangles themselves, three indices at
 * a time, so geometry and shape facts must agree.
 */
namespace Coilclash.Engine.Tests.Rendering;

public class PrimitiveGeometryTests
{
    // Meshes with the detail as a flag (true: reduced), as the detail type is the engine's own.
    public static TheoryData<PrimitiveMesh, bool> AllMeshes()
    {
        var data = new TheoryData<PrimitiveMesh, bool>();
        foreach (var mesh in Enum.GetValues<PrimitiveMesh>())
        {
            data.Add(mesh, false);
            data.Add(mesh, true);
        }
        return data;
    }

    /// <summary>
    /// Leaves out flat shapes, whose rim edges belong to a single triangle and would fail the
    /// closed-surface test.
    /// </summary>
    public static TheoryData<PrimitiveMesh, bool> Solids()
    {
        var data = new TheoryData<PrimitiveMesh, bool>();
        foreach (var mesh in Enum.GetValues<PrimitiveMesh>())
        {
            if (!PrimitiveShape.Of(mesh).IsSolid) continue;
            data.Add(mesh, false);
            data.Add(mesh, true);
        }
        return data;
    }

    static MeshGeometry Build(PrimitiveMesh mesh, bool reduced) => PrimitiveGeometry.Build(mesh, reduced ? MeshDetail.Reduced : MeshDetail.Full);

    // Half sizes along x, y and z of each shape at scale 1 (the unit sizes the shapes promise).
    [Theory]
    [InlineData(PrimitiveMesh.Sphere, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveMesh.Cube, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveMesh.Cylinder, 0.5f, 1f, 0.5f)]
    [InlineData(PrimitiveMesh.Cone, 0.5f, 1f, 0.5f)]
    [InlineData(PrimitiveMesh.Capsule, 0.5f, 1f, 0.5f)]
    [InlineData(PrimitiveMesh.Plane, 5f, 0f, 5f)]
    [InlineData(PrimitiveMesh.Disc, 0.5f, 0f, 0.5f)]
    public void Each_shape_Should_have_its_documented_size_centred_on_the_origin(PrimitiveMesh mesh, float x, float y, float z)
    {
        // Both details are held to the same size, so switching detail with distance does not
        // visibly grow or shrink a shape. The 0.02 leaves room for facets that miss the outermost
        // point of a round shape.
        foreach (bool reduced in new[] { false, true })
        {
            var positions = Build(mesh, reduced).Positions;
            var max = positions.Aggregate(Vector3.Max);
            var min = positions.Aggregate(Vector3.Min);
            AssertNear(new Vector3(x, y, z), max, 0.02f);
            AssertNear(new Vector3(-x, -y, -z), min, 0.02f);
            // Culling by a bounding sphere is right only if no vertex lies outside it; the 1e-4
            // covers rounding.
            Assert.All(positions, p => Assert.True(p.Length() <= PrimitiveShape.Of(mesh).BoundingRadius + 1e-4f));
        }
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void A_solid_Should_be_closed_and_wound_clockwise_seen_from_outside(PrimitiveMesh mesh, bool reduced)
    {
        var geometry = Build(mesh, reduced);
        // Every edge of a closed surface is used once in each direction.
        var edges = new HashSet<(int, int)>();
        var indices = geometry.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            for (int k = 0; k < 3; k++)
                Assert.True(edges.Add((indices[i + k], indices[i + (k + 1) % 3])), $"edge used twice the same way in {mesh}");
        }
        Assert.All(edges, e => Assert.Contains((e.Item2, e.Item1), edges));

        // Clockwise fronts make the signed volume negative; its size is the solid's.
        float volume = 0f;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var a = geometry.Positions[indices[i]];
            var b = geometry.Positions[indices[i + 1]];
            var c = geometry.Positions[indices[i + 2]];
            // Adds the signed volume of the tetrahedron from the origin to the triangle. Over a
            // closed surface the parts outside the solid cancel, so the sum is its volume, with
            // the sign given by the winding.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        // With radius 0.5 and height 2, the cylinder holds about 1.571, the cone a third of that,
        // 0.524, and the capsule 0.785 + 0.524 = 1.309. The last arm takes any solid not named
        // above, so a new solid needs an arm of its own.
        float expected = mesh switch
        {
            PrimitiveMesh.Sphere => MathF.PI / 6f,
            PrimitiveMesh.Cube => 1f,
            PrimitiveMesh.Cylinder => MathF.PI * 0.25f * 2f,
            PrimitiveMesh.Cone => MathF.PI * 0.25f * 2f / 3f,
            _ => MathF.PI * 0.25f + MathF.PI / 6f, // capsule: a unit-high band and a whole sphere
        };
        // Faceted shapes lie inside the round ones; the coarsest sphere keeps 70 % of the volume.
        Assert.InRange(-volume, expected * 0.65f, expected * 1.001f);
    }

    [Theory]
    [InlineData(PrimitiveMesh.Plane)]
    [InlineData(PrimitiveMesh.Disc)]
    public void A_flat_shape_Should_face_up(PrimitiveMesh mesh)
    {
        var geometry = PrimitiveGeometry.Build(mesh);
        for (int i = 0; i < geometry.Indices.Length; i += 3)
        {
            var a = geometry.Positions[geometry.Indices[i]];
            var b = geometry.Positions[geometry.Indices[i + 1]];
            var c = geometry.Positions[geometry.Indices[i + 2]];
            // Edges along +x and then +z give a cross product of (0, -1, 0), which is the winding
            // wanted here. The strict comparison also rejects a triangle without area, whose
            // product is zero.
            Assert.True(Vector3.Cross(b - a, c - a).Y < 0f, "a flat shape's fronts wind clockwise seen from above");
        }
    }

    [Fact]
    public void Reduced_round_shapes_Should_have_fewer_triangles_and_the_others_the_same()
    {
        foreach (var mesh in Enum.GetValues<PrimitiveMesh>())
        {
            int full = PrimitiveGeometry.Build(mesh, MeshDetail.Full).TriangleCount;
            int reduced = PrimitiveGeometry.Build(mesh, MeshDetail.Reduced).TriangleCount;
            // Ties the HasReducedDetail flag to the geometry: a flag set without a coarser mesh
            // fails, and so does a coarser mesh without the flag.
            if (PrimitiveShape.Of(mesh).HasReducedDetail) Assert.True(reduced < full, $"{mesh}: {reduced} vs {full}");
            else Assert.Equal(full, reduced);
        }
    }

    [Theory]
    [MemberData(nameof(AllMeshes))]
    public void Indices_Should_refer_to_existing_vertices(PrimitiveMesh mesh, bool reduced)
    {
        var geometry = Build(mesh, reduced);
        Assert.All(geometry.Indices, index => Assert.InRange(index, 0, geometry.VertexCount - 1));
    }

    /// <summary>
    /// Measures the length of the whole difference, so errors on several axes add up against one
    /// tolerance.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
