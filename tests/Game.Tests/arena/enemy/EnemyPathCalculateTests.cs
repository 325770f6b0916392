/*
 * Checks when the enemy steering system, run alone in an arena with a level, picks a heading:
 * wandering tiers draw one on the first frame of play and again after each wait, a Legend draws
 * none, and outside play nothing changes. A test spawns its dragon, settles any colliders it
 * placed, starts play where it needs it, then runs frames by hand and reads DragonHead and
 * EnemyTag. xUnit makes a new instance for each case, so no arena is shared.
 */
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;

namespace Coilclash.Game.Tests.arena.enemy;

public class EnemyPathCalculateTests : IDisposable
{
    const float Tolerance = 1e-4f;

    readonly Arena _rig = ArenaBuilder.Only(new Modules.Coilclash.Enemy.EnemyPathCalculateProcessing()).Tune(c => c.MaxGoodsSerchingCount = 8).WithLevel().Build();

    public void Dispose() => _rig.Dispose();

    static void AssertDirection(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");
    }

    public static TheoryData<EnemyAI> WanderingTiers => [EnemyAI.Easy, (EnemyAI)7];

    [Theory]
    [MemberData(nameof(WanderingTiers))]
    public void A_wandering_enemy_Should_pick_its_first_heading_at_once_and_a_new_one_every_2_to_3_seconds(EnemyAI tier)
    {
        var enemy = _rig.Dragon(new(DragonSetup.NextEnemy) { AI = tier, At = Vector3.Zero, Parts = 1, TimeToChangeDirection = 2f });
        _rig.Play();
        var changes = new List<float>();
        var headings = new List<Vector3>();
        var previous = Vector3.Zero;
        const float dt = 0.05f;

        // 400 frames of 0.05 s make 20 seconds. With waits of at most about 3.05 s at least six
        // gaps fit, so asking for five leaves some room.
        for (int frame = 0; frame < 400; frame++)
        {
            _rig.Run(dt);
            var wish = enemy.Get<DragonHead>().TargetHeadDirection;
            // The comparison starts from zero, so the first nonzero heading is recorded at frame
            // 0.
            if (wish != previous)
            {
                changes.Add(frame * dt);
                headings.Add(wish);
                previous = wish;
            }
        }

        Assert.Equal(0f, changes[0]);
        var gaps = changes.Zip(changes.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Count >= 5, $"Only {gaps.Count + 1} headings in 20 seconds.");
        // The timer is checked once a frame, so a change can come up to a frame late.
        Assert.All(gaps, gap => Assert.InRange(gap, 2f - 1e-3f, 3f + dt + 1e-3f));
        Assert.True(gaps.Max() - gaps.Min() > 0.1f, "The extra wait should be drawn anew each time.");
        Assert.All(headings, h =>
        {
            Assert.Equal(0f, h.Y);
            Assert.InRange(h.X, -1f, 1f);
            Assert.InRange(h.Z, -1f, 1f);
        });
    }

    [Fact]
    public void A_legend_Should_never_change_its_heading()
    {
        var enemy = _rig.Dragon(new(DragonSetup.NextEnemy) { AI = EnemyAI.Legend, At = new Vector3(30f, 0f, 0f), Parts = 1, Yaw = 90f });
        // Yaw 90 faces +x, which puts the rock 2 units ahead, with the foods about 1.4 and 2.2
        // units away.
        SceneColliders.Sphere("Rock", new Vector3(32f, 0f, 0f), radius: 0.3f, layer: ArenaLayers.Obstacles);
        Arena.Food(new Vector3(31f, 0f, 1f));
        Arena.Food(new Vector3(29f, 0f, 2f));
        _rig.Settle(2);
        _rig.Play();

        for (int frame = 0; frame < 50; frame++) _rig.Run(0.1f);

        Assert.Equal(Vector3.Zero, enemy.Get<DragonHead>().TargetHeadDirection);
        Assert.False(enemy.Get<EnemyTag>().IsAvoidingObstacle);
    }

    [Theory]
    [InlineData(EnemyAI.Easy)]
    [InlineData(EnemyAI.Medium)]
    [InlineData(EnemyAI.Hard)]
    public void Outside_play_an_enemy_Should_keep_its_heading_and_its_timer(EnemyAI tier)
    {
        var enemy = _rig.Dragon(new(DragonSetup.NextEnemy) { AI = tier, At = new Vector3(30f, 0f, 0f), Parts = 1, Yaw = 90f });
        // The timer starts run out and play is never started. Counting down over the 30 frames
        // would take it from -1 to -4, and a new draw would make it positive.
        enemy.Get<EnemyTag>().ChangeDirectionTimer = -1f;
        SceneColliders.Sphere("Rock", new Vector3(32f, 0f, 0f), radius: 0.3f, layer: ArenaLayers.Obstacles);
        _rig.Settle(2);

        for (int frame = 0; frame < 30; frame++) _rig.Run(0.1f);

        Assert.Equal(Vector3.Zero, enemy.Get<DragonHead>().TargetHeadDirection);
        Assert.Equal(-1f, enemy.Get<EnemyTag>().ChangeDirectionTimer);
        Assert.False(enemy.Get<EnemyTag>().IsAvoidingObstacle);
    }
}
