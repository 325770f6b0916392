#if DEBUG
using Coilclash.Engine.Ecs;

namespace Coilclash.Engine.Tests.Ecs;

// The empty-entity check exists in debug builds only.
public sealed class EcsDebugCheckTests
{
    readonly EcsWorld _world = new();

    sealed class Spawner(Action<EcsWorld> body) : IEcsRunSystem
    {
        EcsWorld _world = null!;

        public void Run() => body(_world);
    }

    sealed class LeakySpawner : IEcsRunSystem
    {
        EcsWorld _world = null!;

        public void Run() => _world.NewEntity();
    }

    [Fact]
    public void Run_Should_name_the_system_that_left_an_entity_without_components()
    {
        var systems = new EcsSystems(_world)
            .Add(new Spawner(w => w.NewEntity().Get<Position>()))
            .Add(new EcsSystems(_world, "nested").Add(new LeakySpawner()));
        systems.Init();

        var error = Assert.Throws<InvalidOperationException>(systems.Run);

        Assert.Contains(nameof(LeakySpawner), error.Message);
        Assert.Contains("Add a component", error.Message);
    }

    public static TheoryData<string> FineCases => ["filled", "destroyed", "emptied by Del", "filled and destroyed"];

    [Theory]
    [MemberData(nameof(FineCases))]
    public void Run_Should_accept_entities_that_end_the_system_filled_or_gone(string fineCase)
    {
        var systems = new EcsSystems(_world).Add(new Spawner(w =>
        {
            var e = w.NewEntity();
            switch (fineCase)
            {
                case "filled":
                    e.Get<Position>();
                    break;
                case "destroyed":
                    e.Destroy();
                    break;
                case "emptied by Del":
                    e.Get<Position>();
                    e.Del<Position>();
                    break;
                default:
                    e.Get<Position>();
                    e.Destroy();
                    break;
            }
        }));
        systems.Init();

        systems.Run();
        systems.Run();

        Assert.Equal(fineCase == "filled" ? 2 : 0, _world.GetEntitiesCount());
    }
}
#endif
