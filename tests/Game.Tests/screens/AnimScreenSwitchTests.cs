/*
 * Drives an animator-backed chain step through a headless game and checks when it holds the chain,
 * when it releases it and what state the animator is left in. Build registers screen 0/1 as a
 * template, so it has to run before the request that makes the live copy. The tests then advance
 * whole frames of 1/16 s and read the shared log, where the recorder behind the animation marks
 * the moment the chain moved on.
 */
using UICoreECS;

namespace Coilclash.Game.Tests.screens;

public class AnimScreenSwitchTests : IDisposable
{
    readonly ScreensGame _screens = new();

    public void Dispose() => _screens.Dispose();

    /// <summary>A screen whose show chain is [UnityAnimScreenSwitch, recorder "end"]; the hide chain is the same.</summary>
    ScreenTemplate Build(bool hideAnim, AnimatorUpdateMode mode = AnimatorUpdateMode.Normal)
    {
        // The same two steps serve both chains, so the recorder sits at position 1 either way and
        // logs "end show 1" or "end hide 1".
        var template = _screens.Template(0, 1);
        var animator = template.Screen.gameObject.AddComponent<Animator>();
        animator.updateMode = mode;
        // Starts switched off, so an enabled animator later on proves that the step turned it on.
        animator.enabled = false;
        animator.states.Add(new AnimatorState("in", 0.5f).WithScale(Vector3.Zero, Vector3.One).WithCurve(AnimatorCurve.Linear));
        animator.states.Add(new AnimatorState("out", 0.25f).WithScale(Vector3.One, Vector3.Zero).WithCurve(AnimatorCurve.Linear));
        var anim = template.Step<UnityAnimScreenSwitch>("Anim", s =>
        {
            s._anim = animator;
            s._showAnimKeyword = "in";
            s._hideAnimKeyword = "out";
            s._animTime = 0.5f;
            s._hideTime = 0.25f;
            s._hideAnim = hideAnim;
        });
        var end = template.Recorder("end");
        template.ShowChain(anim, end).HideChain(anim, end);
        return template;
    }

    /// <summary>
    /// Looks up the live copy's animator on each use, not the template's; it fails while screen 0/1
    /// has not been created.
    /// </summary>
    Animator AnimatorOfScreen => _screens.Instance(0, 1).GetComponent<Animator>()!;

    [Fact]
    public void Showing_Should_play_the_state_with_the_animator_on_then_end_on_its_last_pose_with_the_animator_off()
    {
        Build(hideAnim: true);
        _screens.Request(0, 1);
        _screens.Frames(1);
        var animator = AnimatorOfScreen;
        var screen = _screens.Instance(0, 1);
        Assert.True(animator.enabled);
        Assert.Equal("in", animator.GetCurrentStateName());
        Assert.Same(_screens.StepOf<UnityAnimScreenSwitch>(0, 1, "Anim"), screen.LockHolder);

        // Eight frames cover the 0.5 s, yet the chain is still held; it moves on in the ninth,
        // after the final pose is applied.
        _screens.Seconds(0.5);
        Assert.Empty(_screens.Log.Entries);
        _screens.Frames(1);
        Assert.Equal(["end show 1"], _screens.Log.Entries);
        Assert.False(animator.enabled);
        Assert.Equal(1f, animator.normalizedTime);
        Assert.Equal(Vector3.One, screen.transform.localScale);
        Assert.Null(screen.LockHolder);

        screen.Hide();
        Assert.Equal("out", animator.GetCurrentStateName());
        // Four frames for the 0.25 s state plus the one extra frame that showing needed too.
        _screens.Seconds(0.25 + 0.0625);
        Assert.Equal(["end show 1", "end hide 1"], _screens.Log.Entries);
        Assert.Equal(Vector3.Zero, screen.transform.localScale);
    }

    [Fact]
    public void Hiding_without_a_hide_animation_Should_hand_over_at_once_without_playing_or_locking()
    {
        Build(hideAnim: false);
        _screens.Request(0, 1);
        _screens.Frames(1);
        _screens.Seconds(1);
        var screen = _screens.Instance(0, 1);
        // Index of the next entry: nothing runs between Hide and the check, so an entry there
        // proves the handover happened inside the call.
        int played = _screens.Log.Entries.Count;

        screen.Hide();
        Assert.Equal("end hide 1", _screens.Log.Entries[played]);
        Assert.Equal("in", AnimatorOfScreen.GetCurrentStateName());
        Assert.False(AnimatorOfScreen.enabled);
        Assert.Null(screen.LockHolder);
    }

    [Fact]
    public void Stopping_the_step_Should_leave_the_animator_disabled_and_the_chain_unfinished()
    {
        Build(hideAnim: false);
        _screens.Request(0, 1);
        _screens.Frames(1);
        _screens.Seconds(0.25);
        Assert.True(AnimatorOfScreen.enabled);

        // Hides halfway through the 0.5 s show, so the running wait must be cancelled; otherwise
        // "end show 1" would turn up during the following second.
        _screens.Instance(0, 1).Hide();
        Assert.False(AnimatorOfScreen.enabled);
        float pose = AnimatorOfScreen.normalizedTime;
        _screens.Seconds(1);
        Assert.Equal(pose, AnimatorOfScreen.normalizedTime);
        Assert.DoesNotContain("end show 1", _screens.Log.Entries);
    }

    /// <summary>
    /// At time scale 0 a Normal animator stands still and its step keeps waiting with the animator
    /// on, while an UnscaledTime one finishes within the second.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.UnscaledTime, true)]
    [InlineData(AnimatorUpdateMode.Normal, false)]
    public void With_the_game_paused_the_wait_Should_follow_the_animator_clock(AnimatorUpdateMode mode, bool ends)
    {
        Build(hideAnim: true, mode);
        Time.timeScale = 0f;
        _screens.Request(0, 1);
        _screens.Frames(1);
        _screens.Seconds(1);

        Assert.Equal(ends, _screens.Log.Entries.Contains("end show 1"));
        Assert.Equal(!ends, AnimatorOfScreen.enabled);
    }
}
