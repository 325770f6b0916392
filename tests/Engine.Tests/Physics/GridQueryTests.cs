/*
 * Checks that rays, circles and contacts give right answers however far they reach or however
 * large a collider is. Each test builds its scene, settles the game so that the world takes in the
 * positions, and only then queries Physics or moves a collider. After a move the game has to run
 * again before the next question.
 */
using static Coilclash.Engine.Tests.Colliders.PhysicsScene;

namespace Coilclash.Engine.Tests.Colliders;

/// <summary>Queries and contacts that cross many grid cells: far rays, long walls, wide circles.</summary>
public sealed class GridQueryTests
{
    [Fact]
    public void An_endless_ray_finds_a_collider_thousands_of_units_away()
    {
        using var game = new TestGame();
        // The sphere lies √(4000² + 3000²) = 5000 away, straight along the ray, while the other
        // one is 240 off to its side.
        Sphere("far", new Vector3(-4000f, 0f, -3000f), radius: 0.5f);
        Sphere("aside", new Vector3(-400f, 0f, 0f));
        Settle(game);

        Assert.True(Physics.Raycast(Vector3.Zero, new Vector3(-4f, 0f, -3f), out var hit));

        Assert.Equal("far", hit.collider.gameObject.name);
        // The direction passed in has length 5, yet the distance is in world units. One decimal is
        // asked for because floats are coarse at this range.
        Assert.Equal(5000f - 0.5f, hit.distance, 1);
    }

    /// <summary>
    /// The bar is 0.1 thick on either side of its middle and crosses the ray at 10°, so its face is
    /// met 0.1 / sin 10° ≈ 0.58 before x = 20, at 19.42. The sphere is entered at 10 - 0.5 = 9.5
    /// and must win.
    /// </summary>
    [Theory]
    [InlineData(true, "near", 9.5f)]
    [InlineData(false, "slant", 19.42f)]
    public void A_collider_filed_in_an_early_cell_but_struck_late_does_not_hide_a_nearer_one(bool withNear, string expected, float distance)
    {
        using var game = new TestGame();
        // A long thin bar tilted 10° across the ray at x = 20: its box reaches back to the ray's first cell.
        Box("slant", new Vector3(20f, 0f, 0f), new Vector3(40f, 1f, 0.2f), yaw: 10f);
        if (withNear) Sphere("near", new Vector3(10f, 0f, 0f));
        Settle(game);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f));

        Assert.Equal(expected, hit.collider.gameObject.name);
        Assert.Equal(distance, hit.distance, 2);
    }

    [Fact]
    public void A_wall_over_many_cells_is_found_along_its_whole_length()
    {
        using var game = new TestGame();
        Box("wall", new Vector3(0f, 0f, -50f), new Vector3(400f, 1f, 1f));
        var probe = Sphere("probe", new Vector3(0f, 0f, 20f), trigger: true);
        var recorder = probe.gameObject.AddComponent<ContactRecorder>();
        Settle(game);
        var results = new Collider[4];

        // The wall ends at x = 200, so this looks just inside one end; the ray and the probe below
        // test other stretches.
        Assert.Equal(["wall"], Names(results, Physics.OverlapSphereNonAlloc(new Vector3(199.9f, 0f, -50f), 0.2f, results)));
        Assert.True(Physics.Raycast(new Vector3(-150f, 0f, 0f), -Vector3.UnitZ, out var hit, 100f));
        Assert.Equal(49.5f, hit.distance, 3);

        // The probe's edge just meets the wall's face at z = -49.5, near the other end; edges that
        // meet count as touching.
        probe.transform.position = new Vector3(-199.7f, 0f, -49f);
        game.RunFrames(6);
        Assert.Equal(["probe>wall"], recorder.Heard);
    }

    [Fact]
    public void A_circle_wider_than_the_world_finds_every_collider_once()
    {
        using var game = new TestGame();
        for (int i = 0; i < 20; i++) Sphere($"s{i}", new Vector3(i * 13f - 120f, 0f, i * -7f + 60f));
        Box("wide", Vector3.Zero, new Vector3(300f, 1f, 2f));
        Settle(game);

        var results = new Collider[32];
        int count = Physics.OverlapSphereNonAlloc(Vector3.Zero, 10_000f, results);

        Assert.Equal(21, count);
        // The wide box spans many cells, so it must not come back once for each of them.
        Assert.Equal(21, results.Take(count).Distinct().Count());
    }

    [Fact]
    public void A_collider_moved_across_the_arena_is_found_only_where_it_now_is()
    {
        using var game = new TestGame();
        var sphere = Sphere("mover", new Vector3(-30f, 0f, -30f));
        Settle(game);
        sphere.transform.position = new Vector3(41f, 0f, 37f);
        Settle(game);
        var results = new Collider[2];

        // The old place must be empty, or the move has left a stale entry behind.
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(new Vector3(-30f, 0f, -30f), 1f, results));
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(new Vector3(41f, 0f, 37f), 0.1f, results));
        Assert.True(Physics.Raycast(new Vector3(41f, 0f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal(36.5f, hit.distance, 3);
    }
}
