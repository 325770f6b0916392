/*
 * Checks EcsWorld as the owner of entities, component records and filters. The tests create
 * entities through NewEntity, change them through the entity handle and then compare counts, ids,
 * values and filter contents. They also cover growth from the smallest capacities, the state after
 * Destroy, and the configuration values and filter types that are refused. Most use the fresh
 * _world of the test instance; the growth test builds its own from a config.
 */
using Coilclash.Engine.Ecs;

namespace Coilclash.Engine.Tests.Ecs;

public sealed class EcsWorldTests
{
    readonly EcsWorld _world = new();

    [Fact]
    public void GetEntitiesCount_Should_count_live_entities_only()
    {
        var a = _world.NewEntity();
        a.Get<Position>();
        var b = _world.NewEntity();
        b.Get<Position>();
        var c = _world.NewEntity();
        c.Get<Position>();
        Assert.Equal(3, _world.GetEntitiesCount());

        a.Destroy();
        // Taking away the last component ends the entity just as Destroy does, so of the three
        // only c is left.
        b.Del<Position>();

        Assert.Equal(1, _world.GetEntitiesCount());
    }

    [Fact]
    public void NewEntity_Should_reuse_the_ids_of_destroyed_entities()
    {
        var a = _world.NewEntity();
        a.Get<Position>();
        var b = _world.NewEntity();
        b.Get<Position>();
        a.Destroy();
        b.Destroy();

        var ids = new[] { _world.NewEntity().Id, _world.NewEntity().Id };

        // Both lists are sorted first, because the order in which freed ids come back is not part
        // of the rule.
        Assert.Equal(new[] { a.Id, b.Id }.Order(), ids.Order());
    }

    [Fact]
    public void Destroy_Should_destroy_every_entity_and_leave_the_world_dead()
    {
        // ToArray runs the lazy Select at once. Without it the entities would be created only when
        // enumerated, which here would be after the world was destroyed.
        var entities = Enumerable.Range(0, 5).Select(i =>
        {
            var e = _world.NewEntity();
            e.Get<Health>().Value = i;
            return e;
        }).ToArray();
        // Has to be fetched before Destroy, since a dead world throws on GetFilter. The instance
        // itself can still be asked whether it is empty.
        var filter = _world.GetFilter(typeof(EcsFilter<Health>));

        _world.Destroy();

        Assert.False(_world.IsAlive());
        Assert.Equal(0, _world.GetEntitiesCount());
        Assert.True(filter.IsEmpty());
        Assert.All(entities, e => Assert.False(e.IsAlive()));
        Assert.Throws<InvalidOperationException>(() => entities[0].Get<Health>());
        Assert.Throws<InvalidOperationException>(() => _world.NewEntity());
        Assert.Throws<InvalidOperationException>(() => _world.GetFilter(typeof(EcsFilter<Health>)));
        _world.Destroy(); // safe to repeat
    }

    [Fact]
    public void World_Should_keep_records_and_filters_right_When_it_grows_past_every_capacity()
    {
        // With every capacity at 1, the 300 entities and their four component types force the
        // storage to grow many times while the filter is in use.
        var world = new EcsWorld(new EcsWorldConfig
        {
            EntitiesCapacity = 1,
            ComponentPoolsCapacity = 1,
            ComponentPoolItemsCapacity = 1,
            FiltersCapacity = 1,
            EntityComponentsCapacity = 1,
        });
        // Requested before any entity exists, so its content comes wholly from the component
        // changes that follow.
        var both = (EcsFilter<Position, Health>)world.GetFilter(typeof(EcsFilter<Position, Health>));
        var entities = new List<EcsEntity>();
        for (var i = 0; i < 300; i++)
        {
            var e = world.NewEntity();
            e.Get<Position>().X = i;
            e.Get<Velocity>().X = -i;
            if (i % 3 == 0)
                e.Get<Health>().Value = i;
            e.Get<Armor>().Value = 2 * i;
            entities.Add(e);
        }
        // Destroys the entities at even indices, 150 of 300, which leaves gaps that the surviving
        // records and filter entries must cope with.
        for (var i = 0; i < 300; i += 2)
            entities[i].Destroy();

        // The odd multiples of three: 3, 9, 15 and so on up to 297, 50 values in all.
        var expected = Enumerable.Range(0, 300).Where(i => i % 2 == 1 && i % 3 == 0).ToHashSet();
        var seen = new HashSet<int>();
        for (var i = 0; i < both.GetEntitiesCount(); i++)
        {
            // Position.X and Health.Value were both set to the same i, so a difference means the
            // filter pairs records of two entities.
            Assert.Equal(both.Get1(i).X, both.Get2(i).Value);
            seen.Add(both.Get2(i).Value);
        }
        Assert.Equal(expected, seen);
        for (var i = 1; i < 300; i += 2)
        {
            // Multiples of three also got Health: entity 9 has four components, entity 11 has
            // three.
            Assert.Equal(i % 3 == 0 ? 4 : 3, entities[i].GetComponentsCount());
            Assert.Equal(i, entities[i].Get<Position>().X);
            Assert.Equal(-i, entities[i].Get<Velocity>().X);
            Assert.Equal(2 * i, entities[i].Get<Armor>().Value);
        }
        Assert.Equal(150, world.GetEntitiesCount());
    }

    [Theory]
    [InlineData(nameof(EcsWorldConfig.EntitiesCapacity), 0)]
    [InlineData(nameof(EcsWorldConfig.ComponentPoolsCapacity), -1)]
    [InlineData(nameof(EcsWorldConfig.ComponentPoolItemsCapacity), 0)]
    [InlineData(nameof(EcsWorldConfig.FiltersCapacity), 0)]
    [InlineData(nameof(EcsWorldConfig.EntityComponentsCapacity), -5)]
    public void Config_Should_reject_capacities_below_one(string property, int value)
    {
        // The exception comes from setting the property, before any world is built. The last arm
        // serves EntityComponentsCapacity, the one name not listed.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => property switch
        {
            nameof(EcsWorldConfig.EntitiesCapacity) => new EcsWorldConfig { EntitiesCapacity = value },
            nameof(EcsWorldConfig.ComponentPoolsCapacity) => new EcsWorldConfig { ComponentPoolsCapacity = value },
            nameof(EcsWorldConfig.ComponentPoolItemsCapacity) => new EcsWorldConfig { ComponentPoolItemsCapacity = value },
            nameof(EcsWorldConfig.FiltersCapacity) => new EcsWorldConfig { FiltersCapacity = value },
            _ => new EcsWorldConfig { EntityComponentsCapacity = value },
        });
        Assert.Equal(property, error.ParamName);
    }

    [Fact]
    public void GetFilter_Should_return_one_instance_per_filter_type()
    {
        var first = _world.GetFilter(typeof(EcsFilter<Position>));

        Assert.Same(first, _world.GetFilter(typeof(EcsFilter<Position>)));
        // The Exclude variant is a type of its own and gets its own instance, as does the same
        // filter type in another world.
        Assert.NotSame(first, _world.GetFilter(typeof(EcsFilter<Position>.Exclude<Velocity>)));
        Assert.NotSame(first, new EcsWorld().GetFilter(typeof(EcsFilter<Position>)));
    }

    /// <summary>
    /// In order: no filter at all, the bare base type, an open generic, a type required twice, a
    /// type both required and excluded, and a type excluded twice. The compiler accepts them all,
    /// so the check happens at run time.
    /// </summary>
    [Theory]
    [InlineData(typeof(int))]
    [InlineData(typeof(EcsFilter))]
    [InlineData(typeof(EcsFilter<>))]
    [InlineData(typeof(EcsFilter<Position, Position>))]
    [InlineData(typeof(EcsFilter<Position>.Exclude<Position>))]
    [InlineData(typeof(EcsFilter<Position, Velocity>.Exclude<Health, Health>))]
    public void GetFilter_Should_reject_types_that_are_no_valid_filter(Type filterType)
    {
        Assert.Throws<ArgumentException>(() => _world.GetFilter(filterType));
    }
}
