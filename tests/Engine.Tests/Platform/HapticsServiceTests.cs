/*
 * Checks that patterns played through the static Haptics class reach the device set on the game's
 * haptics service. The nested Gamepad records the motor strengths and length of each rumble, and
 * the test compares that record with the log and the play count.
 */
namespace Coilclash.Engine.Tests.Platform;

public sealed class HapticsServiceTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    sealed class Gamepad : IHapticsDevice
    {
        public List<(float Low, float High, float Seconds)> Rumbles { get; } = new();

        public void Rumble(float lowMotor, float highMotor, float seconds) => Rumbles.Add((lowMotor, highMotor, seconds));
    }

    [Fact]
    public void Every_pattern_played_Should_rumble_a_gamepad_while_the_log_names_each_pattern_once()
    {
        var haptics = _game.Context.Platform.Haptics;
        var gamepad = new Gamepad();
        haptics.Device = gamepad;
        // The order matters below: entries 0 and 1 are the same pattern, and entry 2 is the first
        // failure.
        HapticPattern[] played = [HapticPattern.MediumImpact, HapticPattern.MediumImpact, HapticPattern.Failure, HapticPattern.MediumImpact, HapticPattern.Failure];
        foreach (var pattern in played) Haptics.Play(pattern);

        Assert.Equal(played.Length, gamepad.Rumbles.Count);
        Assert.Equal(gamepad.Rumbles[0], gamepad.Rumbles[1]);
        Assert.True(gamepad.Rumbles[2].Seconds > gamepad.Rumbles[0].Seconds, "a failure rumbles longer than an impact");
        // Five plays of two distinct patterns leave two log lines, since repeats rumble without
        // being logged again.
        Assert.Equal(2, _game.Log.Entries.Count(e => e.Message.Contains("Haptics:", StringComparison.Ordinal)));
        Assert.Equal(played.Length, haptics.PlayedCount);

        haptics.Device = null;
        Haptics.Play(HapticPattern.Selection); // no gamepad: nothing to rumble, nothing goes wrong
        Assert.Equal(played.Length, gamepad.Rumbles.Count);
    }
}
