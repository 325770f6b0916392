/*
 * Checks how RenderBatches sorts a scene's mesh renderers into one batch per mesh and detail,
 * along with outlines, outline boxes, shadows and counts of drawn and culled shapes. A test places
 * shapes through Shape, calls Collect, which passes the game's registered renderers and the
 * camera's frustum to the batches, and then reads the results. The same RenderBatches is collected
 * into repeatedly, so each Collect has to start afresh while keeping what must be steady, such as
 * outline tags and buffers.
 */
namespace Coilclash.Engine.Tests.Rendering;

public class RenderBatchesTests : IDisposable
{
    readonly TestGame _game = new();
    readonly RenderBatches _batches = new();
    readonly Camera _camera;

    /// <summary>
    /// Field initializers run before this body, so the game already exists when the camera object
    /// is made.
    /// </summary>
    public RenderBatchesTests()
    {
        // Looking along +z from the origin; shapes at z = 5 cover dozens of pixels.
        _camera = new GameObject("Camera").AddComponent<Camera>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Registers a renderer by creating it and returns it, so that a test can still turn, move or
    /// change it before the next Collect. The material is set as shared, which lets several shapes
    /// use the same one.
    /// </summary>
    MeshRenderer Shape(PrimitiveMesh mesh, Vector3 position, Material material, float scale = 1f)
    {
        var renderer = new GameObject(mesh.ToString()).AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.transform.position = position;
        renderer.transform.localScale = new Vector3(scale);
        return renderer;
    }

    /// <summary>
    /// The frustum is built anew from the camera on each call, for a 1280 x 720 picture; renderers
    /// are looked up again too, so shapes added since the last call are included.
    /// </summary>
    void Collect() => _batches.Collect(_game.Context.Registry.Of<MeshRenderer>(), ViewFrustum.Of(_camera, 1280, 720));

    static Vector4 Rgba(Color c) => new(c.r, c.g, c.b, c.a);

    static Material Outlined(Color color, Color outline)
    {
        var material = new Material(color);
        material.SetColor(Material.OutlineColorProperty, outline);
        return material;
    }

    [Fact]
    public void Shapes_Should_be_grouped_by_mesh_whatever_their_colours_with_their_world_matrices()
    {
        var red = new Material(Color.red);
        var green = new Material(Color.green);
        var blue = new Material(Color.blue);
        var spheres = new[] { Shape(PrimitiveMesh.Sphere, new Vector3(-1f, 0f, 5f), red), Shape(PrimitiveMesh.Sphere, new Vector3(1f, 0f, 6f), green) };
        var cubes = new[]
        {
            Shape(PrimitiveMesh.Cube, new Vector3(0f, 1f, 5f), green),
            Shape(PrimitiveMesh.Cube, new Vector3(0f, -1f, 7f), blue),
            Shape(PrimitiveMesh.Cube, new Vector3(2f, 1f, 8f), red),
        };
        // Turned after creation, so that the matrix comparison covers rotation as well as
        // position.
        cubes[1].transform.rotation = Quaternion.Euler(0f, 30f, 0f);

        Collect();

        AssertBatch(_batches[PrimitiveMesh.Sphere, MeshDetail.Full], spheres);
        AssertBatch(_batches[PrimitiveMesh.Cube, MeshDetail.Full], cubes);
        foreach (var batch in _batches.All)
        {
            // Shapes this close must not land in a reduced batch, nor in the batch of another
            // mesh.
            if (batch.Mesh is not (PrimitiveMesh.Sphere or PrimitiveMesh.Cube) || batch.Detail != MeshDetail.Full) Assert.Equal(0, batch.Shapes.Count);
        }
        Assert.Empty(AllOutlined());
        Assert.Equal(5, _batches.ShapeCount);
        Assert.Equal(0, _batches.Culled);
    }

    /// <summary>
    /// Compares by position in the list, so the expected shapes must be given nearest first.
    /// Matrices are compared exactly, as they should arrive unchanged from the transform.
    /// </summary>
    static void AssertBatch(MeshBatch batch, MeshRenderer[] nearestFirst)
    {
        Assert.Equal(nearestFirst.Length, batch.Shapes.Count);
        for (int i = 0; i < nearestFirst.Length; i++)
        {
            Assert.Equal(nearestFirst[i].transform.localToWorldMatrix, batch.Shapes[i].World);
            Assert.Equal(Rgba(nearestFirst[i].sharedMaterial!.color), batch.Shapes[i].Color);
        }
    }

    [Fact]
    public void The_nearest_shapes_of_a_mesh_Should_come_first()
    {
        var material = new Material();
        // Created in the order far, near, middle, so a batch that merely kept creation order would
        // fail.
        var far = Shape(PrimitiveMesh.Cube, new Vector3(0f, 0f, 9f), material);
        var near = Shape(PrimitiveMesh.Cube, new Vector3(0f, 0f, 3f), material);
        var middle = Shape(PrimitiveMesh.Cube, new Vector3(1f, 0f, 6f), material);

        Collect();

        AssertBatch(_batches[PrimitiveMesh.Cube, MeshDetail.Full], [near, middle, far]);
    }

    [Fact]
    public void Solids_whose_material_has_an_outline_Should_carry_its_colour_and_a_tag()
    {
        var outlined = Outlined(Color.red, Color.green);
        var sphere = Shape(PrimitiveMesh.Sphere, new Vector3(0f, 0f, 5f), outlined);
        Shape(PrimitiveMesh.Capsule, new Vector3(1f, 0f, 5f), new Material(Color.blue));
        Shape(PrimitiveMesh.Disc, new Vector3(-1f, 0f, 5f), outlined);    // flat shapes have no silhouette to ring
        // An outline colour with zero alpha counts as no outline, even on a solid.
        var clear = Outlined(Color.red, Color.green.WithAlpha(0f));
        Shape(PrimitiveMesh.Cube, new Vector3(0f, 1f, 5f), clear);

        Collect();

        var outline = Assert.Single(AllOutlined());
        Assert.Equal(sphere.transform.localToWorldMatrix, outline.World);
        Assert.Equal(Rgba(Color.red), outline.Color);
        Assert.Equal(new Vector3(0f, 1f, 0f), new Vector3(outline.Outline.X, outline.Outline.Y, outline.Outline.Z));
        // The outline's first three parts hold the colour and the fourth the tag. The single
        // outlined shape gets tag index 0; the three without an outline still count as shapes but
        // use up no outline.
        Assert.Equal(ShapeInstance.OutlineTag(0), outline.Outline.W);
        Assert.Equal(1, _batches.OutlineCount);
        Assert.Equal(4, _batches.ShapeCount);
    }

    [Fact]
    public void Outlined_shapes_Should_each_keep_their_own_tag_from_frame_to_frame()
    {
        // Two parts of one body with the same outline, and a third shape: none may share a tag,
        // or the ring between them would vanish; and a tag that changed between frames would flicker.
        var material = Outlined(Color.blue, Color.black);
        var head = Shape(PrimitiveMesh.Sphere, new Vector3(0f, 0f, 5f), material);
        var body = Shape(PrimitiveMesh.Sphere, new Vector3(0.4f, 0f, 5.2f), material);
        var other = Shape(PrimitiveMesh.Cube, new Vector3(-2f, 0f, 8f), Outlined(Color.red, Color.green));

        Collect();
        var first = TagsByPosition();
        // Moves the head from z = 5 to z = 8, behind the body at 5.2, which swaps the two in their
        // batch. A tag taken from the place in the sorted batch would change here. Only z moves,
        // because x is the key the tags are looked up by.
        head.transform.position += new Vector3(0f, 0f, 3f);    // now farther: the depth order changes
        Collect();
        var second = TagsByPosition();

        Assert.Equal(3, first.Values.Distinct().Count());
        Assert.Equal(first[body.transform.position.X], second[body.transform.position.X]);
        Assert.Equal(first[head.transform.position.X], second[head.transform.position.X]);
        Assert.Equal(first[other.transform.position.X], second[other.transform.position.X]);
    }

    /// <summary>
    /// Keyed by the x of the world translation, so outlined shapes need different x values;
    /// ToDictionary throws on a repeated key.
    /// </summary>
    Dictionary<float, float> TagsByPosition() => AllOutlined().ToDictionary(o => o.World.M41, o => o.Outline.W);

    [Fact]
    public void Outlined_shapes_Should_each_leave_their_screen_box_and_one_at_the_near_plane_should_ask_for_everywhere()
    {
        var outlined = Outlined(Color.white, Color.red);
        Shape(PrimitiveMesh.Sphere, new Vector3(-2f, 0f, 8f), outlined);
        Shape(PrimitiveMesh.Cube, new Vector3(2f, 1f, 8f), outlined);
        Shape(PrimitiveMesh.Cube, new Vector3(0f, -1f, 8f), new Material(Color.white));

        Collect();

        Assert.Equal(2, _batches.OutlineBoxes.Count);
        Assert.False(_batches.OutlinesAnywhere);
        var boxes = _batches.OutlineBoxes.AsSpan().ToArray().OrderBy(b => b.X).ToArray();
        // A box holds left, bottom, right and top as X, Y, Z and W, with 0 in the middle of the
        // screen. The left shape's right edge must be below 0 and the right shape's left edge
        // above it.
        Assert.True(boxes[0].Z < 0f && boxes[1].X > 0f, "the left shape's box is left of the middle, the right one's right of it");

        // A sphere of radius 0.5 centred 0.5 ahead reaches back to the camera, so no box can bound
        // its picture. It sets OutlinesAnywhere instead of adding a box, and the count stays at 2,
        // which also shows that the earlier boxes were not kept and added to.
        Shape(PrimitiveMesh.Sphere, new Vector3(0f, 0f, 0.5f), outlined);
        Collect();
        Assert.True(_batches.OutlinesAnywhere);
        Assert.Equal(2, _batches.OutlineBoxes.Count);
    }

    [Fact]
    public void The_warm_up_frame_Should_put_a_shape_in_every_batch_outline_the_solids_and_cast_a_shadow()
    {
        Shape(PrimitiveMesh.Cube, new Vector3(0f, 0f, 5f), new Material(Color.white));
        Collect();

        _batches.FillForWarmUp();

        foreach (var batch in _batches.All)
        {
            // The cube collected before must be replaced, not joined: a second shape in its batch
            // would fail Assert.Single.
            var shape = Assert.Single(batch.Shapes.AsSpan().ToArray());
            Assert.Equal(PrimitiveShape.Of(batch.Mesh).IsSolid, shape.HasOutline);
        }
        Assert.Equal(1, _batches.Shadows.Count);
        Assert.Equal(1, _batches.OutlineBoxes.Count);
        // One box stands for all the outlined solids, so warming up does not ask for the whole
        // screen.
        Assert.False(_batches.OutlinesAnywhere);
    }

    [Fact]
    public void Round_shapes_far_away_Should_use_the_reduced_mesh()
    {
        var material = new Material();
        Shape(PrimitiveMesh.Sphere, new Vector3(0f, 0f, 3f), material);
        Shape(PrimitiveMesh.Sphere, new Vector3(0f, 0f, 80f), material);
        Shape(PrimitiveMesh.Cube, new Vector3(0f, 0f, 80f), material);

        Collect();

        Assert.Equal(1, _batches[PrimitiveMesh.Sphere, MeshDetail.Full].Shapes.Count);
        // M43 is the z of the world translation, so this shows that the far sphere, not the near
        // one, went to the reduced batch. The cube is as far away but has no reduced form and
        // stays in the full batch.
        Assert.Equal(80f, _batches[PrimitiveMesh.Sphere, MeshDetail.Reduced].Shapes[0].World.M43);
        Assert.Equal(1, _batches[PrimitiveMesh.Cube, MeshDetail.Full].Shapes.Count);
    }

    [Fact]
    public void Shapes_out_of_view_Should_be_counted_and_left_out()
    {
        var material = new Material();
        // One sphere lies behind the camera and one far to the side, so both ways of being out of
        // view count as culled.
        Shape(PrimitiveMesh.Sphere, new Vector3(0f, 0f, -5f), material);
        Shape(PrimitiveMesh.Sphere, new Vector3(50f, 0f, 5f), material);
        Shape(PrimitiveMesh.Sphere, new Vector3(0f, 0f, 5f), material);

        Collect();

        Assert.Equal(1, _batches.ShapeCount);
        Assert.Equal(2, _batches.Culled);
    }

    [Fact]
    public void Shadows_Should_come_from_solids_above_the_ground_that_cast_them()
    {
        var material = new Material();
        Shape(PrimitiveMesh.Sphere, new Vector3(0f, 0.5f, 5f), material);
        Shape(PrimitiveMesh.Cube, new Vector3(1f, 2f, 6f), material);
        Shape(PrimitiveMesh.Sphere, new Vector3(2f, 0.5f, 5f), material).castShadows = false;
        Shape(PrimitiveMesh.Cube, new Vector3(3f, -1f, 5f), material);     // sunk into the ground
        Shape(PrimitiveMesh.Plane, new Vector3(0f, 1f, 5f), material);     // flat shapes cast none

        Collect();

        Assert.Equal(2, _batches.Shadows.Count);
        // Shadows lie at the ground's height however high their shape is; the cube here floats at
        // y = 2.
        Assert.All(_batches.Shadows.AsSpan().ToArray(), s => Assert.Equal(ShadowInstance.GroundHeight, s.Center.Y));
    }

    [Fact]
    public void Collecting_a_steady_scene_again_Should_not_allocate()
    {
        // Mixes seven mesh values at depths from 4 to 43, outlined, so that the path covers
        // several batches, outlines and shadows.
        for (int i = 0; i < 40; i++) Shape((PrimitiveMesh)(i % 7), new Vector3(i % 5, 0.5f, 4f + i), Outlined(Color.red, Color.green));
        // Buffers may grow during the first rounds; only the third is measured, when the scene has
        // been seen before.
        Collect();
        Collect();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Collect();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: all 40 shapes must have been handled, whether drawn or
        // culled.
        Assert.Equal(40, _batches.ShapeCount + _batches.Culled);
    }

    /// <summary>
    /// Gathers batch by batch, so the list is not ordered by depth across meshes.
    /// </summary>
    List<ShapeInstance> AllOutlined()
    {
        var outlined = new List<ShapeInstance>();
        foreach (var batch in _batches.All)
        {
            foreach (var shape in batch.Shapes.AsSpan())
            {
                if (shape.HasOutline) outlined.Add(shape);
            }
        }
        return outlined;
    }
}
