/*
 * Checks how a screen's show and hide events treat their two kinds of listener: saved calls, set
 * up on the template by target and method name, and listeners added while running. The recorder's
 * Notice serves as the saved call's target and logs whether the template or the copy was reached.
 */
using UICoreECS;

namespace Coilclash.Game.Tests.screens;

public class ScreenEventTests : IDisposable
{
    readonly ScreensGame _screens = new();

    public void Dispose() => _screens.Dispose();

    [Fact]
    public void A_listener_that_throws_Should_be_logged_and_the_others_Should_still_run_in_order()
    {
        var template = _screens.Template(0, 1);
        // The recorder is in no chain, so it logs only when the event calls it.
        var recorder = template.Recorder("A");
        template.Screen.OnShow.AddPersistentListener(recorder, nameof(RecordingSwitcher.Notice));
        _screens.Request(0, 1);
        _screens.Frames(1);
        var screen = _screens.Instance(0, 1);
        screen.OnShow.AddListener(() => throw new InvalidOperationException("broken listener"));
        screen.OnShow.AddListener(() => _screens.Log.Add("second"));

        // The request already raised OnShow once, before the two runtime listeners existed; this
        // second raise runs the saved call, the throwing listener and then "second".
        screen.Show();

        Assert.Equal(["A noticed by the copy", "A noticed by the copy", "second"], _screens.Log.Entries);
        var error = Assert.Single(_screens.Game.Log.Entries, e => e.Type == LogType.Error);
        Assert.Contains("OnShow of 'Screen 0/1(Clone)'", error.Message);
        Assert.Contains("broken listener", error.Message);
    }

    [Fact]
    public void Listeners_added_while_running_Should_not_follow_a_copy_while_saved_calls_Should()
    {
        var template = _screens.Template(0, 1);
        var recorder = template.Recorder("A");
        template.Screen.OnHide.AddPersistentListener(recorder, nameof(RecordingSwitcher.Notice));
        template.Screen.OnHide.AddListener(() => _screens.Log.Add("runtime listener of the template"));

        // Copies the template directly, without the switch system, so the hide event is the only
        // thing that can write to the log.
        var copy = EngineObject.Instantiate(template.Screen, _screens.UiRoot);

        // Counts runtime listeners only: it is zero although the saved call still runs, now aimed
        // at the copy's recorder.
        Assert.Equal(0, copy.OnHide.ListenerCount);
        copy.OnHide.Invoke();
        Assert.Equal(["A noticed by the copy"], _screens.Log.Entries);
    }

    [Fact]
    public void A_saved_call_of_a_method_the_target_lacks_Should_be_refused_when_set_up()
    {
        var template = _screens.Template(0, 1);
        var recorder = template.Recorder("A");
        var refused = Assert.Throws<ArgumentException>(() => template.Screen.OnShow.AddPersistentListener(recorder, "Missing"));
        Assert.Contains("Missing()", refused.Message);
        // The check comes before the call is stored, so a refused one leaves nothing behind.
        Assert.Empty(template.Screen.OnShow.PersistentCalls);
    }
}
