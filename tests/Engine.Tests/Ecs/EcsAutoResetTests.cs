/*
 * Checks the reset hook of a component type: it must clean a record when it is first handed out
 * and again when the record is removed, by whichever route. Remove carries out each route, so the
 * same assertions can run over all of them. Tracked records carry a log that shows how often the
 * hook ran and which values it met. The last tests look at the pool's slots to make sure that a
 * record really was reused before judging its content.
 */
using Coilclash.Engine.Ecs;

namespace Coilclash.Engine.Tests.Ecs;

public sealed class EcsAutoResetTests
{
    readonly EcsWorld _world = new();

    public enum Removal { Del, DelOfLastComponent, EntityDestroy, WorldDestroy, OneFrame }

    /// <summary>
    /// WorldDestroy and OneFrame act on the whole world and ignore the given entity, so a test with
    /// several entities calls this once for them.
    /// </summary>
    void Remove(EcsEntity entity, Removal removal)
    {
        switch (removal)
        {
            case Removal.Del:
                entity.Get<Position>(); // so the entity outlives the removal
                entity.Del<Tracked>();
                break;
            case Removal.DelOfLastComponent:
                entity.Del<Tracked>();
                break;
            case Removal.EntityDestroy:
                entity.Destroy();
                break;
            case Removal.WorldDestroy:
                _world.Destroy();
                break;
            case Removal.OneFrame:
                // Running the systems is what removes the component here; Init has to come before
                // Run.
                var systems = new EcsSystems(_world).OneFrame<Tracked>();
                systems.Init();
                systems.Run();
                break;
        }
    }

    [Fact]
    public void Hook_Should_clean_a_fresh_record_once_When_it_is_first_handed_out()
    {
        var entity = _world.NewEntity();

        ref var record = ref entity.Get<Tracked>();
        Assert.Equal(Tracked.CleanValue, record.Value);
        record.Value = 5;

        Assert.Equal(5, entity.Get<Tracked>().Value); // getting it again is no fresh start
    }

    [Theory]
    [InlineData(Removal.Del)]
    [InlineData(Removal.DelOfLastComponent)]
    [InlineData(Removal.EntityDestroy)]
    [InlineData(Removal.WorldDestroy)]
    [InlineData(Removal.OneFrame)]
    public void Hook_Should_run_exactly_once_on_every_removed_record(Removal removal)
    {
        var logs = new List<ResetLog>();
        var entities = new List<EcsEntity>();
        for (var i = 0; i < 3; i++)
        {
            var entity = _world.NewEntity();
            ref var record = ref entity.Get<Tracked>();
            // The log is attached after Get, so the cleaning at hand-out is not counted in it and
            // the expected single call is the removal. Each record has its own log, so a record
            // reset twice cannot make up for one that was missed.
            record.Log = new ResetLog();
            record.Value = 10 + i;
            logs.Add(record.Log);
            entities.Add(entity);
        }

        if (removal is Removal.WorldDestroy or Removal.OneFrame)
            Remove(entities[0], removal);
        else
            entities.ForEach(e => Remove(e, removal));

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(1, logs[i].Calls);
            Assert.Equal(new[] { 10 + i }, logs[i].Values); // it met the record before it was cleaned
            Assert.False(entities[i].Has<Tracked>());
        }
    }

    /// <summary>
    /// WorldDestroy is left out because the second entity is made in the same world after the
    /// removal.
    /// </summary>
    [Theory]
    [InlineData(Removal.Del)]
    [InlineData(Removal.DelOfLastComponent)]
    [InlineData(Removal.EntityDestroy)]
    [InlineData(Removal.OneFrame)]
    public void Recycled_record_Should_be_clean_When_handed_out_again(Removal removal)
    {
        var pool = _world.GetPool<Tracked>();
        var first = _world.NewEntity();
        first.Get<Tracked>().Value = 77;
        // Read while the first entity still owns the record, to prove below that the second entity
        // received the same slot. Without that, a fresh record would pass as a clean one.
        var slot = pool.Sparse[first.Id];
        Remove(first, removal);

        var second = _world.NewEntity();
        var value = second.Get<Tracked>().Value;

        Assert.Equal(slot, pool.Sparse[second.Id]);
        Assert.Equal(Tracked.CleanValue, value);
    }

    [Fact]
    public void Recycled_record_without_hook_Should_come_back_zeroed()
    {
        var pool = _world.GetPool<Position>();
        var first = _world.NewEntity();
        first.Get<Position>() = new Position { X = 3, Y = 4 };
        var slot = pool.Sparse[first.Id];
        first.Destroy();

        var second = _world.NewEntity();
        // Copies the whole struct, so the comparison with default covers both X and Y, which were
        // 3 and 4 before.
        var record = second.Get<Position>();

        Assert.Equal(slot, pool.Sparse[second.Id]);
        Assert.Equal(default, record);
    }
}
