/*
 * Runs a world with WaitTimerSystem as its one system and checks that a WaitTimer counts down by
 * the step of each run and is removed once its time is used up. An entity ends with its last
 * component, so a Payload is added where the entity has to outlive its timer.
 */
using Coilclash.Game.Tests.arena;
using Modules.Utils;

namespace Coilclash.Game.Tests.bridge.utils;

public class WaitTimerSystemTests
{
    struct Payload { public int Value; }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_timer_Should_go_when_its_time_is_up_taking_an_otherwise_empty_entity_with_it(bool withPayload)
    {
        using var rig = ArenaBuilder.Only(new WaitTimerSystem()).Build().Start();
        var entity = rig.World.NewEntity();
        if (withPayload) entity.Get<Payload>().Value = 7;
        entity.Get<WaitTimer>().RemainingTime = 0.3f;

        rig.Run(0.1f);
        rig.Run(0.1f);
        Assert.True(entity.Has<WaitTimer>());
        // Two steps of 0.1 leave 0.3 - 0.2 = 0.1; comparing to five decimals absorbs the float
        // rounding.
        Assert.Equal(0.1f, entity.Get<WaitTimer>().RemainingTime, 5);
        rig.Run(0.1f);

        Assert.False(entity.Has<WaitTimer>());
        // Without a payload the timer was the last component, so its removal ends the entity too.
        Assert.Equal(withPayload, entity.IsAlive());
        if (withPayload) Assert.Equal(7, entity.Get<Payload>().Value);
    }

    [Fact]
    public void Timers_ending_in_the_same_run_Should_all_be_removed()
    {
        using var rig = ArenaBuilder.Only(new WaitTimerSystem()).Build().Start();
        var entities = Enumerable.Range(0, 4).Select(i =>
        {
            var e = rig.World.NewEntity();
            e.Get<Payload>().Value = i;
            // Entities 0 to 2 run out in the same run while entity 3 keeps its timer, so a removal
            // that made the system skip a neighbour would show in the list below.
            e.Get<WaitTimer>().RemainingTime = i < 3 ? 0.01f : 5f;
            return e;
        }).ToArray();

        rig.Run();

        Assert.Equal([false, false, false, true], entities.Select(e => e.Has<WaitTimer>()));
        Assert.Equal(1, rig.Filter<EcsFilter<WaitTimer>>().GetEntitiesCount());
    }
}
