/*
 * Pins the clock side of tweens: the frame in which one first advances, how delay and duration are
 * used up, and the effect of loops, time scale and a second engine. Values are read after a
 * counted number of frames, 0.25 s long unless a test sets otherwise, and the ease is linear
 * wherever an exact in-between value is expected. Tweens belong to the game that is current when
 * they are made, which is _game except inside the block that creates another.
 */
namespace Coilclash.Engine.Tests.Tweening;

public class TweenTimingTests : IDisposable
{
    readonly TestGame _game = TweenTestGame.Create();
    readonly TweenTestGame.Box _box = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The frame count is delay plus duration over the frame length, rounded up: 0.3 + 1 = 1.3 s is
    /// not reached by five frames of 0.25 s (1.25 s), so the sixth completes it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.25f, 4)]
    [InlineData(1f, 0.5f, 0.25f, 6)]
    [InlineData(1f, 0.3f, 0.25f, 6)]       // the delay ends mid-frame; the rest of that frame counts
    [InlineData(1f, 0f, 1f / 60f, 60)]
    [InlineData(0.3f, 0f, 0.1f, 3)]        // three 0.1 s steps add up to a hair under 0.3 s in floats
    [InlineData(0.2f, 0f, 1f / 60f, 12)]
    [InlineData(0f, 0f, 0.25f, 1)]         // zero duration: ends in its first advance
    [InlineData(0f, 0.5f, 0.25f, 2)]
    public void A_tween_Should_complete_in_the_frame_its_delay_and_duration_run_out(float duration, float delay, float frameDelta, int expectedFrames)
    {
        _game.Host.FrameDelta = frameDelta;
        int completed = 0;
        var tween = _box.To(10f, duration).SetDelay(delay).OnComplete(() => completed++);
        Assert.Equal(0f, _box.Value); // nothing happens before the first tween stage

        // Stops one frame short to show that the tween does not end early. Where one frame is
        // expected this runs none, and the box still holds 0.
        _game.RunFrames(expectedFrames - 1);
        Assert.True(tween.IsActive());
        Assert.NotEqual(10f, _box.Value);

        _game.Step();
        Assert.False(tween.IsActive());
        Assert.Equal(10f, _box.Value);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_delayed_tween_Should_hold_still_then_carry_the_rest_of_the_frame_in_which_the_delay_ends()
    {
        _box.To(1f, 1f).SetDelay(0.3f).SetEase(Ease.Linear);

        _game.Step();
        Assert.Equal(0f, _box.Value);
        _game.Step(); // 0.5 s in: 0.3 s of delay, then 0.2 s of tween
        Assert.Equal(0.2f, _box.Value, 5);
        // Now 0.75 s in, of which 0.3 s was delay, leaving 0.45 s of tween.
        _game.Step();
        Assert.Equal(0.45f, _box.Value, 5);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_tween_Should_take_its_start_value_when_it_first_advances_not_when_made(float delay)
    {
        var t = new GameObject("mover").transform;
        t.MoveTo(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear).SetDelay(delay);
        // Gives 2 for the 0.5 s delay and 0 without one.
        int delayFrames = (int)(delay / 0.25f);

        // Move the object during the delay (or, without one, before the first frame).
        _game.RunFrames(Math.Max(0, delayFrames - 1));
        Assert.Equal(Vector3.Zero, t.position);
        t.position = new Vector3(4f, 0f, 0f);

        // With the delay this is 2 - 1 + 1 = 2 frames: one uses up the delay, the next advances by
        // a quarter. Without it, 0 - 0 + 1 = 1 frame does the advance.
        _game.RunFrames(delayFrames - Math.Max(0, delayFrames - 1) + 1);

        // A quarter of the way from where it was when the tween began; from 0 it would be at 2.
        Assert.Equal(new Vector3(5f, 0f, 0f), t.position);
    }

    [Fact]
    public void A_tween_made_in_Update_Should_advance_in_that_frame_and_one_made_in_LateUpdate_in_the_next()
    {
        var early = new TweenTestGame.Box();
        var late = new TweenTestGame.Box();
        var go = new GameObject("starter");
        // Kept inactive until both actions are set, so the starter never becomes active without
        // them.
        go.SetActive(false);
        var starter = go.AddComponent<TweenStarter>();
        starter.InUpdate = () => early.To(1f, 1f).SetEase(Ease.Linear);
        starter.InLateUpdate = () => late.To(1f, 1f).SetEase(Ease.Linear);
        go.SetActive(true);

        _game.Step();
        // Together the two values place the tween stage after Update and before LateUpdate.
        Assert.Equal(0.25f, early.Value);
        Assert.Equal(0f, late.Value);

        _game.Step();
        Assert.Equal(0.5f, early.Value);
        Assert.Equal(0.25f, late.Value);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(2f, 1f)]
    public void Scaled_tweens_Should_follow_the_time_scale_while_unscaled_ones_follow_real_time(float timeScale, float expectedScaled)
    {
        var unscaled = new TweenTestGame.Box();
        var scaledTween = _box.To(1f, 1f).SetEase(Ease.Linear);
        var unscaledTween = unscaled.To(1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // Changed after the tweens are made, so they must follow the scale as it is in each frame.
        _game.Context.Time.timeScale = timeScale;

        _game.RunFrames(2);

        // Two frames are 0.5 s of real time, which scale 0.5 turns into 0.25 s and scale 2 into 1
        // s, the scaled tween's whole duration.
        Assert.Equal(expectedScaled, _box.Value, 5);
        Assert.Equal(0.5f, unscaled.Value, 5);
        Assert.Equal(expectedScaled < 1f, scaledTween.IsActive());

        _game.RunFrames(2);
        Assert.False(unscaledTween.IsActive());
        Assert.Equal(1f, unscaled.Value);
        if (timeScale == 0f)
        {
            // Paused: the scaled tween waits, and goes on once time runs again.
            Assert.Equal(0f, _box.Value);
            Assert.True(scaledTween.IsActive());
            _game.Context.Time.timeScale = 1f;
            _game.Step();
            Assert.Equal(0.25f, _box.Value, 5);
        }
    }

    [Fact]
    public void Loops_Should_restart_from_the_start_value_and_complete_once_after_the_last()
    {
        _box.Value = 2f;
        int completed = 0;
        var tween = _box.To(6f, 1f).SetEase(Ease.Linear).SetLoops(3).OnComplete(() => completed++);

        var values = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            Assert.True(tween.IsActive());
            _game.Step();
            values.Add(_box.Value);
        }

        // From 2 to 6 in four frames is a step of 1. The frame that ends a pass already shows the
        // start value of the next, so 6 appears only after the third pass.
        Assert.Equal([3f, 4f, 5f, 2f, 3f, 4f, 5f, 2f, 3f, 4f, 5f, 6f], values);
        Assert.False(tween.IsActive());
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Endless_loops_Should_run_until_completed_by_hand()
    {
        int completed = 0;
        var tween = _box.To(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completed++);

        // Each pass takes two frames, so 40 frames are twenty full passes and the 41st stands
        // half-way through another.
        _game.RunFrames(41);
        Assert.True(tween.IsActive());
        Assert.Equal(0, completed);
        Assert.Equal(0.5f, _box.Value);

        // Endless loops have no last pass to finish, yet Complete still applies the end value and
        // runs OnComplete once.
        tween.Complete();
        Assert.Equal(1f, _box.Value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Tweens_of_one_engine_Should_advance_with_its_frames_only()
    {
        var tween = _box.To(1f, 1f).SetEase(Ease.Linear);
        // While this second game exists the static Tweens calls act on it, so they neither see nor
        // kill the first game's tween.
        using (var other = TweenTestGame.Create())
        {
            Assert.Equal(0, Tweens.ActiveCount);
            Assert.False(Tweens.IsTweening(_box));
            Assert.Equal(0, Tweens.Kill(_box));
            other.RunFrames(3);
        }

        // The other game's three frames left this tween alone, and after its disposal Tweens
        // counts for the first game again.
        Assert.Equal(0f, _box.Value);
        Assert.True(tween.IsActive());
        Assert.Equal(1, Tweens.ActiveCount);
        _game.Step();
        Assert.Equal(0.25f, _box.Value);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Negative_or_undefined_durations_and_delays_Should_be_refused(float seconds)
    {
        // A bad duration is refused when the tween is made, a bad delay when it is set on an
        // otherwise valid tween. NaN is neither below zero nor above it, so a plain sign test
        // would not catch it.
        Assert.Throws<ArgumentOutOfRangeException>(() => _box.To(1f, seconds));
        var tween = _box.To(1f, 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetDelay(seconds));
    }
}
