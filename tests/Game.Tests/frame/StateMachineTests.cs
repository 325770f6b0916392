/*
 * Runs the state machine frame by frame and checks which states live, which are handled and when
 * old ones go. StateFactory.CreateState adds an entity with StateEnter, the cleanup system removes
 * older states when it sees such an entry, the handlers react to it, and the end-of-frame group
 * strips the marker. Frame wires these systems in that order and logs each handled label in
 * Handled. Tests create states between runs, or inside a run through the two callbacks, and then
 * count the entities left.
 */
using Modules.EventGroup;

namespace Coilclash.Game.Tests.frame;

/// <summary>
/// The state machine inside a per-frame group shaped like the arena's: creators before the cleanup,
/// handlers after it, and an end-of-frame group that removes <see cref="StateEnter"/>.
/// </summary>
public class StateMachineTests
{
    struct Marker { }

    sealed class Frame
    {
        public readonly EcsWorld World = new();
        public readonly EcsSystems Systems;
        public readonly List<string> Handled = new();
        /// <summary>
        /// The group's lambdas read both callbacks at every run, so a test can set one for a single
        /// run and clear it again.
        /// </summary>
        public Action<EcsWorld>? BeforeCleanup;
        public Action<EcsWorld>? AfterCleanup;

        public Frame()
        {
            // Removing StateEnter last lets every handler in the run see the entry, and leaves the
            // state entity itself alive through its other two components.
            var endFrame = new EcsSystems(World, "EndFrame").OneFrame<StateEnter>();
            Systems = new EcsSystems(World)
                .Add(new ActionSystem(() => BeforeCleanup?.Invoke(World)))
                .Add(new StateCleanupSystem())
                .Add(new ActionSystem(() => AfterCleanup?.Invoke(World)))
                .Add(new RestartHandler())
                .Add(new Handler<NextLevelState>(this, "next"))
                .Add(new Handler<GamePlayState>(this, "play"))
                .Add(new Handler<RoundCompletedState>(this, "completed"))
                .Add(new Handler<RoundFailedState>(this, "failed"))
                .Add(endFrame);
            // Fills the filter and world fields of the systems, which must happen before the first
            // Run.
            Systems.Init();
        }

        /// <summary>
        /// GetFilter takes and returns untyped values, hence the cast. The count covers entities
        /// that have T, whatever else they carry.
        /// </summary>
        public int Count<T>() where T : struct => ((EcsFilter<T>)World.GetFilter(typeof(EcsFilter<T>))).GetEntitiesCount();

        public int Entered => Count<StateEnter>();

        public int States => Count<GameState>();
    }

    sealed class Handler<T>(Frame frame, string label) : IEcsRunSystem where T : struct
    {
        EcsFilter<T, StateEnter> _entered = null!;

        public void Run()
        {
            // Adds the label once per run even if several entities match, so Handled counts runs
            // with an entry, not entities.
            if (!_entered.IsEmpty()) frame.Handled.Add(label);
        }
    }

    // Enters the next level from a restart; it runs after the cleanup, so it removes the restart state
    // itself, and before the next-level handler, which must still see the entry.
    sealed class RestartHandler : IEcsRunSystem
    {
        EcsFilter<RestartRoundState, StateEnter> _entered = null!;
        EcsWorld _world = null!;

        public void Run()
        {
            if (_entered.IsEmpty()) return;
            // The restart entity also carries GameState; left in place, it would make the count of
            // states 2 instead of 1 at the end of the frame.
            foreach (var i in _entered) _entered.GetEntity(i).Destroy();
            StateFactory.CreateState<NextLevelState>(_world);
        }
    }

    [Fact]
    public void CreateState_Should_make_an_entity_with_the_tag_the_common_marker_and_the_entry_marker()
    {
        var world = new EcsWorld();
        var entity = StateFactory.CreateState<GamePlayState>(world);
        Assert.True(entity.Has<GamePlayState>());
        Assert.True(entity.Has<GameState>());
        Assert.True(entity.Has<StateEnter>());
        Assert.Equal(3, entity.GetComponentsCount());
    }

    [Fact]
    public void The_first_state_Should_be_handled_once_with_nothing_to_clean()
    {
        var frame = new Frame();
        StateFactory.CreateState<NextLevelState>(frame.World);
        frame.Systems.Run();
        // The second run has no entry left to see, so a marker that outlived the first would show
        // up as a second "next".
        frame.Systems.Run();
        Assert.Equal(["next"], frame.Handled);
        Assert.Equal(1, frame.States);
        Assert.Equal(0, frame.Entered);
    }

    [Fact]
    public void A_state_entered_between_runs_Should_replace_the_previous_one_in_the_next_run()
    {
        var frame = new Frame();
        StateFactory.CreateState<NextLevelState>(frame.World);
        frame.Systems.Run();

        StateFactory.CreateState<GamePlayState>(frame.World); // a button press between runs
        frame.Systems.Run();

        Assert.Equal(["next", "play"], frame.Handled);
        Assert.Equal(1, frame.States);
        Assert.Equal(1, frame.Count<GamePlayState>());
        Assert.Equal(0, frame.Count<NextLevelState>());
        Assert.Equal(0, frame.Entered);
    }

    [Fact]
    public void Two_states_entered_in_one_frame_Should_both_live_and_both_go_at_the_next_entry()
    {
        var frame = new Frame();
        StateFactory.CreateState<GamePlayState>(frame.World);
        frame.Systems.Run();
        frame.BeforeCleanup = world =>
        {
            // Both entries exist before the cleanup, which spares states that still have
            // StateEnter and removes only the older GamePlayState. The count is therefore 2.
            StateFactory.CreateState<RoundCompletedState>(world);
            StateFactory.CreateState<RoundFailedState>(world);
        };
        frame.Systems.Run();
        // Cleared so that the next run does not create the pair again.
        frame.BeforeCleanup = null;
        // The labels follow the order of the handlers in the group, not the order in which the
        // states were created.
        Assert.Equal(["play", "completed", "failed"], frame.Handled);
        Assert.Equal(2, frame.States);

        StateFactory.CreateState<NextLevelState>(frame.World);
        frame.Systems.Run();
        Assert.Equal(1, frame.States);
        Assert.Equal(1, frame.Count<NextLevelState>());
    }

    [Fact]
    public void A_restart_Should_end_the_frame_with_a_single_next_level_state_already_handled()
    {
        var frame = new Frame();
        StateFactory.CreateState<RoundFailedState>(frame.World);
        frame.Systems.Run();
        StateFactory.CreateState<RestartRoundState>(frame.World);
        // In this one run the cleanup removes the failed state, RestartHandler swaps the restart
        // state for a next-level one, and the "next" handler, which comes later in the group, sees
        // it at once.
        frame.Systems.Run();

        Assert.Equal(["failed", "next"], frame.Handled);
        Assert.Equal(1, frame.States);
        Assert.Equal(1, frame.Count<NextLevelState>());
        Assert.Equal(0, frame.Entered);
    }

    [Fact]
    public void A_state_made_after_the_cleanup_without_removing_the_old_one_Should_leave_both_until_the_next_entry()
    {
        var frame = new Frame();
        StateFactory.CreateState<NextLevelState>(frame.World);
        frame.Systems.Run();
        // The cleanup has already passed in this run, and the end-of-frame group removes the
        // marker before the next one. No later cleanup sees this entry, so NextLevelState stays
        // beside GamePlayState.
        frame.AfterCleanup = world => StateFactory.CreateState<GamePlayState>(world);
        frame.Systems.Run();
        frame.AfterCleanup = null;
        frame.Systems.Run();
        frame.Systems.Run();
        Assert.Equal(2, frame.States);
        Assert.Equal(0, frame.Entered);

        // A new entry makes the cleanup remove both leftovers, taking the count from 2 to 1.
        StateFactory.CreateState<RoundFailedState>(frame.World);
        frame.Systems.Run();
        Assert.Equal(1, frame.States);
        Assert.Equal(1, frame.Count<RoundFailedState>());
    }

    [Fact]
    public void A_handler_Should_never_see_its_entry_in_two_runs()
    {
        var frame = new Frame();
        StateFactory.CreateState<NextLevelState>(frame.World);
        for (int i = 0; i < 5; i++) frame.Systems.Run();
        StateFactory.CreateState<GamePlayState>(frame.World);
        for (int i = 0; i < 5; i++) frame.Systems.Run();
        Assert.Equal(["next", "play"], frame.Handled);
    }
}
