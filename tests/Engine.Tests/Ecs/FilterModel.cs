/*
 * Compares the filters of a world with the result of testing every entity by hand. The constructor
 * requests the filters and pairs each with a predicate; a test then changes entities, for instance
 * through Toggle, and calls AssertMatches with its candidates. That call checks membership first
 * and then the component records behind each entry. The record check relies on each component
 * holding its entity's id, so tests must write values the way Toggle does.
 */
using Coilclash.Engine.Ecs;

namespace Coilclash.Engine.Tests.Ecs;

/// <summary>
/// A set of filters over Position, Velocity and Health, each paired with the rule it must follow, to
/// compare filter contents against a brute-force look at the entities.
/// </summary>
sealed class FilterModel
{
    public readonly List<(EcsFilter Filter, Func<EcsEntity, bool> Rule)> Filters;

    public FilterModel(EcsWorld world)
    {
        // One rule per filter type, written out with Has so that it does not depend on the filter
        // code. The pair Velocity, Position appears in swapped order to cover a filter whose type
        // arguments are arranged differently.
        Filters =
        [
            (world.GetFilter(typeof(EcsFilter<Position>)), e => e.Has<Position>()),
            (world.GetFilter(typeof(EcsFilter<Position, Velocity>)), e => e.Has<Position>() && e.Has<Velocity>()),
            (world.GetFilter(typeof(EcsFilter<Position>.Exclude<Velocity>)), e => e.Has<Position>() && !e.Has<Velocity>()),
            (world.GetFilter(typeof(EcsFilter<Position>.Exclude<Velocity, Health>)), e => e.Has<Position>() && !e.Has<Velocity>() && !e.Has<Health>()),
            (world.GetFilter(typeof(EcsFilter<Position, Velocity, Health>)), e => e.Has<Position>() && e.Has<Velocity>() && e.Has<Health>()),
            (world.GetFilter(typeof(EcsFilter<Velocity, Position>.Exclude<Health>)), e => e.Has<Position>() && e.Has<Velocity>() && !e.Has<Health>()),
            (world.GetFilter(typeof(EcsFilter<Health>.Exclude<Position>)), e => e.Has<Health>() && !e.Has<Position>()),
        ];
    }

    public static HashSet<EcsEntity> Members(EcsFilter filter)
    {
        var members = new HashSet<EcsEntity>();
        // A set would silently swallow a repeated entity, so the result of Add is asserted to
        // catch a filter that lists one twice.
        for (var i = 0; i < filter.GetEntitiesCount(); i++)
            Assert.True(members.Add(filter.GetEntity(i)), $"{filter.GetType()} holds {filter.GetEntity(i)} twice");
        return members;
    }

    /// <summary>Every filter holds exactly the live entities its rule accepts, and its records are theirs.</summary>
    public void AssertMatches(IEnumerable<EcsEntity> candidates)
    {
        // Destroyed entities are dropped before the rules run, so a filter that still holds one
        // fails the comparison. The candidates must include every live entity the filters could
        // hold, or a correct entry looks like a surplus one.
        var live = candidates.Where(e => e.IsAlive()).ToList();
        foreach (var (filter, rule) in Filters)
        {
            var expected = live.Where(rule).ToHashSet();
            // Sets are compared by content, so the order of entries in a filter does not matter.
            Assert.Equal(expected, Members(filter));
            AssertRecordsBelongToMembers(filter);
        }
    }

    static void AssertRecordsBelongToMembers(EcsFilter filter)
    {
        // Position.X, Velocity.X and Health.Value carry the entity id in these tests.
        for (var i = 0; i < filter.GetEntitiesCount(); i++)
        {
            var id = filter.GetEntity(i).Id;
            // The typed getters exist only on the concrete filter types, hence the cast by
            // pattern. There is no default case, so a new combination in Filters needs a case here
            // to have its records compared.
            switch (filter)
            {
                case EcsFilter<Position> p:
                    // The id is stored in a float here, which is exact for whole numbers up to
                    // 16,777,216.
                    Assert.Equal(id, p.Get1(i).X);
                    break;
                case EcsFilter<Position, Velocity> pv:
                    Assert.Equal(id, pv.Get1(i).X);
                    Assert.Equal(id, pv.Get2(i).X);
                    break;
                case EcsFilter<Velocity, Position> vp:
                    Assert.Equal(id, vp.Get1(i).X);
                    Assert.Equal(id, vp.Get2(i).X);
                    break;
                case EcsFilter<Position, Velocity, Health> pvh:
                    Assert.Equal(id, pvh.Get1(i).X);
                    Assert.Equal(id, pvh.Get2(i).X);
                    Assert.Equal(id, pvh.Get3(i).Value);
                    break;
                case EcsFilter<Health> h:
                    Assert.Equal(id, h.Get1(i).Value);
                    break;
            }
        }
    }

    /// <summary>Adds or removes one of the three types, with the entity id as its value.</summary>
    public static void Toggle(EcsEntity entity, int type)
    {
        // 0 stands for Position, 1 for Velocity and 2 for Health. The guarded arm of each pair
        // must come first, as it takes the removal and leaves the adding to the next. The default
        // arm adds Health for 2 and would do so for any other number. Removing an entity's last
        // component destroys it, so callers should check IsAlive before using the handle again.
        switch (type)
        {
            case 0 when entity.Has<Position>(): entity.Del<Position>(); break;
            case 0: entity.Get<Position>().X = entity.Id; break;
            case 1 when entity.Has<Velocity>(): entity.Del<Velocity>(); break;
            case 1: entity.Get<Velocity>().X = entity.Id; break;
            case 2 when entity.Has<Health>(): entity.Del<Health>(); break;
            default: entity.Get<Health>().Value = entity.Id; break;
        }
    }
}
