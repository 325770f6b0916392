using Coilclash.Engine.Ecs;

namespace Coilclash.Engine.Tests.Ecs;

public sealed class EcsOneFrameTests
{
    readonly EcsWorld _world = new();

    /// <summary>Raises a Signal with the given value on a new entity during the runs it is told to.</summary>
    sealed class Producer : IEcsRunSystem
    {
        EcsWorld _world = null!;
        public int? RaiseNextRun;

        public void Run()
        {
            if (RaiseNextRun is not { } value)
                return;
            _world.NewEntity().Get<Signal>().Value = value;
            RaiseNextRun = null;
        }
    }

    /// <summary>Writes down, each run, the values of the signals it sees.</summary>
    sealed class Reader(List<string> log, string name) : IEcsRunSystem
    {
        readonly EcsFilter<Signal> _signals = null!;

        public void Run()
        {
            var values = new List<int>();
            foreach (var i in _signals)
                values.Add(_signals.Get1(i).Value);
            values.Sort();
            log.Add($"{name}:[{string.Join(",", values)}]");
        }
    }

    [Fact]
    public void Signal_Should_live_for_the_rest_of_its_run_or_for_the_whole_next_run_When_raised_between_runs()
    {
        // Frame group: early reader, producer, reader, then an "EndFrame" group removing Signal.
        var log = new List<string>();
        var producer = new Producer();
        var systems = new EcsSystems(_world)
            .Add(new Reader(log, "early"))
            .Add(producer)
            .Add(new Reader(log, "late"))
            .Add(new EcsSystems(_world, "EndFrame").OneFrame<Signal>());
        systems.Init();
        var signals = _world.GetFilter(typeof(EcsFilter<Signal>));

        producer.RaiseNextRun = 1;
        systems.Run();
        Assert.Equal(["early:[]", "late:[1]"], log);
        Assert.True(signals.IsEmpty());
        Assert.Equal(0, _world.GetEntitiesCount()); // the signal was all its entity had

        // An input callback between two runs.
        _world.NewEntity().Get<Signal>().Value = 2;
        log.Clear();
        systems.Run();
        Assert.Equal(["early:[2]", "late:[2]"], log);
        Assert.True(signals.IsEmpty());

        // Both at once: the callback's signal and a fresh one from the producer.
        _world.NewEntity().Get<Signal>().Value = 3;
        producer.RaiseNextRun = 4;
        log.Clear();
        systems.Run();
        systems.Run();
        Assert.Equal(["early:[3]", "late:[3,4]", "early:[]", "late:[]"], log);
    }

    [Fact]
    public void OneFrame_Should_remove_the_type_at_its_own_place_in_the_group()
    {
        var log = new List<string>();
        var producer = new Producer { RaiseNextRun = 1 };
        var systems = new EcsSystems(_world)
            .Add(producer)
            .OneFrame<Signal>()
            .Add(new Reader(log, "after"));
        systems.Init();

        systems.Run();

        Assert.Equal(["after:[]"], log);
    }

    [Fact]
    public void OneFrame_Should_keep_entities_that_have_other_components()
    {
        var systems = new EcsSystems(_world).OneFrame<Signal>();
        systems.Init();
        var carrier = _world.NewEntity();
        carrier.Get<Position>().X = 8;
        carrier.Get<Signal>();
        var bare = _world.NewEntity();
        bare.Get<Signal>();

        systems.Run();

        Assert.True(carrier.IsAlive());
        Assert.False(carrier.Has<Signal>());
        Assert.Equal(8, carrier.Get<Position>().X);
        Assert.False(bare.IsAlive());
    }
}
