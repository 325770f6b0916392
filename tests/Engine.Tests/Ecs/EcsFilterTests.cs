/*
 * Checks which entities a filter contains and what it hands out for them, outside of any walk.
 * Membership follows the included and excluded component types, and it has to be right whether the
 * filter or the entity was created first. The broad tests compare all filters of a FilterModel
 * with its rules, while the narrow ones follow a single filter through a few changes. Records are
 * reached by row index, which is valid only below the current member count.
 */
using Coilclash.Engine.Ecs;

namespace Coilclash.Engine.Tests.Ecs;

public sealed class EcsFilterTests
{
    readonly EcsWorld _world = new();

    /// <summary>
    /// Each component stores the entity's id, so a record read through a filter can be traced to
    /// its owner.
    /// </summary>
    EcsEntity NewEntity(bool position, bool velocity, bool health)
    {
        var e = _world.NewEntity();
        if (position)
            e.Get<Position>().X = e.Id;
        if (velocity)
            e.Get<Velocity>().X = e.Id;
        if (health)
            e.Get<Health>().Value = e.Id;
        return e;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Filters_Should_hold_exactly_the_matching_entities_Whether_made_before_or_after_them(bool filtersFirst)
    {
        // Creating the model first makes the filters follow each change; creating it after the
        // entities makes them pick up what already exists.
        var model = filtersFirst ? new FilterModel(_world) : null;
        var entities = new List<EcsEntity>();
        // The three bits choose the components, so 1 to 7 covers each non-empty combination: 5 is
        // binary 101 and gives Position and Health. Zero would be an entity without components.
        for (var mask = 1; mask < 8; mask++)
            entities.Add(NewEntity((mask & 1) != 0, (mask & 2) != 0, (mask & 4) != 0));
        model ??= new FilterModel(_world);

        model.AssertMatches(entities);
    }

    [Fact]
    public void Filters_Should_follow_every_add_remove_and_destroy()
    {
        // A seeded random walk over the three types, checked against the rules after every step.
        var random = new System.Random(1234);
        var model = new FilterModel(_world);
        var entities = new List<EcsEntity>();
        for (var step = 0; step < 2000; step++)
        {
            // Out of ten, 0 creates, 1 destroys and 2 to 9 toggle a component; an empty list
            // forces a creation. Dead handles stay in the list, so the model is also checked
            // against entities that are gone. The fixed seed repeats the same steps on each run.
            var roll = random.Next(10);
            if (roll == 0 || entities.Count == 0)
            {
                var e = _world.NewEntity();
                FilterModel.Toggle(e, random.Next(3));
                entities.Add(e);
            }
            else if (roll == 1)
            {
                entities[random.Next(entities.Count)].Destroy();
            }
            else
            {
                var e = entities[random.Next(entities.Count)];
                if (e.IsAlive())
                    FilterModel.Toggle(e, random.Next(3));
            }
            model.AssertMatches(entities);
        }
    }

    [Fact]
    public void GetN_Should_return_the_records_of_the_entity_at_the_index_by_reference()
    {
        var filter = (EcsFilter<Position, Velocity, Health, Armor>)_world.GetFilter(typeof(EcsFilter<Position, Velocity, Health, Armor>));
        // Has all the types but Armor, so it is no member and row 0 belongs to the entity made
        // after it. Its X is checked at the end, to show that writes through the filter did not
        // reach it.
        var outsider = NewEntity(true, true, true);
        var entity = _world.NewEntity();
        entity.Get<Position>().X = 1;
        entity.Get<Velocity>().X = 2;
        entity.Get<Health>().Value = 3;
        entity.Get<Armor>().Value = 4;

        Assert.Equal(1, filter.GetEntitiesCount());
        Assert.Equal(entity, filter.GetEntity(0));
        Assert.Equal((1f, 2f, 3, 4), (filter.Get1(0).X, filter.Get2(0).X, filter.Get3(0).Value, filter.Get4(0).Value));

        // Writes go both ways, through the filter and through the entity, since a getter that
        // returned a copy would still pass the reads above.
        filter.Get1(0).X = 10;
        filter.Get4(0).Value = 40;
        entity.Get<Health>().Value = 30;

        Assert.Equal(10f, entity.Get<Position>().X);
        Assert.Equal(40, entity.Get<Armor>().Value);
        Assert.Equal(30, filter.Get3(0).Value);
        Assert.Equal(outsider.Id, outsider.Get<Position>().X);
    }

    [Fact]
    public void Exclude_filter_Should_drop_and_take_back_an_entity_When_the_excluded_type_comes_and_goes()
    {
        var filter = _world.GetFilter(typeof(EcsFilter<Position>.Exclude<Velocity, Health>));
        var entity = NewEntity(true, false, false);
        Assert.Equal(1, filter.GetEntitiesCount());

        entity.Get<Health>();
        Assert.True(filter.IsEmpty());
        // Velocity arrives before Health leaves, so one excluded type is present throughout. The
        // entity may return only when neither is left, not as soon as one of them goes.
        entity.Get<Velocity>();
        entity.Del<Health>();
        Assert.True(filter.IsEmpty());
        entity.Del<Velocity>();

        Assert.Equal(entity, filter.GetEntity(0));
    }

    [Fact]
    public void Ignored_type_Should_count_for_membership_but_hand_out_no_record()
    {
        var filter = (EcsFilter<Position, PlayerTag>)_world.GetFilter(typeof(EcsFilter<Position, PlayerTag>));
        NewEntity(true, false, false);
        var player = NewEntity(true, false, false);
        player.Get<PlayerTag>();

        Assert.Equal(1, filter.GetEntitiesCount());
        Assert.Equal(player, filter.GetEntity(0));
        Assert.Equal(player.Id, filter.Get1(0).X);
        // The type at position two only marks entities, so asking for its record throws, and the
        // message names the interface that caused it.
        var error = Assert.Throws<InvalidOperationException>(() => filter.Get2(0));
        Assert.Contains(nameof(IEcsIgnoreInFilter), error.Message);

        player.Del<PlayerTag>();
        Assert.True(filter.IsEmpty());
    }

    /// <summary>
    /// Two members remain, so 0 and 1 are the valid rows. Index 2 is the row that the destroyed
    /// third entity had, -1 lies below the range and 3 beyond it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Index_Should_be_rejected_When_outside_the_members(int index)
    {
        var filter = (EcsFilter<Position>)_world.GetFilter(typeof(EcsFilter<Position>));
        NewEntity(true, false, false);
        NewEntity(true, false, false);
        var third = NewEntity(true, false, false);
        third.Destroy(); // its row is no member any more, whatever the storage still holds

        Assert.Throws<ArgumentOutOfRangeException>(() => filter.GetEntity(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => filter.Get1(index));
    }

    [Fact]
    public void Destroyed_entity_Should_leave_every_filter()
    {
        var model = new FilterModel(_world);
        var entity = NewEntity(true, true, true);
        var other = NewEntity(true, false, true);

        entity.Destroy();

        // The dead entity is passed along with the living one, and the model must expect it in no
        // filter. The other entity shares two types with it and has to stay where it was.
        model.AssertMatches([entity, other]);
        Assert.All(model.Filters, f => Assert.DoesNotContain(entity, FilterModel.Members(f.Filter)));
    }
}
