/*
 * Checks what happens when entities change while a filter is being walked with foreach. The walk
 * holds the filter: its rows and count stay as they were, and additions and removals are applied
 * when the outermost walk ends, even if it ends with an exception. Entities and component records
 * change at once all the same, so a row can show a dead handle or a lost record in the meantime.
 * The shared _positions filter is the one being walked, and FilterModel supplies the expected
 * members for comparison.
 */
using Coilclash.Engine.Ecs;

namespace Coilclash.Engine.Tests.Ecs;

public sealed class EcsFilterIterationTests
{
    readonly EcsWorld _world = new();
    readonly EcsFilter<Position> _positions;

    /// <summary>
    /// GetFilter is asked by type, and the cast gives access to Get1. The filter exists before any
    /// entity, so it is filled by the changes the tests make.
    /// </summary>
    public EcsFilterIterationTests() => _positions = (EcsFilter<Position>)_world.GetFilter(typeof(EcsFilter<Position>));

    /// <summary>
    /// X holds the entity's id, which ties a record to its owner. Ask for a velocity when an entity
    /// must survive losing its Position, since removing the last component destroys it.
    /// </summary>
    List<EcsEntity> MakeEntities(int count, bool withVelocity = false)
    {
        var list = new List<EcsEntity>();
        for (var i = 0; i < count; i++)
        {
            var e = _world.NewEntity();
            e.Get<Position>().X = e.Id;
            if (withVelocity)
                e.Get<Velocity>().X = e.Id;
            list.Add(e);
        }
        return list;
    }

    /// <summary>
    /// Reads by index and not with foreach, so it takes no hold on the filter and can be used
    /// inside a walk. The array is a copy that later changes do not touch.
    /// </summary>
    EcsEntity[] Snapshot() => Enumerable.Range(0, _positions.GetEntitiesCount()).Select(i => _positions.GetEntity(i)).ToArray();

    [Fact]
    public void Removal_during_foreach_Should_wait_until_the_walk_ends()
    {
        MakeEntities(6, withVelocity: true);
        var before = Snapshot();
        var visited = new List<EcsEntity>();

        foreach (var i in _positions)
        {
            Assert.Equal(before[i], _positions.GetEntity(i)); // no index shifted under the walk
            Assert.Equal(6, _positions.GetEntitiesCount());
            visited.Add(_positions.GetEntity(i));
            // Rows 0, 2 and 4 lose their Position, so three of six remain once the walk is over.
            // They are compared as a set, because their order afterwards is not part of the rule.
            if (i % 2 == 0)
                _positions.GetEntity(i).Del<Position>();
        }

        Assert.Equal(before, visited);
        Assert.Equal(3, _positions.GetEntitiesCount());
        Assert.Equal(before.Where((_, n) => n % 2 == 1).ToHashSet(), FilterModel.Members(_positions));
    }

    [Fact]
    public void Addition_during_foreach_Should_not_be_walked_and_join_when_the_walk_ends()
    {
        MakeEntities(3);
        var added = new List<EcsEntity>();
        var walked = 0;

        // Three rows are walked and each adds one entity, which gives 3 + 3 = 6 members at the
        // end. If additions joined at once, the walk would keep feeding itself.
        foreach (var i in _positions)
        {
            walked++;
            var e = _world.NewEntity();
            e.Get<Position>().X = e.Id;
            added.Add(e);
            Assert.Equal(3, _positions.GetEntitiesCount());
        }

        Assert.Equal(3, walked);
        Assert.Equal(6, _positions.GetEntitiesCount());
        Assert.Subset(FilterModel.Members(_positions), added.ToHashSet());
    }

    [Fact]
    public void Destroying_during_foreach_Should_keep_the_walk_whole_and_leave_the_filter_right()
    {
        var entities = MakeEntities(5);
        var visited = new List<EcsEntity>();

        foreach (var i in _positions)
        {
            visited.Add(_positions.GetEntity(i));
            // Destroy the current entity and one further ahead, as a kill of another entity would.
            _positions.GetEntity(i).Destroy();
            // The count stays at 5 during the walk, so rows 0 to 2 also destroy the row two
            // further on. Row 2 is thus already dead when the walk reaches it, and destroying it
            // again must do no harm.
            if (i + 2 < _positions.GetEntitiesCount())
                _positions.GetEntity(i + 2).Destroy();
        }

        Assert.Equal(5, visited.Count);
        Assert.Equal(entities.ToHashSet(), visited.ToHashSet());
        Assert.True(_positions.IsEmpty());
        Assert.Equal(0, _world.GetEntitiesCount());
    }

    [Fact]
    public void Id_recycled_during_foreach_Should_end_as_a_member_with_its_new_handle()
    {
        var entities = MakeEntities(3);
        var reborn = EcsEntity.Null;

        foreach (var i in _positions)
        {
            if (i != 0)
                continue;
            // Acts on a row that the walk has not reached yet. Destroying the victim first frees
            // its id for the new entity.
            var victim = _positions.GetEntity(1);
            victim.Destroy();
            reborn = _world.NewEntity();
            reborn.Get<Position>().X = reborn.Id;
            Assert.Equal(victim.Id, reborn.Id);
            Assert.False(_positions.GetEntity(1).IsAlive()); // the walk still shows the old handle
        }

        // The old handle has to leave and the new one has to join, although both have the same id,
        // so the total is again 3.
        var members = FilterModel.Members(_positions);
        Assert.Equal(3, members.Count);
        Assert.Contains(reborn, members);
        Assert.All(members, e => Assert.True(e.IsAlive()));
        // Finds the row of the new entity and reads the record through the filter, to check that
        // row and record belong together.
        Assert.Equal(reborn.Id, _positions.Get1(Array.IndexOf(Snapshot(), reborn)).X);
        Assert.Contains(entities[0], members);
    }

    [Fact]
    public void Nested_foreach_Should_defer_changes_until_the_outermost_walk_ends()
    {
        MakeEntities(3);
        var pairs = 0;

        foreach (var i in _positions)
        {
            foreach (var j in _positions)
            {
                pairs++;
                // All removals happen during the first outer row. If the end of the inner walk
                // released the filter, the count would drop to 0 there instead of staying at 3,
                // and fewer than 3 * 3 = 9 pairs would be counted.
                if (i == 0)
                    _positions.GetEntity(j).Del<Position>();
            }
            // The inner walk ended, but the outer one still holds the filter.
            Assert.Equal(3, _positions.GetEntitiesCount());
        }

        Assert.Equal(9, pairs);
        Assert.True(_positions.IsEmpty());
    }

    [Theory]
    [InlineData("remove, add", true)]
    [InlineData("add, remove", false)]
    [InlineData("remove, add, remove", false)]
    [InlineData("add, remove, add", true)]
    public void Changes_during_foreach_Should_end_in_the_entity_current_state(string steps, bool expectedMember)
    {
        var entities = MakeEntities(1);
        var subject = _world.NewEntity();
        entities.Add(subject);
        // Keeps the subject alive when its Position is removed.
        subject.Get<Velocity>().X = subject.Id;
        // A case that begins with a removal needs the subject to be a member already; the others
        // start with it outside the filter.
        if (steps.StartsWith("remove"))
            subject.Get<Position>().X = subject.Id;

        // The steps run once per row: once in the "add" cases and twice in the "remove" cases,
        // where the subject is a row as well. Repeating them changes nothing, because the last
        // step decides the outcome.
        foreach (var _ in _positions)
        {
            foreach (var step in steps.Split(", "))
            {
                if (step == "add")
                    subject.Get<Position>().X = subject.Id;
                else
                    subject.Del<Position>();
            }
        }

        Assert.Equal(expectedMember, FilterModel.Members(_positions).Contains(subject));
        Assert.True(subject.IsAlive());
        new FilterModel(_world).AssertMatches(entities);
    }

    /// <summary>
    /// Row 1 loses its record, and the pool gives the freed slot to a new entity while the walk
    /// still shows the old row. A write through that row must not land in the newcomer's record, so
    /// its X has to remain 99.
    /// </summary>
    [Fact]
    public void Record_lost_during_foreach_Should_not_be_reachable_through_the_filter()
    {
        MakeEntities(2);
        var pool = _world.GetPool<Position>();
        var kept = _positions.GetEntity(0);
        var newcomer = EcsEntity.Null;

        foreach (var i in _positions)
        {
            if (i != 0)
                continue;
            var lost = _positions.GetEntity(1);
            var freedSlot = pool.Sparse[lost.Id];
            lost.Get<Velocity>(); // keeps the entity alive
            lost.Del<Position>();
            newcomer = _world.NewEntity();
            newcomer.Get<Position>().X = 99;
            Assert.Equal(freedSlot, pool.Sparse[newcomer.Id]); // the freed record went to someone else

            _positions.Get1(1).X = -5; // a late write through the walk
        }

        Assert.Equal(99, newcomer.Get<Position>().X);
        Assert.Equal(new HashSet<EcsEntity> { kept, newcomer }, FilterModel.Members(_positions));
    }

    /// <summary>
    /// The component is removed and added again within the walk, so row 1 must lead to the record
    /// the entity has now. The check goes both ways: 42 is written through the entity and read
    /// through the filter, then 43 the other way round.
    /// </summary>
    [Fact]
    public void Record_regained_during_foreach_Should_be_the_live_one()
    {
        MakeEntities(2);

        foreach (var i in _positions)
        {
            if (i != 0)
                continue;
            var entity = _positions.GetEntity(1);
            entity.Get<Velocity>();
            entity.Del<Position>();
            entity.Get<Position>().X = 42;
            Assert.Equal(42, _positions.Get1(1).X);
            _positions.Get1(1).X = 43;
            Assert.Equal(43, entity.Get<Position>().X);
        }
    }

    [Fact]
    public void Random_changes_during_foreach_Should_freeze_the_walked_filter_only()
    {
        // A seeded random walk of changes made while _positions is walked: the walked filter keeps
        // its rows until the walk ends, every other filter follows its rule at every step, and
        // afterwards all of them match.
        var random = new System.Random(99);
        var model = new FilterModel(_world);
        var entities = new List<EcsEntity>();
        for (var i = 0; i < 40; i++)
        {
            var e = _world.NewEntity();
            FilterModel.Toggle(e, 0);
            // 1 + Next(2) is 1 or 2, never 0, so this toggle cannot undo the one above.
            if (random.Next(2) == 0)
                FilterModel.Toggle(e, 1 + random.Next(2));
            entities.Add(e);
        }

        for (var round = 0; round < 5; round++)
        {
            var rows = Snapshot();
            foreach (var i in _positions)
            {
                for (var n = 0; n < 4; n++)
                {
                    // Of eight equal rolls, 0 creates an entity, 1 destroys one and 2 to 7 toggle
                    // a component. The list keeps dead handles: destroying one again has no
                    // effect, and the toggle branch skips them.
                    var roll = random.Next(8);
                    if (roll == 0)
                    {
                        var e = _world.NewEntity();
                        FilterModel.Toggle(e, random.Next(3));
                        entities.Add(e);
                    }
                    else if (roll == 1)
                    {
                        entities[random.Next(entities.Count)].Destroy();
                    }
                    else if (entities[random.Next(entities.Count)] is var e && e.IsAlive())
                    {
                        FilterModel.Toggle(e, random.Next(3));
                    }
                }
                Assert.Equal(rows, Snapshot());
                var live = entities.Where(e => e.IsAlive()).ToList();
                // The walked filter is left out, since it still shows its rows from before the
                // changes and would not match the rule yet.
                foreach (var (filter, rule) in model.Filters.Where(f => f.Filter != _positions))
                    Assert.Equal(live.Where(rule).ToHashSet(), FilterModel.Members(filter));
            }
            model.AssertMatches(entities);
        }
    }

    /// <summary>
    /// A for loop takes no hold, so each removal shrinks the filter at once: the counts are 3, 2, 1
    /// and 0. Counting down keeps the index valid while the filter shrinks.
    /// </summary>
    [Fact]
    public void Plain_for_loop_Should_see_changes_at_once()
    {
        MakeEntities(4);

        for (var i = _positions.GetEntitiesCount() - 1; i >= 0; i--)
        {
            _positions.GetEntity(i).Del<Position>();
            Assert.Equal(i, _positions.GetEntitiesCount());
        }
    }

    [Fact]
    public void Exception_inside_foreach_Should_still_release_the_filter()
    {
        var entities = MakeEntities(2);

        // The foreach disposes its enumerator when the body throws, and that ends the walk. The
        // removal made before the throw is therefore applied, and one of the two members is left.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var i in _positions)
            {
                _positions.GetEntity(i).Del<Position>();
                throw new InvalidOperationException("system failed");
            }
        });

        Assert.Equal(1, _positions.GetEntitiesCount());
        // This removal takes effect immediately, which shows that no hold was left behind.
        _positions.GetEntity(0).Del<Position>();
        Assert.True(_positions.IsEmpty());
        Assert.All(entities, e => Assert.False(e.IsAlive()));
    }
}
