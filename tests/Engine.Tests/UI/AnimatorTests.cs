/*
 * Plays two states, Show and Hide, on one panel and compares its position, scale and alpha after
 * counted frames. The constructor builds both states in code for each test. Play applies a state's
 * pose at once, before any frame runs, and the frames of _ui.Game then carry it on. A frame lasts
 * a sixtieth of a second, so Show takes 30 frames and Hide 15.
 */
namespace Coilclash.Engine.Tests.UI;

public class AnimatorTests : IDisposable
{
    readonly UiScene _ui = new();
    readonly RectTransform _panel;
    readonly Animator _animator;

    public AnimatorTests()
    {
        _panel = _ui.AddImage("panel", new Rect(100f, 200f, 300f, 200f)).rectTransform;
        _animator = _panel.gameObject.AddComponent<Animator>();
        // Offsets add to the resting place (100, 200), so Show begins at (100, -200) and ends at
        // rest.
        _animator.states.Add(new AnimatorState("Show", 0.5f)
            .WithPositionOffset(new Vector2(0f, -400f), Vector2.Zero)
            .WithScale(new Vector3(0.5f), Vector3.One)
            .WithAlpha(0f, 1f));
        _animator.states.Add(new AnimatorState("Hide", 0.25f).WithAlpha(1f, 0f).WithCurve(AnimatorCurve.Linear));
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The constructor gives the panel no CanvasGroup; one is there only after a state with alpha
    /// has been played, so read this after Play.
    /// </summary>
    float Alpha => _panel.GetComponent<CanvasGroup>()!.alpha;

    [Fact]
    public void A_state_Should_start_at_its_first_pose_and_reach_its_last_after_its_duration()
    {
        _animator.Play("Show");
        Assert.Equal("Show", _animator.GetCurrentStateName());
        UiAssert.Close(new Vector2(100f, -200f), _panel.anchoredPosition);
        UiAssert.Close(new Vector3(0.5f), _panel.localScale);
        Assert.Equal(0f, Alpha);
        Assert.True(_animator.isPlaying);

        _ui.Game.RunFrames(15); // a quarter of a second: half-way, where the smooth step is at one half too
        UiAssert.Close(0.5f, _animator.normalizedTime, 1e-3f);
        UiAssert.Close(new Vector2(100f, 0f), _panel.anchoredPosition, 0.5f);
        UiAssert.Close(0.5f, Alpha, 1e-3f);

        // One frame more than the 30 needed, so rounding in the summed frame times cannot leave
        // the state just short of its end.
        _ui.Game.RunFrames(16);
        Assert.Equal(1f, _animator.normalizedTime);
        Assert.False(_animator.isPlaying);
        Assert.Equal(new Vector2(100f, 200f), _panel.anchoredPosition);
        Assert.Equal(Vector3.One, _panel.localScale);
        Assert.Equal(1f, Alpha);

        // Offsets are measured from the resting place, however often the state plays.
        _animator.Play("Hide");
        _ui.Game.RunFrames(30);
        _animator.Play("Show");
        _ui.Game.RunFrames(40);
        Assert.Equal(new Vector2(100f, 200f), _panel.anchoredPosition);
    }

    [Fact]
    public void Speed_Should_shorten_or_lengthen_a_state()
    {
        _animator.speed = 2f;
        _animator.Play("Hide");
        // Six frames at double speed count as 0.2 s, which is 0.8 of the fade and leaves an alpha
        // of 0.2.
        _ui.Game.RunFrames(6); // 0.1 s at double speed of a linear 0.25 s fade
        UiAssert.Close(0.2f, Alpha, 1e-3f);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 1f)]
    public void At_time_scale_zero_only_an_unscaled_animator_Should_move_on(AnimatorUpdateMode mode, float expectedAlpha)
    {
        _animator.updateMode = mode;
        _ui.Game.Context.Time.timeScale = 0f;
        _animator.Play("Show");
        // Forty frames are about 0.67 s, longer than Show lasts, so the unscaled animator finishes
        // while the other stays at its first pose.
        _ui.Game.RunFrames(40);
        Assert.Equal(expectedAlpha, Alpha);
    }

    [Fact]
    public void Playing_at_normalized_time_one_Should_give_the_last_pose_at_once()
    {
        _animator.Play("Show", 0, 1f);
        Assert.Equal(new Vector2(100f, 200f), _panel.anchoredPosition);
        Assert.Equal(1f, Alpha);
        _animator.Play("Hide", normalizedTime: 1f);
        Assert.Equal(0f, Alpha);
        Assert.False(_animator.isPlaying);
    }

    [Fact]
    public void A_disabled_animator_Should_stand_still_and_keep_its_pose()
    {
        _animator.Play("Hide");
        _ui.Game.RunFrames(6);
        float paused = Alpha;
        _animator.enabled = false;
        // Long enough to finish the fade if the disabled animator still ran.
        _ui.Game.RunFrames(30);
        Assert.Equal(paused, Alpha);
        Assert.True(_animator.isPlaying);

        _animator.enabled = true;
        _ui.Game.RunFrames(30);
        Assert.Equal(0f, Alpha);
    }

    [Fact]
    public void An_unknown_state_Should_log_a_warning_and_change_nothing()
    {
        // Brings the panel to a known pose first, so that any change made by the failed Play would
        // show.
        _animator.Play("Show", normalizedTime: 1f);
        _animator.Play("Explode");
        Assert.True(_ui.Game.Log.Contains(LogType.Warning, "no state 'Explode'"));
        Assert.Equal("Show", _animator.GetCurrentStateName());
        Assert.Equal(1f, Alpha);
    }

    [Fact]
    public void A_copied_animator_Should_bring_its_own_states()
    {
        // Copied before anything has played, so the panel has no CanvasGroup yet.
        var copy = EngineObject.Instantiate(_panel.gameObject, _ui.Canvas.transform).GetComponent<Animator>()!;
        Assert.Equal(["Show", "Hide"], copy.states.Select(s => s.name));
        // The states are separate objects, so changing one animator's state leaves the other's
        // alone.
        Assert.NotSame(_animator.states[0], copy.states[0]);
        copy.Play("Hide", normalizedTime: 1f);
        Assert.Equal(0f, copy.GetComponent<CanvasGroup>()!.alpha);
        // Playing on the copy gave a CanvasGroup to the copy only, so it drives its own object and
        // not the panel.
        Assert.Null(_panel.GetComponent<CanvasGroup>());
    }
}
