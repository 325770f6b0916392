/*
 * Checks what a Hard enemy does about colliders in front of it: swerve for obstacles and other
 * dragons' bodies, ignore what is out of reach or on another layer, and hold still for its own
 * body. The tests start from the same enemy near the wall ring, place spheres ahead of it, and
 * call Settle before Play and Run so that the probes can meet them. The outcome is read from
 * TargetHeadDirection and the IsAvoidingObstacle flag.
 */
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;

namespace Coilclash.Game.Tests.arena.enemy;

public class HardAITests : IDisposable
{
    /// <summary>
    /// The sine and cosine of 45 degrees, so that (±C, 0, ±C) is a unit vector on a diagonal.
    /// </summary>
    const float C = 0.70710677f;

    readonly Arena _rig = ArenaBuilder.Only(new Modules.Coilclash.Enemy.EnemyPathCalculateProcessing()).Tune(c => c.MaxGoodsSerchingCount = 8).WithLevel().Build();

    public void Dispose() => _rig.Dispose();

    /// <summary>A Hard enemy at (30, 0, 0) heading along +x, towards the wall ring; its right is world −z.</summary>
    EcsEntity HardAtThirty() => _rig.Dragon(new(DragonSetup.NextEnemy) { AI = EnemyAI.Hard, At = new Vector3(30f, 0f, 0f), Parts = 1, Yaw = 90f, ObstacleProbeLength = 5f });

    static void AssertDirection(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");

    // Small posts 2 units ahead, each in the way of one probe only: left at z +0.55, centre at 0, right at −0.55.
    public static TheoryData<string, float, float, float> Probes => new()
    {
        { "left", 0.55f, -C, -C },
        { "centre", 0f, -C, -C },
        { "right", -0.55f, -C, C },
    };

    /// <summary>
    /// From (30, 0, 0) the way to the centre is (-1, 0, 0). Turned 45 degrees it gives (-C, 0, -C)
    /// for a left or centre hit and (-C, 0, C) for a right hit, so a side post is left on the far
    /// side.
    /// </summary>
    [Theory]
    [MemberData(nameof(Probes))]
    public void A_probe_hitting_an_obstacle_Should_swerve_45_degrees_off_the_way_to_the_centre(string probe, float z, float x, float expectedZ)
    {
        var enemy = HardAtThirty();
        SceneColliders.Sphere($"Post {probe}", new Vector3(32f, 0f, z), radius: 0.2f, layer: ArenaLayers.Obstacles);
        _rig.Settle(2);
        _rig.Play();

        _rig.Run(0.1f);

        AssertDirection(new Vector3(x, 0f, expectedZ), enemy.Get<DragonHead>().TargetHeadDirection);
        Assert.True(enemy.Get<EnemyTag>().IsAvoidingObstacle);
    }

    [Fact]
    public void A_swerve_Should_hold_while_the_probes_hit_and_give_way_to_goods_once_they_are_clear()
    {
        var enemy = HardAtThirty();
        // The near face of the wall is at x = 32, 2 units ahead and well within the probe length
        // of 5.
        var wall = SceneColliders.Sphere("Wall", new Vector3(33f, 0f, 0f), radius: 1f, layer: ArenaLayers.Obstacles);
        _rig.Settle(2);
        _rig.Play();
        _rig.Run(0.1f);

        // A wish from elsewhere is not overwritten while the swerve lasts.
        var elsewhere = new Vector3(0f, 0f, 1f);
        enemy.Get<DragonHead>().TargetHeadDirection = elsewhere;
        _rig.Run(0.1f);
        Assert.Equal(elsewhere, enemy.Get<DragonHead>().TargetHeadDirection);
        Assert.True(enemy.Get<EnemyTag>().IsAvoidingObstacle);

        // No Settle follows, so the very next frame has to find the probes clear.
        wall.enabled = false;
        _rig.Run(0.1f);
        Assert.False(enemy.Get<EnemyTag>().IsAvoidingObstacle);
        // No goods in sight: it wanders, starting a new wait.
        Assert.InRange(enemy.Get<EnemyTag>().ChangeDirectionTimer, 2f, 3f);
    }

    [Fact]
    public void A_probe_hitting_the_enemys_own_body_Should_change_nothing()
    {
        var enemy = HardAtThirty();
        var parent = enemy.Get<DragonHead>().HeadTransform.parent!;
        // Sharing the head's parent is what makes this sphere part of the enemy's own body. Two
        // foods are in reach as well, yet the heading must stay zero: such a hit ends the steering
        // for that frame, with no swerve, no food and no wandering.
        SceneColliders.Sphere("Segment", new Vector3(32f, 0f, 0f), parent: parent, radius: 1f, layer: ArenaLayers.Obstacles);
        Arena.Food(new Vector3(31f, 0f, 3f));
        Arena.Food(new Vector3(30f, 0f, 5f));
        _rig.Settle(2);
        _rig.Play();

        _rig.Run(0.1f);

        Assert.Equal(Vector3.Zero, enemy.Get<DragonHead>().TargetHeadDirection);
        Assert.False(enemy.Get<EnemyTag>().IsAvoidingObstacle);
    }

    [Fact]
    public void Another_dragons_body_in_the_way_Should_count_as_an_obstacle()
    {
        var enemy = HardAtThirty();
        var other = _rig.Dragon(new(DragonSetup.NextEnemy) { AI = EnemyAI.Legend, At = new Vector3(0f, 0f, 0f), Parts = 1 });
        // The same sphere under a different dragon's parent is an obstacle, and being dead ahead
        // it gives the same swerve as the centre post.
        SceneColliders.Sphere("Segment", new Vector3(32f, 0f, 0f), parent: other.Get<DragonHead>().HeadTransform.parent, radius: 1f, layer: ArenaLayers.Obstacles);
        _rig.Settle(2);
        _rig.Play();

        _rig.Run(0.1f);

        AssertDirection(new Vector3(-C, 0f, -C), enemy.Get<DragonHead>().TargetHeadDirection);
    }

    /// <summary>
    /// The first case is near enough but on the goods layer; the second is on the right layer, but
    /// its near face is 7.5 units ahead of a 5 unit probe. The heading is not checked, since the
    /// enemy may still wander.
    /// </summary>
    [Theory]
    [InlineData(ArenaLayers.Goods, 2f)]
    [InlineData(ArenaLayers.Obstacles, 8f)]
    public void Things_off_the_obstacle_layer_or_beyond_the_probe_Should_not_make_it_swerve(int layer, float ahead)
    {
        var enemy = HardAtThirty();
        SceneColliders.Sphere("Thing", new Vector3(30f + ahead, 0f, 0f), radius: 0.5f, layer: layer);
        _rig.Settle(2);
        _rig.Play();

        _rig.Run(0.1f);

        Assert.False(enemy.Get<EnemyTag>().IsAvoidingObstacle);
    }
}
