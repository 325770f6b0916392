/*
 * Checks TimedDestructorSystem, which lowers DestroyTag.DestroyTime by the length of each frame
 * and destroys the entity once the time is used up. Most tests run the system alone in a rig and
 * choose each frame's length through Run. The last one boots a whole game with the system behind
 * EcsStartup, to show that the entity's view is destroyed too.
 */
using Coilclash.Game.Tests.arena;
using Coilclash.Game.Tests.frame;
using Modules.Root.ECS;
using Modules.Utils;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.bridge.utils;

public class TimedDestructorSystemTests
{
    /// <summary>
    /// An extra component, so the entity holds more than its DestroyTag when the time runs out.
    /// </summary>
    struct Payload { }

    /// <summary>Frame times that add up to 0.4 s exactly on their last frame (0.1 and 0.05 are not exact in binary).</summary>
    public static TheoryData<string, float[]> FramesReaching04 => new()
    {
        { "24 frames of 1/60 s", Enumerable.Repeat(1f / 60f, 24).ToArray() },
        { "4 frames of 0.1 s", [0.1f, 0.1f, 0.1f, 0.1f] },
        { "8 frames of 0.05 s", Enumerable.Repeat(0.05f, 8).ToArray() },
        { "uneven frames", [0.3f, 0.05f, 0.05f] },
        { "one long frame", [0.4f] },
    };

    [Theory]
    [MemberData(nameof(FramesReaching04))]
    public void An_entity_with_04_s_Should_be_destroyed_in_the_first_frame_that_reaches_04_s(string frames, float[] deltas)
    {
        // The text only labels the case in the test report; the discard counts as a use of the
        // parameter.
        _ = frames;
        using var rig = ArenaBuilder.Only(new TimedDestructorSystem()).Build().Start();
        var entity = rig.World.NewEntity();
        entity.Get<Payload>();
        entity.Get<DestroyTag>().DestroyTime = 0.4f;

        // The entity must outlive every frame but the last. Repeated float subtraction can leave a
        // tiny rest above zero, and that rest must not cost an extra frame.
        for (int i = 0; i < deltas.Length - 1; i++)
        {
            rig.Run(deltas[i]);
            Assert.True(entity.IsAlive(), $"destroyed after frame {i + 1} of {deltas.Length}");
        }
        rig.Run(deltas[^1]);

        Assert.False(entity.IsAlive());
    }

    /// <summary>
    /// Zero or negative time ends in the very next run, even when that run has a length of 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 1f / 60f)]
    [InlineData(-1f, 0f)]
    public void An_entity_with_no_time_left_Should_be_destroyed_in_the_next_run(float destroyTime, float delta)
    {
        using var rig = ArenaBuilder.Only(new TimedDestructorSystem()).Build().Start();
        var entity = rig.World.NewEntity();
        entity.Get<DestroyTag>().DestroyTime = destroyTime;

        rig.Run(delta);

        Assert.False(entity.IsAlive());
    }

    [Fact]
    public void Each_entity_Should_count_down_on_its_own_and_destroying_some_Should_not_skip_the_others()
    {
        using var rig = ArenaBuilder.Only(new TimedDestructorSystem()).Build().Start();
        float[] times = [0.1f, 0.5f, 0.1f, 0.1f, 1f];
        var entities = times.Select(t =>
        {
            var e = rig.World.NewEntity();
            e.Get<DestroyTag>().DestroyTime = t;
            return e;
        }).ToArray();

        // After 0.2 s the three entities with 0.1 s are gone, and the others have 0.3 s and 0.8 s
        // left. Two of the dead are neighbours, so a walk that skipped an entity after a removal
        // would leave one alive.
        rig.Run(0.2f);

        Assert.Equal([false, true, false, false, true], entities.Select(e => e.IsAlive()));
        Assert.Equal(0.3f, entities[1].Get<DestroyTag>().DestroyTime, 5);
        Assert.Equal(0.8f, entities[4].Get<DestroyTag>().DestroyTime, 5);
    }

    [Fact]
    public void In_a_running_game_the_view_of_a_timed_entity_Should_go_with_it_after_04_s()
    {
        using var game = new TestGame();
        GameObject view = null!;
        EcsEntity entity = default;
        var provider = new ProbeProvider
        {
            Build = (world, _, _) => new EcsSystems(world, "timed")
                .Add(new InitActionSystem(() =>
                {
                    view = new GameObject("obstacle");
                    entity = world.NewEntity();
                    // UnityView ties the entity to its GameObject. The ref local makes the writes
                    // land in the stored component and not in a copy.
                    ref var unityView = ref entity.Get<UnityView>();
                    unityView.GameObject = view;
                    unityView.Transform = view.transform;
                    entity.Get<DestroyTag>().DestroyTime = 0.4f;
                }))
                .Add(new TimedDestructorSystem()),
        };
        // Boot runs the init action, which sets view and entity, so it must come before the wait
        // below reads view.
        game.WithScene("Game", _ => new GameObject("EcsStartup").AddComponent<EcsStartup>()._systemProviders = [provider]).Boot();

        float start = Time.time;
        game.RunUntil(() => view.IsDestroyed, maxFrames: 120);

        // The wait also ends after 120 frames, so this tells a destroyed view from a timeout.
        Assert.True(view.IsDestroyed);
        Assert.False(entity.IsAlive());
        float elapsed = Time.time - start;
        // The clock is read between frames, so the band runs from one frame below 0.4 s to two
        // above it, about 0.383 to 0.433 s.
        Assert.InRange(elapsed, 0.4f - 1f / 60f, 0.4f + 2f / 60f);
    }
}
