/*
 * Checks GetRandomEntity on an ECS filter: the null entity for an empty filter, even picks among
 * living members, and picks that land on destroyed ones. FilterOf adds numbered Food entities to
 * the shared world and returns the world's filter over them. The last two tests destroy members
 * inside a foreach over the filter, because only then do dead members stay listed.
 */
namespace Coilclash.Game.Tests.bridge.utils;

public class EcsFilterExtensionsTests : IDisposable
{
    readonly TestGame _game = new(seed: 3);
    readonly EcsWorld _world = new();

    public void Dispose() => _game.Dispose();

    struct Food { public int Index; }

    EcsFilter<Food> FilterOf(int count)
    {
        // Index numbers the entities from 0, so a pick can be counted straight into an array slot.
        for (int i = 0; i < count; i++) _world.NewEntity().Get<Food>().Index = i;
        return (EcsFilter<Food>)_world.GetFilter(typeof(EcsFilter<Food>));
    }

    [Fact]
    public void An_empty_filter_Should_give_the_null_entity()
        => Assert.True(FilterOf(0).GetRandomEntity().IsNull());

    [Fact]
    public void Every_member_Should_be_picked_about_equally_often()
    {
        var filter = FilterOf(5);
        var counts = new int[5];
        for (int i = 0; i < 25_000; i++) counts[filter.GetRandomEntity().Get<Food>().Index]++;

        Assert.All(counts, count => Assert.InRange(count, 4_700, 5_300));
    }

    [Fact]
    public void A_pick_of_a_member_destroyed_during_a_walk_Should_move_on_to_the_next_alive_one()
    {
        var filter = FilterOf(3);
        var survivor = filter.GetEntity(2);
        var picks = new HashSet<EcsEntity>();
        foreach (var i in filter)
        {
            // Only the first step does the work; the loop is there to keep the walk open while the
            // picks are made.
            if (i != 0) continue;
            // The walk keeps destroyed members listed until it ends.
            filter.GetEntity(0).Destroy();
            filter.GetEntity(1).Destroy();
            // With 0 and 1 dead, a pick of either moves forward to 2, so all 200 picks must end at
            // the survivor.
            for (int n = 0; n < 200; n++)
            {
                var picked = filter.GetRandomEntity();
                Assert.True(picked.IsAlive());
                picks.Add(picked);
            }
        }

        Assert.Equal([survivor], picks);
    }

    [Fact]
    public void When_no_alive_member_follows_the_pick_Should_give_the_last_one_looked_at()
    {
        var filter = FilterOf(3);
        var last = filter.GetEntity(2);
        foreach (var i in filter)
        {
            if (i != 0) continue;
            for (int m = 0; m < 3; m++) filter.GetEntity(m).Destroy();
            // The search runs forward from the pick and stops at the end of the list, so any start
            // ends at member 2, though it is dead as well.
            for (int n = 0; n < 50; n++) Assert.Equal(last, filter.GetRandomEntity());
        }
    }
}
