/*
 * Checks Physics.Raycast on small scenes: which collider it reports, how the layer mask and
 * distance limit narrow the search, and what the hit describes. Each test makes its own TestGame,
 * builds colliders with the PhysicsScene helpers, calls Settle so that a physics step takes them
 * in, and only then casts. The expected values treat colliders as upright columns: heights play no
 * part in what is struck, yet distance is measured along the ray in all three dimensions.
 */
using static Coilclash.Engine.Tests.Colliders.PhysicsScene;

namespace Coilclash.Engine.Tests.Colliders;

public sealed class RaycastTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reports_the_nearer_of_two_colliders_whatever_the_creation_order(bool nearFirst)
    {
        using var game = new TestGame();
        // Both branches build the same scene in opposite orders, so a cast that returned the first
        // or last collider registered would fail one of the two cases.
        if (nearFirst)
        {
            Sphere("near", new Vector3(5f, 0f, 0f));
            Sphere("far", new Vector3(9f, 0f, 0f));
        }
        else
        {
            Sphere("far", new Vector3(9f, 0f, 0f));
            Sphere("near", new Vector3(5f, 0f, 0f));
        }
        Settle(game);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f, Physics.DefaultRaycastLayers));
        Assert.Equal("near", hit.collider.gameObject.name);
    }

    /// <summary>
    /// With near on layer 3 and far on layer 6, the mask 1 &lt;&lt; 6 must let the ray pass through
    /// near and go on to far. 1 &lt;&lt; 4 matches neither, so the cast returns false.
    /// </summary>
    [Theory]
    [InlineData(1 << 6, "far")]
    [InlineData(1 << 3, "near")]
    [InlineData((1 << 3) | (1 << 6), "near")]
    [InlineData(1 << 4, null)]
    public void Reports_the_first_collider_that_passes_the_mask(int mask, string? expected)
    {
        using var game = new TestGame();
        Sphere("near", new Vector3(5f, 0f, 0f), layer: 3);
        Sphere("far", new Vector3(9f, 0f, 0f), layer: 6);
        Settle(game);

        bool struck = Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f, mask);

        Assert.Equal(expected is not null, struck);
        if (expected is not null) Assert.Equal(expected, hit.collider.gameObject.name);
    }

    /// <summary>
    /// Limits of 4.4 and 4.6 fall 0.1 either side of the surface. Infinity is a valid limit, while
    /// zero and negative limits find nothing rather than meaning "no limit".
    /// </summary>
    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void Stops_at_the_distance_limit(float maxDistance, bool expected)
    {
        using var game = new TestGame();
        Sphere("target", new Vector3(5f, 0f, 0f), radius: 0.5f); // its surface is 4.5 away
        Settle(game);

        Assert.Equal(expected, Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, maxDistance, Physics.AllLayers));
    }

    [Fact]
    public void Describes_the_hit_point_distance_normal_and_body()
    {
        using var game = new TestGame();
        var body = new GameObject("body").AddComponent<Rigidbody>();
        body.isKinematic = true;
        var target = Sphere("part", Vector3.Zero, radius: 1f, parent: body.transform);
        // The world position is set after parenting, which puts the near surface at z = 6 - 1 = 5.
        target.transform.position = new Vector3(0f, 0f, 6f);
        Settle(game);

        // A ray down the z axis from a point 2 high: the columns ignore heights, so the point stays 2 high.
        Assert.True(Physics.Raycast(new Vector3(0f, 2f, 0f), new Vector3(0f, 0f, 3f), out var hit, 50f, Physics.AllLayers));

        Assert.Same(target, hit.collider);
        // The direction passed in has length 3; a distance counted in multiples of it would come
        // out as 1.667 instead of 5.
        Assert.Equal(5f, hit.distance, 3);
        AssertClose(new Vector3(0f, 2f, 5f), hit.point);
        // The normal stays level although the ray passes 2 above the centre of a sphere of radius
        // 1.
        AssertClose(new Vector3(0f, 0f, -1f), hit.normal);
        // The transform is that of the collider's own object, while the rigidbody is found on its
        // parent.
        Assert.Same(target.transform, hit.transform);
        Assert.Same(body, hit.rigidbody);
    }

    [Fact]
    public void Measures_the_distance_along_a_sloping_ray()
    {
        using var game = new TestGame();
        Box("wall", new Vector3(4f, 0f, 0f), new Vector3(2f, 1f, 10f)); // its face at x = 3
        Settle(game);

        var direction = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        Assert.True(Physics.Raycast(Vector3.Zero, direction, out var hit, 100f, Physics.AllLayers));

        // Covering 3 along x at 45 degrees takes 3√2, about 4.243, along the ray. It is then at
        // height 3, far above the box's top at 0.5, and still hits.
        Assert.Equal(3f * MathF.Sqrt(2f), hit.distance, 3);
        AssertClose(new Vector3(3f, 3f, 0f), hit.point);
        AssertClose(-Vector3.UnitX, hit.normal);
    }

    [Fact]
    public void Skips_a_collider_the_ray_starts_inside_and_hits_triggers()
    {
        using var game = new TestGame();
        Capsule("around", Vector3.Zero, radius: 1f, height: 6f, direction: 0); // the origin is inside it
        Sphere("trigger", new Vector3(8f, 0f, 0f), trigger: true);
        Settle(game);

        Assert.True(Physics.Raycast(new Vector3(2.5f, 0f, 0f), Vector3.UnitX, out var hit, 100f, Physics.AllLayers));
        Assert.Equal("trigger", hit.collider.gameObject.name);
        // The trigger's surface is at 8 - 0.5 = 7.5 and the ray starts at 2.5, inside the capsule,
        // whose far side goes unreported.
        Assert.Equal(5f, hit.distance, 3);
    }

    [Fact]
    public void A_ray_straight_down_meets_nothing()
    {
        using var game = new TestGame();
        Sphere("below", Vector3.Zero, radius: 2f);
        Settle(game);

        // A vertical ray makes no headway across the ground plane, and a zero direction makes none
        // at all, so both return false.
        Assert.False(Physics.Raycast(new Vector3(5f, 10f, 0f), -Vector3.UnitY, out _, 100f, Physics.AllLayers));
        Assert.False(Physics.Raycast(new Vector3(5f, 10f, 0f), Vector3.Zero, out _, 100f, Physics.AllLayers));
    }

    [Fact]
    public void A_turned_box_is_struck_on_its_turned_face()
    {
        using var game = new TestGame();
        Box("diamond", new Vector3(0f, 0f, 10f), new Vector3(2f, 1f, 2f), yaw: 45f); // a corner points at the origin
        Settle(game);

        Assert.True(Physics.Raycast(new Vector3(0.5f, 0f, 0f), Vector3.UnitZ, out var hit, 100f, Physics.AllLayers));

        // The corner is √2 in front of the centre; half a unit to the side the face is half a unit further back.
        Assert.Equal(10f - MathF.Sqrt(2f) + 0.5f, hit.distance, 3);
        // At x = 0.5 the ray strikes the face to the right of the corner, whose normal lies midway
        // between +x and -z.
        AssertClose(Vector3.Normalize(new Vector3(1f, 0f, -1f)), hit.normal);
    }

    static void AssertClose(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
