/*
 * Checks the game clock: scaled and unscaled time, the limit on long frames, fixed steps and
 * pausing. Tests set the length of a frame through Host.FrameDelta, run whole frames and read the
 * static Time values. FixedCounter turns fixed steps into a list with one number per frame, which
 * can be compared directly.
 */
using Coilclash.Engine.Tests.Core;

namespace Coilclash.Engine.Tests.Timing;

public class TimeTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    sealed class FixedCounter : Behaviour
    {
        public readonly List<int> StepsPerFrame = new();
        public readonly List<float> DeltaInFixed = new();
        /// <summary>
        /// Steps since the last Update. This gives a count per frame because a frame runs its fixed
        /// steps before Update.
        /// </summary>
        int _steps;

        protected override void FixedUpdate()
        {
            _steps++;
            DeltaInFixed.Add(Time.deltaTime);
        }

        protected override void Update()
        {
            StepsPerFrame.Add(_steps);
            _steps = 0;
        }
    }

    [Fact]
    public void Scaled_time_Should_follow_the_time_scale_and_unscaled_time_Should_not()
    {
        _game.Host.FrameDelta = 0.05f;
        _game.RunFrames(2);
        Time.timeScale = 0f;
        _game.RunFrames(2);
        Time.timeScale = 2f;
        _game.RunFrames(1);
        // Two frames at scale 1 give 0.1, two at scale 0 give nothing, and one at scale 2 gives
        // 0.1, so 0.2 in all. Unscaled time counts five frames of 0.05.
        Assert.Equal(0.2f, Time.time, 4);
        Assert.Equal(0.25f, Time.unscaledTime, 4);
        Assert.Equal(0.1f, Time.deltaTime, 4);
        Assert.Equal(0.05f, Time.unscaledDeltaTime, 4);
        Assert.Equal(5, Time.frameCount);
    }

    /// <summary>
    /// A 3 s frame is cut to 0.1 s for scaled and unscaled time alike, so a stall cannot set off a
    /// long run of fixed steps.
    /// </summary>
    [Fact]
    public void A_long_stall_Should_count_only_as_the_maximum_delta()
    {
        _game.Host.FrameDelta = 3f;
        _game.RunFrames(1);
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 5);
        Assert.Equal(0.1f, Time.time, 5);
    }

    [Fact]
    public void Fixed_steps_Should_catch_up_with_game_time_zero_or_several_per_frame()
    {
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        _game.RunFrames(1); // Start
        counter.StepsPerFrame.Clear();
        _game.Host.FrameDelta = 0.01f;
        _game.RunFrames(4);   // 10 ms frames: a 20 ms step falls in every second frame
        _game.Host.FrameDelta = 0.07f;
        _game.RunFrames(1);   // a 70 ms frame: four steps at once (one was owed)
        Time.timeScale = 0f;
        _game.RunFrames(2);   // paused: none

        // The starting frame leaves about 16.7 ms owed. Adding 10 ms gives 26.7, so one step and
        // 6.7 left; the next frame reaches only 16.7, so none. Before the long frame 16.7 is owed
        // again, and 86.7 holds four steps.
        Assert.Equal([1, 0, 1, 0, 4, 0, 0], counter.StepsPerFrame);
        // Inside FixedUpdate, deltaTime reads as the 0.02 s step, whatever the length of the
        // frame.
        Assert.All(counter.DeltaInFixed, d => Assert.Equal(0.02f, d, 6));
        Assert.Equal(counter.StepsPerFrame.Sum(), counter.DeltaInFixed.Count);
    }

    [Fact]
    public void Pausing_Should_stop_scaled_time_and_fixed_steps_and_leave_the_time_scale_to_whoever_else_sets_it()
    {
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        _game.Host.FrameDelta = 0.05f;
        _game.RunFrames(2);
        counter.StepsPerFrame.Clear();
        Time.paused = true;
        _game.RunFrames(2);
        Assert.Equal(0.1f, Time.time, 4);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(0.2f, Time.unscaledTime, 4);

        // Something else freezes and thaws time while the game is paused: the pause holds.
        Time.timeScale = 0f;
        _game.RunFrames(1);
        Time.timeScale = 1f;
        _game.RunFrames(1);
        Assert.Equal(0.1f, Time.time, 4);
        // Pausing is kept apart from the scale, so timeScale reads 1 even though time stands
        // still.
        Assert.Equal(1f, Time.timeScale);

        // And freezing while paused stays frozen after the resume: a resume never forces the scale back.
        Time.timeScale = 0f;
        Time.paused = false;
        _game.RunFrames(1);
        Assert.Equal(0.1f, Time.time, 4);
        Time.timeScale = 1f;
        _game.RunFrames(1);
        Assert.Equal(0.15f, Time.time, 4);
        // Five frames pass paused or frozen without a step, and the last one fits two 20 ms steps
        // into its 50 ms.
        Assert.Equal([0, 0, 0, 0, 0, 2], counter.StepsPerFrame);
    }

    [Fact]
    public void The_time_scale_Should_refuse_negative_values()
        => Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = -1f);
}
