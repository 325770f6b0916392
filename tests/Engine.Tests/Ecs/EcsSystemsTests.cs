/*
 * Checks the life cycle of EcsSystems: the order in which nested groups run their steps, the calls
 * that are refused and what a group reports about itself. LoggingSystem members write each step
 * into the shared _log, and the tests compare that log with the expected sequence. A group has to
 * go through Init, then Run any number of times, then Destroy, and it takes new members and
 * injected objects only before Init.
 */
using Coilclash.Engine.Ecs;

namespace Coilclash.Engine.Tests.Ecs;

public sealed class EcsSystemsTests
{
    readonly EcsWorld _world = new();
    readonly List<string> _log = [];

    /// <summary>a, [b, [c], d], e — a group holding a group holding a group.</summary>
    EcsSystems BuildNested()
    {
        var inner = new EcsSystems(_world, "inner").Add(new LoggingSystem("c", _log));
        var middle = new EcsSystems(_world, "middle")
            .Add(new LoggingSystem("b", _log))
            .Add(inner)
            .Add(new LoggingSystem("d", _log));
        return new EcsSystems(_world, "outer")
            .Add(new LoggingSystem("a", _log))
            .Add(middle)
            .Add(new LoggingSystem("e", _log));
    }

    [Fact]
    public void Steps_Should_run_depth_first_in_member_order_and_destroy_in_reverse()
    {
        var systems = BuildNested();

        systems.Init();
        Assert.Equal(["init:a", "init:b", "init:c", "init:d", "init:e"], _log);

        _log.Clear();
        systems.Run();
        systems.Run();
        Assert.Equal(["run:a", "run:b", "run:c", "run:d", "run:e", "run:a", "run:b", "run:c", "run:d", "run:e"], _log);

        _log.Clear();
        systems.Destroy();
        Assert.Equal(["destroy:e", "destroy:d", "destroy:c", "destroy:b", "destroy:a"], _log);
    }

    [Fact]
    public void Destroy_Should_run_the_destroy_steps_once_and_only_after_Init()
    {
        var never = BuildNested();
        // Without an earlier Init no destroy step runs, so the log stays empty and no exception is
        // raised.
        never.Destroy();
        Assert.Empty(_log);

        var systems = BuildNested();
        systems.Init();
        _log.Clear();
        systems.Destroy();
        systems.Destroy();
        // The tree has five logging systems, a to e. A second Destroy that ran the steps again
        // would give ten entries.
        Assert.Equal(5, _log.Count);
    }

    /// <summary>
    /// Pairs a misuse with a fragment its error message must contain. The first string also selects
    /// the switch arm in the test, so the two have to be changed together.
    /// </summary>
    public static TheoryData<string, string> Misuses => new()
    {
        { "run before init", "Init()" },
        { "init twice", "once" },
        { "run after destroy", "destroyed" },
        { "init after destroy", "destroyed" },
        { "add after init", "before initialising" },
        { "inject after init", "before initialising" },
        { "init nested group on its own first", "outermost" },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_Should_throw_and_say_what_to_do(string misuse, string hint)
    {
        var systems = new EcsSystems(_world, "group").Add(new LoggingSystem("a", _log));
        // Each arm starts from a group that is not yet initialised. "init after destroy" calls
        // Destroy with no Init before it, which shows that even an unused group counts as
        // destroyed from then on.
        Action act = misuse switch
        {
            "run before init" => systems.Run,
            "init twice" => () => { systems.Init(); systems.Init(); }
            ,
            "run after destroy" => () => { systems.Init(); systems.Destroy(); systems.Run(); }
            ,
            "init after destroy" => () => { systems.Destroy(); systems.Init(); }
            ,
            "add after init" => () => { systems.Init(); systems.Add(new LoggingSystem("b", _log)); }
            ,
            "inject after init" => () => { systems.Init(); systems.Inject(new object()); }
            ,
            _ => () =>
            {
                // After its own Init the group can no longer become part of another one. Add and
                // the outer Init both lie inside the checked action, so the test accepts the
                // exception from either.
                systems.Init();
                new EcsSystems(_world).Add(systems).Init();
            }
            ,
        };

        var error = Assert.Throws<InvalidOperationException>(act);
        Assert.Contains(hint, error.Message);
    }

    [Fact]
    public void GetAllSystems_Should_list_the_direct_members_in_order()
    {
        var a = new LoggingSystem("a", _log);
        var nested = new EcsSystems(_world, "nested").Add(new LoggingSystem("b", _log));
        var systems = new EcsSystems(_world, "group").Add(a).Add(nested).OneFrame<Signal>();

        var members = systems.GetAllSystems();

        Assert.Equal(3, members.Count);
        Assert.Same(a, members[0]);
        Assert.Same(nested, members[1]);
        // OneFrame adds a member of its own that works in the run step, which makes the count
        // three and gives the removal a fixed place in the order.
        Assert.IsAssignableFrom<IEcsRunSystem>(members[2]);
        Assert.Equal("group", systems.Name);
        Assert.Same(_world, systems.World);
        Assert.Null(new EcsSystems(_world).Name);
    }

    [Fact]
    public void Add_Should_refuse_the_group_itself()
    {
        var systems = new EcsSystems(_world);

        // A group that contained itself would make a depth-first walk over its members endless.
        Assert.Throws<ArgumentException>(() => systems.Add(systems));
    }
}
