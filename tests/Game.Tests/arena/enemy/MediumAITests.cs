using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;

namespace Coilclash.Game.Tests.arena.enemy;

public class MediumAITests
{
    const float TimeToChange = 2f;

    /// <summary>
    /// Two foods in reach of an enemy at the origin, laid out so that the query returns the nearer one
    /// in <paramref name="nearerSlot"/>: the slots the query gives are read first, then the foods are
    /// placed to match, and the order is checked again.
    /// </summary>
    static (SphereCollider Near, SphereCollider Far) TwoFoods(Arena rig, int nearerSlot, Vector3 head)
    {
        var a = Arena.Food(head + new Vector3(0f, 0f, 20f));
        var b = Arena.Food(head + new Vector3(0f, 0f, -20f));
        rig.Settle(2);
        var hits = new Collider[2];
        Assert.Equal(2, Physics.OverlapSphereNonAlloc(head, 30f, hits, ArenaLayers.GoodsMask));
        var near = (SphereCollider)hits[nearerSlot];
        var far = (SphereCollider)hits[1 - nearerSlot];
        near.transform.position = head + new Vector3(3f, 0.4f, 4f);
        far.transform.position = head + new Vector3(-6f, 0f, 0f);
        rig.Settle(2);
        Array.Clear(hits);
        Physics.OverlapSphereNonAlloc(head, 10f, hits, ArenaLayers.GoodsMask);
        Assert.Same(near, hits[nearerSlot]);
        return (near, far);
    }

    static void AssertWandered(EcsEntity enemy)
    {
        var timer = enemy.Get<EnemyTag>().ChangeDirectionTimer;
        Assert.InRange(timer, TimeToChange, TimeToChange + 1f);
        Assert.NotEqual(Vector3.Zero, enemy.Get<DragonHead>().TargetHeadDirection);
    }

    [Theory]
    [InlineData(EnemyAI.Medium)]
    [InlineData(EnemyAI.Hard)]
    public void With_the_nearer_food_in_slot_1_the_enemy_Should_aim_at_it_on_the_ground_and_not_wander(EnemyAI tier)
    {
        using var rig = ArenaBuilder.Only(new Modules.Coilclash.Enemy.EnemyPathCalculateProcessing()).Tune(c => c.MaxGoodsSerchingCount = 8).WithLevel().Build();
        var enemy = rig.Dragon(new(DragonSetup.NextEnemy) { AI = tier, At = Vector3.Zero, Parts = 1, TimeToChangeDirection = TimeToChange });
        TwoFoods(rig, nearerSlot: 1, Vector3.Zero);
        rig.Play();

        rig.Run(0.1f);

        Assert.Equal(new Vector3(0.6f, 0f, 0.8f), enemy.Get<DragonHead>().TargetHeadDirection);
        // The wander timer was only counted down.
        Assert.Equal(-0.1f, enemy.Get<EnemyTag>().ChangeDirectionTimer, 1e-5f);
    }

    [Fact]
    public void With_the_nearer_food_in_slot_0_the_enemy_Should_wander()
    {
        using var rig = ArenaBuilder.Only(new Modules.Coilclash.Enemy.EnemyPathCalculateProcessing()).Tune(c => c.MaxGoodsSerchingCount = 8).WithLevel().Build();
        var enemy = rig.Dragon(new(DragonSetup.NextEnemy) { AI = EnemyAI.Medium, At = Vector3.Zero, Parts = 1, TimeToChangeDirection = TimeToChange });
        TwoFoods(rig, nearerSlot: 0, Vector3.Zero);
        rig.Play();

        rig.Run(0.1f);

        AssertWandered(enemy);
    }

    [Theory]
    [InlineData(8, 1)]
    [InlineData(8, 0)]
    [InlineData(1, 2)]
    public void With_one_food_none_or_a_buffer_of_one_slot_the_enemy_Should_wander(int slots, int foods)
    {
        using var rig = ArenaBuilder.Only(new Modules.Coilclash.Enemy.EnemyPathCalculateProcessing()).Tune(c => c.MaxGoodsSerchingCount = slots).WithLevel().Build();
        var enemy = rig.Dragon(new(DragonSetup.NextEnemy) { AI = EnemyAI.Medium, At = Vector3.Zero, Parts = 1, TimeToChangeDirection = TimeToChange });
        for (int i = 0; i < foods; i++) Arena.Food(new Vector3(2f + 3f * i, 0f, 1f));
        Arena.Food(new Vector3(0f, 0f, 40f)); // out of reach
        rig.Settle(2);
        rig.Play();

        rig.Run(0.1f);

        AssertWandered(enemy);
    }

    [Fact]
    public void An_enemy_seeing_no_food_Should_not_be_misled_by_what_the_enemy_before_it_saw()
    {
        using var rig = ArenaBuilder.Only(new Modules.Coilclash.Enemy.EnemyPathCalculateProcessing()).Tune(c => c.MaxGoodsSerchingCount = 8).WithLevel().Build();
        var first = rig.Dragon(new(DragonSetup.NextEnemy) { AI = EnemyAI.Medium, At = Vector3.Zero, Parts = 1, TimeToChangeDirection = TimeToChange });
        // From here the first enemy's food in slot 1 is nearer than the one in slot 0 as well, so
        // slots left over from its query would send this one after food it cannot see.
        var second = rig.Dragon(new(DragonSetup.NextEnemy) { AI = EnemyAI.Medium, At = new Vector3(10f, 0f, 0f), Parts = 1, TimeToChangeDirection = TimeToChange, GoodsSearchRadius = 1f });
        TwoFoods(rig, nearerSlot: 1, Vector3.Zero);
        rig.Play();

        rig.Run(0.1f);

        Assert.Equal(new Vector3(0.6f, 0f, 0.8f), first.Get<DragonHead>().TargetHeadDirection);
        AssertWandered(second);
    }
}
