/*
 * Checks the entity handle: adding, finding and removing components through it, and what it does
 * once its entity is gone. A handle is a small value with an id, a generation and an owning world,
 * and copies of it reach the same entity. Ids are reused after a destroy, so many tests destroy an
 * entity, create another and check that the old handle no longer reaches anything. xUnit builds a
 * new instance for each test, so each one starts with an empty world.
 */
using Coilclash.Engine.Ecs;

namespace Coilclash.Engine.Tests.Ecs;

public sealed class EcsEntityTests
{
    readonly EcsWorld _world = new();

    [Fact]
    public void Get_Should_add_a_clean_record_When_missing_and_return_that_record_afterwards()
    {
        var entity = _world.NewEntity();

        // The ref local points at the stored record, so writing X through it is seen by the next
        // Get. A plain local would change only a copy.
        ref var position = ref entity.Get<Position>();
        Assert.Equal(0f, position.X);
        position.X = 3f;

        Assert.True(entity.Has<Position>());
        Assert.Equal(3f, entity.Get<Position>().X);
        Assert.Equal(1, entity.GetComponentsCount());
    }

    /// <summary>
    /// Both writers are copies of one handle. The second Get finds the record made by the first, so
    /// 2 replaces 1 and the count stays at 1.
    /// </summary>
    [Fact]
    public void Get_Should_share_one_record_When_two_writers_write_the_same_type()
    {
        var entity = _world.NewEntity();
        var firstWriter = entity;
        var secondWriter = entity;

        firstWriter.Get<Signal>().Value = 1;
        secondWriter.Get<Signal>().Value = 2;

        Assert.Equal(2, entity.Get<Signal>().Value);
        Assert.Equal(1, entity.GetComponentsCount());
    }

    [Fact]
    public void Has_Should_tell_component_types_and_entities_apart()
    {
        var first = _world.NewEntity();
        var second = _world.NewEntity();
        first.Get<Position>();
        second.Get<Velocity>();

        Assert.True(first.Has<Position>());
        Assert.False(first.Has<Velocity>());
        Assert.False(first.Has<Health>()); // a type the world has never met
        Assert.True(second.Has<Velocity>());
        Assert.False(second.Has<Position>());
    }

    /// <summary>
    /// The entity has a single component, so a Del that lowered the count without finding a record
    /// would destroy it. Velocity and Health are both absent, and neither call may have an effect.
    /// </summary>
    [Fact]
    public void Del_Should_do_nothing_When_the_record_is_missing()
    {
        var entity = _world.NewEntity();
        entity.Get<Position>().X = 5f;

        entity.Del<Velocity>();
        entity.Del<Health>();

        Assert.True(entity.IsAlive());
        Assert.Equal(1, entity.GetComponentsCount());
        Assert.Equal(5f, entity.Get<Position>().X);
    }

    [Fact]
    public void Del_Should_destroy_the_entity_When_its_last_component_is_removed()
    {
        var entity = _world.NewEntity();
        entity.Get<Position>();
        entity.Get<Velocity>();

        // Two components are needed to see both outcomes: the first Del leaves one and the entity
        // lives, the second leaves none and the entity goes with it.
        entity.Del<Position>();
        Assert.True(entity.IsAlive());
        Assert.Equal(1, entity.GetComponentsCount());

        entity.Del<Velocity>();
        Assert.False(entity.IsAlive());
        Assert.Equal(0, _world.GetEntitiesCount());
    }

    [Fact]
    public void Destroy_Should_remove_every_component_and_leave_a_dead_handle()
    {
        var entity = _world.NewEntity();
        entity.Get<Position>();
        entity.Get<Velocity>();
        entity.Get<Health>();

        entity.Destroy();

        Assert.False(entity.IsAlive());
        Assert.False(entity.Has<Position>());
        Assert.Equal(0, entity.GetComponentsCount());
        Assert.Equal(0, _world.GetEntitiesCount());
        entity.Destroy(); // a second time is a no-op
        Assert.Equal(0, _world.GetEntitiesCount());
    }

    [Fact]
    public void IsAlive_Should_return_false_When_destroyed_even_if_recreated()
    {
        var old = _world.NewEntity();
        old.Get<Position>();
        old.Destroy();

        var recycled = _world.NewEntity();
        recycled.Get<Position>();

        // The id comes back at once, so the generation is what tells the old handle from the new
        // one.
        Assert.Equal(old.Id, recycled.Id);
        Assert.NotEqual(old.Gen, recycled.Gen);
        Assert.False(old.IsAlive());
        Assert.True(recycled.IsAlive());
        Assert.NotEqual(old, recycled);
    }

    /// <summary>
    /// Get throws on a stale handle, as it has to return a record and there is none to give. The
    /// other calls answer false or 0, or do nothing. The closing checks show that the entity now
    /// using the id kept its component and its value of 7.
    /// </summary>
    [Fact]
    public void Stale_handle_Should_never_reach_the_entity_that_recycled_its_id()
    {
        var stale = _world.NewEntity();
        stale.Get<Position>();
        stale.Destroy();
        var current = _world.NewEntity();
        current.Get<Position>().X = 7f;
        Assert.Equal(stale.Id, current.Id);

        var error = Assert.Throws<InvalidOperationException>(() => stale.Get<Position>());
        Assert.Contains("stale", error.Message);
        Assert.False(stale.Has<Position>());
        Assert.Equal(0, stale.GetComponentsCount());
        stale.Del<Position>();
        stale.Destroy();

        Assert.True(current.IsAlive());
        Assert.True(current.Has<Position>());
        Assert.Equal(7f, current.Get<Position>().X);
        Assert.Equal(1, _world.GetEntitiesCount());
    }

    /// <summary>
    /// Each turn destroys the entity and creates the next, so one id is reused 2 * 65535 + 10 =
    /// 131080 times. That is more than two laps of the ushort range, and the null generation must
    /// be skipped on each of them.
    /// </summary>
    [Fact]
    public void Gen_Should_wrap_around_without_ever_taking_the_null_generation()
    {
        var first = _world.NewEntity();
        first.Get<Position>();
        var previous = first;
        var wrapped = false;

        // Enough incarnations of one id to pass the largest generation more than once.
        for (var i = 0; i < 2 * ushort.MaxValue + 10; i++)
        {
            previous.Destroy();
            var next = _world.NewEntity();
            next.Get<Position>();

            Assert.Equal(first.Id, next.Id);
            Assert.NotEqual(EcsEntity.Null.Gen, next.Gen);
            Assert.NotEqual(previous.Gen, next.Gen);
            Assert.False(next.IsNull());
            Assert.False(previous.IsAlive());
            Assert.True(next.IsAlive());
            // A generation smaller than the one before shows a wrap. Without this flag the test
            // would also pass if the loop never reached the largest value.
            wrapped |= next.Gen < previous.Gen;
            previous = next;
        }

        Assert.True(wrapped);
    }

    /// <summary>
    /// The null handle has the same value as default(EcsEntity), so an unassigned field is null as
    /// well. As with a stale handle, Get alone throws, but with its own message.
    /// </summary>
    [Fact]
    public void Null_handle_Should_belong_to_no_world_and_refuse_to_hold_components()
    {
        var handle = EcsEntity.Null;

        Assert.True(handle.IsNull());
        Assert.True(default(EcsEntity).IsNull());
        Assert.Null(handle.Owner);
        Assert.False(handle.IsAlive());
        Assert.False(handle.Has<Position>());
        Assert.Equal(0, handle.GetComponentsCount());
        handle.Del<Position>();
        handle.Destroy();
        var error = Assert.Throws<InvalidOperationException>(() => handle.Get<Position>());
        Assert.Contains("null entity", error.Message);

        // The first entity of a world has id 0 and is still no null handle.
        var first = _world.NewEntity();
        Assert.Equal(0, first.Id);
        Assert.False(first.IsNull());
        Assert.NotEqual(EcsEntity.Null, first);
    }

    [Fact]
    public void Equality_Should_compare_id_generation_and_world()
    {
        var entity = _world.NewEntity();
        entity.Get<Position>();
        var copy = entity;
        var other = _world.NewEntity();
        other.Get<Position>();
        // A second world gives its first entity the same id, so the inequality checked below
        // cannot come from the id.
        var otherWorld = new EcsWorld();
        var sameIdOtherWorld = otherWorld.NewEntity();
        sameIdOtherWorld.Get<Position>();
        entity.Destroy();
        var recycled = _world.NewEntity();
        recycled.Get<Position>();

        // The entity is dead by now. Equality looks at what the handles hold and not at whether
        // the entity lives, so the two copies are still equal and have the same hash code.
        Assert.True(entity == copy);
        Assert.True(entity.Equals(copy));
        Assert.Equal(entity.GetHashCode(), copy.GetHashCode());
        Assert.True(entity != other);
        Assert.True(entity != recycled); // same id, newer generation
        Assert.Equal(entity.Id, sameIdOtherWorld.Id);
        Assert.True(entity != sameIdOtherWorld);
        Assert.False(entity.Equals((object)"not an entity"));
        Assert.True(entity.Equals((object)copy));
    }

    [Fact]
    public void GetComponentsCount_Should_follow_adds_and_removals()
    {
        var entity = _world.NewEntity();
        Assert.Equal(0, entity.GetComponentsCount());

        entity.Get<Position>();
        entity.Get<Velocity>();
        // Position is already there, so this fourth Get adds nothing and the count is 3.
        entity.Get<Position>();
        entity.Get<Health>();
        Assert.Equal(3, entity.GetComponentsCount());

        entity.Del<Velocity>();
        Assert.Equal(2, entity.GetComponentsCount());
        Assert.True(entity.Has<Position>());
        Assert.True(entity.Has<Health>());
    }
}
