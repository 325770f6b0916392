/*
 * Checks which colliders Physics.OverlapSphereNonAlloc writes into the caller's buffer and how
 * many it counts. The tests build a scene, settle the game so that the world knows the colliders,
 * and then query, reading the buffer only up to the returned count. Shapes, buffer size and layer
 * masks come first; the later tests change a collider through its scale, its parent or its removal
 * and ask again.
 */
using static Coilclash.Engine.Tests.Colliders.PhysicsScene;

namespace Coilclash.Engine.Tests.Colliders;

public sealed class OverlapSphereTests
{
    // A sphere of radius 1 at (0,0,0), a 2×2 box turned 45° at (10,0,0), a capsule of radius 0.5
    // lying along x (6 long) at (0,0,10), an upright capsule of radius 1 at (-10,0,0).
    static void BuildMixedScene()
    {
        // Positions are 10 apart so that each probe can meet one shape at most.
        Sphere("sphere", Vector3.Zero, radius: 1f);
        Box("box", new Vector3(10f, 0f, 0f), new Vector3(2f, 1f, 2f), yaw: 45f);
        Capsule("lying", new Vector3(0f, 0f, 10f), radius: 0.5f, height: 6f, direction: 0);
        Capsule("upright", new Vector3(-10f, 0f, 0f), radius: 1f, height: 4f, direction: 1);
    }

    /// <summary>
    /// The corner case in numbers: the probe at (11.1, 1.1) is 1.1 off the box's centre on both
    /// axes, which is 1.56 along the diagonal. The side stands at 1, so a gap of 0.56 remains, more
    /// than the probe's radius of 0.1.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 0f, 0f, 1f, "sphere")]              // circles touch within the sum of radii
    [InlineData(2.1f, 0f, 0f, 1f, "")]                    // just apart
    [InlineData(0f, 25f, 0f, 1.5f, "sphere")]             // heights do not count
    [InlineData(11.3f, 0f, 0f, 0.1f, "box")]              // the turned box reaches √2 ≈ 1.414 along x...
    [InlineData(11.1f, 0f, 1.1f, 0.1f, "")]               // ...but its side is only 1 from the centre across the diagonal
    [InlineData(2.9f, 0f, 10f, 0.5f, "lying")]            // the capsule's end cap at x = 3
    [InlineData(0f, 0f, 11.4f, 0.5f, "")]                 // its side at z = 10.5
    [InlineData(0f, 0f, 11.4f, 1f, "lying")]
    [InlineData(-10f, 0f, 1.9f, 1f, "upright")]           // upright: a circle of radius 1
    [InlineData(-10f, 0f, 2.1f, 1f, "")]
    public void Finds_the_colliders_whose_outline_meets_the_circle(float x, float y, float z, float radius, string expected)
    {
        using var game = new TestGame();
        BuildMixedScene();
        Settle(game);

        var results = new Collider[8];
        int count = Physics.OverlapSphereNonAlloc(new Vector3(x, y, z), radius, results, Physics.AllLayers);

        // An empty expected name stands for no hit at all, so it must become an empty list and not
        // a list with one empty name.
        Assert.Equal(expected.Length == 0 ? [] : new[] { expected }, Names(results, count));
    }

    /// <summary>
    /// The slots run from none, through fewer than the five spheres and exactly five, to more than
    /// five.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(8, 5)]
    public void Never_reports_more_than_the_buffer_holds_and_leaves_later_slots_alone(int slots, int expected)
    {
        using var game = new TestGame();
        for (int i = 0; i < 5; i++) Sphere($"s{i}", new Vector3(i * 0.1f, 0f, 0f));
        var sentinel = Sphere("far", new Vector3(100f, 0f, 0f));
        Settle(game);

        // Each slot starts with a collider that is out of the query's reach, so a slot that was
        // written to can be told from one left alone.
        var results = Enumerable.Repeat<Collider>(sentinel, slots).ToArray();
        int count = Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, results, Physics.AllLayers);

        Assert.Equal(expected, count);
        // Counting distinct entries makes sure that a full buffer holds different spheres and not
        // one of them twice.
        Assert.Equal(expected, results.Take(count).Distinct().Count());
        Assert.All(results.Take(count), c => Assert.StartsWith("s", c.gameObject.name));
        Assert.All(results.Skip(count), c => Assert.Same(sentinel, c));
    }

    /// <summary>
    /// Bit n of the mask admits layer n. Layer 31 is the sign bit, which makes that mask a negative
    /// number, and it must still work. The expected names are in alphabetical order, not in the
    /// order of creation.
    /// </summary>
    [Theory]
    [InlineData(1 << 6, "six")]
    [InlineData((1 << 6) | (1 << 7), "seven,six")]
    [InlineData(1 << 0, "zero")]
    [InlineData(1 << 31, "thirtyone")]
    [InlineData(Physics.AllLayers, "seven,six,thirtyone,zero")]
    [InlineData(0, "")]
    public void Filters_by_the_layer_mask(int mask, string expected)
    {
        using var game = new TestGame();
        Sphere("zero", Vector3.Zero, layer: 0);
        Sphere("six", new Vector3(0.2f, 0f, 0f), layer: 6);
        Sphere("seven", new Vector3(0.4f, 0f, 0f), layer: 7);
        Sphere("thirtyone", new Vector3(0.6f, 0f, 0f), layer: 31);
        Settle(game);

        var results = new Collider[8];
        int count = Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, results, mask);

        Assert.Equal(expected.Split(',', StringSplitOptions.RemoveEmptyEntries), Names(results, count));
    }

    [Fact]
    public void A_sphere_whose_object_doubles_in_scale_is_found_at_twice_the_distance()
    {
        using var game = new TestGame();
        var sphere = Sphere("grown", Vector3.Zero, radius: 1f);
        Settle(game);
        var results = new Collider[4];
        var probe = new Vector3(1.8f, 0f, 0f); // a point 1.8 out: inside only once the radius is 2

        // A radius of 0 is allowed and turns the query into a test of a single point.
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(probe, 0f, results, Physics.AllLayers));

        // Only x and z are doubled, the two directions that count in the ground plane.
        sphere.transform.localScale = new Vector3(2f, 1f, 2f);
        Settle(game);

        Assert.Equal(1, Physics.OverlapSphereNonAlloc(probe, 0f, results, Physics.AllLayers));
        // The upper bound: 2.2 is outside the doubled radius of 2, so the sphere has not grown too
        // far.
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(new Vector3(2.2f, 0f, 0f), 0f, results, Physics.AllLayers));
    }

    [Fact]
    public void Child_colliders_follow_a_moved_and_turned_parent()
    {
        using var game = new TestGame();
        var parent = new GameObject("dragon");
        var segment = Sphere("segment", Vector3.Zero, radius: 0.5f, parent: parent.transform);
        // Only the parent moves after this, so the child's new place must come from the parent's
        // position and rotation: 10 + 2 = 12 along x.
        segment.transform.localPosition = new Vector3(0f, 0f, 2f);
        Settle(game);

        parent.transform.SetPositionAndRotation(new Vector3(10f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f));
        Settle(game);

        // Local +z turned 90° about y points along world +x.
        var results = new Collider[4];
        // The place the segment has left must be empty.
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(new Vector3(0f, 0f, 2f), 0.1f, results, Physics.AllLayers));
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(new Vector3(12f, 0f, 0f), 0.1f, results, Physics.AllLayers));
        Assert.Same(segment, results[0]);
    }

    /// <summary>
    /// Three ways out of play: the collider alone, its whole object, or the object for good.
    /// </summary>
    public enum Removal { DisableCollider, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyObject)]
    public void A_collider_taken_out_of_play_is_not_found(Removal removal)
    {
        using var game = new TestGame();
        var sphere = Sphere("gone", Vector3.Zero);
        Sphere("stays", new Vector3(0.5f, 0f, 0f));
        Settle(game);

        switch (removal)
        {
            case Removal.DisableCollider: sphere.enabled = false; break;
            case Removal.DeactivateObject: sphere.gameObject.SetActive(false); break;
            case Removal.DestroyObject: EngineObject.DestroyImmediate(sphere.gameObject); break;
        }
        var results = new Collider[4];

        // No frame has run since the removal, so the query itself must pass over a collider that
        // is no longer in play.
        Assert.Equal(["stays"], Names(results, Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, results, Physics.AllLayers)));
        game.RunFrames(2);
        Assert.Equal(["stays"], Names(results, Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, results, Physics.AllLayers)));
        // After two frames the world has also dropped it from its own count, whichever way it was
        // removed.
        Assert.Equal(1, PhysicsWorld.Existing(game.Context)!.ColliderCount);
    }

    [Fact]
    public void A_re_enabled_collider_is_found_again_after_the_next_step()
    {
        using var game = new TestGame();
        var sphere = Sphere("back", Vector3.Zero);
        Settle(game);
        // Settling after each switch makes the world first drop the collider and then take it in
        // again. Without the frames in between, the test could pass on the entry from the start.
        sphere.enabled = false;
        Settle(game);
        sphere.enabled = true;
        Settle(game);

        var results = new Collider[2];
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(Vector3.Zero, 0.1f, results, Physics.AllLayers));
        Assert.Same(sphere, results[0]);
    }
}
