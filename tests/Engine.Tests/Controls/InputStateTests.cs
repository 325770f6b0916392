/*
 * Checks how key and gamepad state turns into down, held and up signals. Two tests script the
 * host's input and let a probe behaviour note what it sees in Update, stamped with the frame
 * number; the remaining one sets an InputState directly, without running frames.
 */
namespace Coilclash.Engine.Tests.Controls;

public class InputStateTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    sealed class KeyProbe : Behaviour
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// Within one frame the entries come in the order of these checks, which the expected lists
        /// rely on.
        /// </summary>
        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Space)) Seen.Add($"down@{Time.frameCount}");
            if (Input.GetKey(KeyCode.Space)) Seen.Add($"held@{Time.frameCount}");
            if (Input.GetKeyUp(KeyCode.Space)) Seen.Add($"up@{Time.frameCount}");
            if (Input.GetGamepadButtonDown(GamepadButton.South)) Seen.Add($"pad-down@{Time.frameCount}");
            if (Input.GetGamepadButtonUp(GamepadButton.South)) Seen.Add($"pad-up@{Time.frameCount}");
        }
    }

    [Fact]
    public void Scripted_keys_Should_arrive_as_down_held_and_up_in_the_frames_that_follow()
    {
        var probe = new GameObject("probe").AddComponent<KeyProbe>();
        _game.Host.Keyboard.Press(KeyCode.Space);
        _game.RunFrames(2);
        _game.Host.Keyboard.Release(KeyCode.Space);
        _game.RunFrames(2);
        // The press is seen from frame 1 and the release in frame 3, where the key no longer
        // counts as held; frame 4 adds nothing.
        Assert.Equal(["down@1", "held@1", "held@2", "up@3"], probe.Seen);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_Should_count_as_both()
    {
        var input = new InputState();
        // The edges are passed in separately from the held state, so a tap too short to be held at
        // any frame is not lost.
        input.SetKey(KeyCode.A, held: false, pressedThisFrame: true, releasedThisFrame: true);
        Assert.True(input.GetKeyDown(KeyCode.A));
        Assert.True(input.GetKeyUp(KeyCode.A));
        Assert.False(input.GetKey(KeyCode.A));
        Assert.True(input.AnyKeyDown);
    }

    [Fact]
    public void A_gamepad_that_goes_away_Should_release_its_buttons_and_centre_its_stick()
    {
        var probe = new GameObject("probe").AddComponent<KeyProbe>();
        bool connected = true;
        _game.Host.InputScript = input =>
        {
            // The lambda captures the variable, not its value, so clearing it later disconnects
            // the pad in the next frame.
            input.SetGamepad(connected, new Vector2(0.5f, 2f));
            input.SetGamepadButton(GamepadButton.South, true);
        };
        _game.RunFrames(2);
        // The clamp works on each axis: scaling the stick to length 1 would have changed the 0.5
        // as well.
        Assert.Equal(new Vector2(0.5f, 1f), _game.Context.Input.GamepadLeftStick); // clamped to the stick's range
        connected = false;
        _game.RunFrames(1);
        Assert.Equal(Vector2.Zero, _game.Context.Input.GamepadLeftStick);
        Assert.False(_game.Context.Input.GetGamepadButton(GamepadButton.South));
        // The script goes on reporting the button as pressed in frame 3, yet the lost pad releases
        // it, and the probe sees an ordinary up.
        Assert.Equal(["pad-down@1", "pad-up@3"], probe.Seen);
    }
}
