/*
 * Checks when window requests become visible to the game. A resize shows in Screen at once, while
 * fullscreen and focus changes wait for the next frame, so the tests read the state both before
 * and after a Step. Requests go in through Screen or the host, and the results are read from
 * Screen, Application and the context's Window.
 */
namespace Coilclash.Engine.Tests.Hosting;

/// <summary>The headless host stands in for a window: fullscreen on a pretend monitor and back, resizing down to the minimum, focus coming and going.</summary>
public class WindowStandInTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    sealed class FocusProbe : Behaviour
    {
        public readonly List<bool> Heard = new();
        protected override void OnApplicationFocus(bool hasFocus) => Heard.Add(hasFocus);
    }

    [Fact]
    public void Fullscreen_Should_cover_the_monitor_from_the_next_frame_and_going_back_Should_restore_the_last_window_size()
    {
        _game.Host.MonitorSize = (2560, 1440);
        _game.Host.Resize(1000, 700);
        _game.Step();

        Screen.fullScreen = true;
        Assert.True(Screen.fullScreen);
        // Screen already reports the requested state, but the window and its size stay as they
        // were until the frame is stepped.
        Assert.False(_game.Context.Window.IsFullscreen);
        Assert.Equal(1000, Screen.width);
        _game.Step();
        Assert.True(_game.Context.Window.IsFullscreen);
        Assert.Equal((2560, 1440), (Screen.width, Screen.height));

        // Resizing while fullscreen changes the size to come back to, not the monitor's.
        _game.Host.Resize(900, 600);
        Assert.Equal(2560, Screen.width);
        Screen.fullScreen = false;
        _game.Step();
        Assert.False(Screen.fullScreen);
        // The size is 900 by 600, not the 1000 by 700 the window had when it went fullscreen.
        Assert.Equal((900, 600), (Screen.width, Screen.height));
    }

    [Fact]
    public void Asking_for_the_state_the_window_is_in_Should_cancel_a_pending_change()
    {
        Screen.fullScreen = true;
        // This matches what the window is now, so the step has nothing left to apply and the
        // starting width of 1280 stays.
        Screen.fullScreen = false;
        _game.Step();
        Assert.False(_game.Context.Window.IsFullscreen);
        Assert.Equal(1280, Screen.width);
    }

    /// <summary>
    /// Width and height are limited separately, so proportions may change: 500 by 900 becomes 640
    /// by 900.
    /// </summary>
    [Theory]
    [InlineData(300, 200, 640, 360)]
    [InlineData(800, 1000, 800, 1000)]
    [InlineData(500, 900, 640, 900)]
    public void Resizing_Should_stop_at_the_minimum_size(int width, int height, int expectedWidth, int expectedHeight)
    {
        _game.Host.Resize(width, height);
        Assert.Equal((expectedWidth, expectedHeight), (Screen.width, Screen.height));
    }

    [Fact]
    public void Focus_Should_change_in_the_next_frame_and_be_heard_once_per_change()
    {
        var probe = new GameObject("probe").AddComponent<FocusProbe>();
        _game.Step();
        _game.Host.SetFocus(false);
        Assert.True(Application.isFocused);
        _game.Step();
        Assert.False(Application.isFocused);
        // A frame without a change must not call the probe again, or Heard would hold a second
        // false.
        _game.Step();
        _game.Host.SetFocus(true);
        _game.Step();
        Assert.True(Application.isFocused);
        Assert.Equal([false, true], probe.Heard);
    }
}
