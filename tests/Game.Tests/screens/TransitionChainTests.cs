/*
 * Checks how a screen's show and hide chains run their steps in order, and how a slide or a sleep
 * holds the chain up until its time has passed. Each test builds template screens, requests one by
 * layer and id, lets frames or seconds pass, then reads the instance made from the template. Three
 * things tell how far a chain got: the panel's position, the screen's LockHolder, and the
 * recorder's log. A log entry such as "end show 3" gives the recorder's name, the direction and
 * its index in the chain.
 */
using UICoreECS;

namespace Coilclash.Game.Tests.screens;

public class TransitionChainTests : IDisposable
{
    readonly ScreensGame _screens = new();

    public void Dispose() => _screens.Dispose();

    /// <summary>
    /// Reads only screen 1 of layer 0. The fraction runs straight from the Hidden point (0) to the
    /// Shown point (1): with Hidden at 800 and Shown at 0, a fraction of 0.25 expects the panel at
    /// 600. The small tolerance absorbs float rounding.
    /// </summary>
    void AssertPanelAt(float fraction)
    {
        var from = SlideScreen.Point(_screens, 0, 1, "Hidden");
        var to = SlideScreen.Point(_screens, 0, 1, "Shown");
        var expected = from + (to - from) * fraction;
        var actual = SlideScreen.Panel(_screens, 0, 1);
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"the panel is at {actual}, expected {expected} ({fraction:P0} of the way)");
    }

    [Fact]
    public void A_show_chain_Should_activate_at_once_slide_over_its_time_then_sleep_before_it_ends()
    {
        // The sleep goes in as a tail step, so the chain is Active 0, Move 1, Sleep 2 and the
        // recorder 3, hence "end show 3" below.
        SlideScreen.Build(_screens, 0, 1, 1f, t => t.Step<SleepSwithcer>("Sleep"));
        _screens.Request(0, 1);
        _screens.Frames(1);
        var screen = _screens.Instance(0, 1);
        Assert.True(screen.gameObject.activeSelf);
        AssertPanelAt(0f);
        Assert.Same(_screens.StepOf<MoveScreenSwitch>(0, 1, "Move"), screen.LockHolder);

        _screens.Seconds(0.25);
        AssertPanelAt(0.25f);
        _screens.Seconds(0.5);
        AssertPanelAt(0.75f);
        _screens.Seconds(0.25);
        AssertPanelAt(1f);
        Assert.Same(_screens.StepOf<SleepSwithcer>(0, 1, "Sleep"), screen.LockHolder);

        int arrived = Time.frameCount;
        // A frame here is 0.0625 s. The sleep lasts 0.5 s, or 8 frames: 0.4375 s runs 7 of them
        // with nothing logged, and the single frame after that must end it, at arrived + 8.
        _screens.Seconds(0.5 - 0.0625);
        Assert.Empty(_screens.Log.Entries);
        _screens.Frames(1);
        Assert.Equal(["end show 3"], _screens.Log.Entries);
        Assert.Equal(arrived + 8, _screens.Log.FrameOf("end show 3"));
        Assert.Null(screen.LockHolder);
        AssertPanelAt(1f);
    }

    [Fact]
    public void Hiding_during_the_slide_Should_stop_it_where_it_is_start_the_hide_chain_at_once_and_never_run_the_rest_of_the_show()
    {
        var template = SlideScreen.Build(_screens, 0, 1, 1f);
        template.HideChain(template.Recorder("hide"));
        _screens.Request(0, 1);
        _screens.Frames(1);
        _screens.Seconds(0.375);
        AssertPanelAt(0.375f);

        // Hide is called directly and no frame runs before the asserts, so the hide chain must
        // have run, and the slide's lock been released, inside the call.
        _screens.Instance(0, 1).Hide();
        Assert.Equal(["hide hide 0"], _screens.Log.Entries);
        Assert.Null(_screens.Instance(0, 1).LockHolder);

        // Longer than the 0.625 s the slide had left, so a slide that was still alive would move
        // the panel and let "end" log.
        _screens.Seconds(2);
        AssertPanelAt(0.375f);
        Assert.Equal(["hide hide 0"], _screens.Log.Entries);
    }

    [Fact]
    public void A_slide_out_Should_start_from_the_show_point_even_when_the_slide_in_was_cut_short()
    {
        var template = SlideScreen.Build(_screens, 0, 1, 1f);
        var move = template.Screen.transform.Find("Move")!.GetComponent<MoveScreenSwitch>()!;
        var active = template.Screen.transform.Find("Active")!.GetComponent<ActiveSwitcher>()!;
        // The hide chain reuses the show chain's own step objects in reverse order: the slide has
        // to come first, because Active switches the whole screen off.
        template.HideChain(move, active);
        _screens.Request(0, 1);
        _screens.Frames(1);
        _screens.Seconds(0.25);

        _screens.Request(0, ScreenSwitchSystem.NoScreenID);
        _screens.Frames(1);
        // The slide in was cut at 0.25, yet the panel now stands at the shown point: the slide out
        // starts from there and takes its full second, so it is halfway after 0.5 s.
        AssertPanelAt(1f);
        _screens.Seconds(0.5);
        AssertPanelAt(0.5f);
        Assert.True(_screens.Instance(0, 1).gameObject.activeSelf);
        _screens.Seconds(0.5);
        AssertPanelAt(0f);
        Assert.False(_screens.Instance(0, 1).gameObject.activeSelf);
        // With no tail the recorder is step 2 of the show chain, and the interrupted show must not
        // reach it.
        Assert.DoesNotContain("end show 2", _screens.Log.Entries);
    }

    [Fact]
    public void A_slide_of_no_length_Should_place_the_screen_and_hand_over_in_the_same_frame()
    {
        SlideScreen.Build(_screens, 0, 1, 0f);
        _screens.Request(0, 1);
        _screens.Frames(1);

        // One frame is enough for the whole chain: the panel is at its end point, the recorder has
        // logged in this very frame, and no step still holds the lock.
        AssertPanelAt(1f);
        Assert.Equal(Time.frameCount, _screens.Log.FrameOf("end show 2"));
        Assert.Null(_screens.Instance(0, 1).LockHolder);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_the_game_paused_Should_a_sleep_end_only_on_real_time_while_a_slide_stands_still(bool unscaled, bool ends)
    {
        var sleeper = _screens.Template(0, 2);
        sleeper.ShowChain(sleeper.Step<SleepSwithcer>("Sleep", s => s._unscaledTime = unscaled), sleeper.Recorder("slept"));
        SlideScreen.Build(_screens, 1, 1, 1f);
        // Set before the requests, so both chains run wholly in paused time. The second that
        // passes below outlasts the 0.5 s sleep, which therefore ends only if it counts unscaled
        // time.
        Time.timeScale = 0f;
        _screens.Request(0, 2);
        _screens.Request(1, 1);
        _screens.Frames(1);
        _screens.Seconds(1);

        Assert.Equal(ends, _screens.Log.Entries.Contains("slept show 1"));
        // The sliding screen is on layer 1 here, so AssertPanelAt, which reads layer 0, does not
        // fit.
        var panel = _screens.Instance(1, 1).transform.Find("Panel")!.position;
        Assert.Equal(_screens.Instance(1, 1).transform.Find("Hidden")!.position, panel);
        Assert.DoesNotContain("end show 2", _screens.Log.Entries);
    }

    [Fact]
    public void Instant_steps_Should_switch_their_targets_on_to_show_and_off_to_hide_and_pass_on()
    {
        var template = _screens.Template(0, 1);
        var inner = new GameObject("Inner", template.Screen.transform);
        inner.SetActive(false);
        var canvas = inner.AddComponent<Canvas>();
        var raycaster = inner.AddComponent<GraphicRaycaster>();
        var extraRaycaster = template.Screen.gameObject.AddComponent<GraphicRaycaster>();
        template.ShowChain(
            template.Step<ActiveSwitcher>("Active", s => s._screen = inner),
            template.Step<CanvasSwitcher>("Canvas", s => { s.Canvas = canvas; s._raycaster = raycaster; }),
            template.Step<RaycasterSwitcher>("Raycaster", s => s._raycaster = extraRaycaster),
            template.Recorder("end"));
        // Switched off on the template before the request, so the instance starts with everything
        // off and each step has something to turn on. The asserts read the instance's copies, not
        // these objects.
        canvas.enabled = false;
        raycaster.enabled = false;
        extraRaycaster.enabled = false;

        _screens.Request(0, 1);
        _screens.Frames(1);
        var screen = _screens.Instance(0, 1);
        var innerCopy = screen.transform.Find("Inner")!.gameObject;
        Assert.Equal((true, true, true, true),
            (innerCopy.activeSelf, innerCopy.GetComponent<Canvas>()!.enabled, innerCopy.GetComponent<GraphicRaycaster>()!.enabled, screen.GetComponent<GraphicRaycaster>()!.enabled));
        Assert.Equal(["end show 3"], _screens.Log.Entries);

        // No hide chain: only the first step undoes itself.
        screen.Hide();
        Assert.False(innerCopy.activeSelf);
        Assert.True(innerCopy.GetComponent<Canvas>()!.enabled);

        // Each run in a hide chain of its own.
        screen.HideSwitchersChain = [.. screen.ShowSwitchersChain];
        // Showing again turns every target back on and logs a second "end show 3". The hide then
        // passes through all four steps and logs "end hide 3"; the earlier hide, without a chain,
        // logged nothing.
        screen.Show();
        screen.Hide();
        Assert.Equal((false, false, false, false),
            (innerCopy.activeSelf, innerCopy.GetComponent<Canvas>()!.enabled, innerCopy.GetComponent<GraphicRaycaster>()!.enabled, screen.GetComponent<GraphicRaycaster>()!.enabled));
        Assert.Equal(["end show 3", "end show 3", "end hide 3"], _screens.Log.Entries);
    }
}
