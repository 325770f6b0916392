/*
 * Listens to the ad countdown by collecting the name of each sound the audio service reports as
 * played. The constructor registers the sounds and subscribes before it instantiates the panel, so
 * nothing the panel plays is missed. The test then starts counts and runs frames, comparing the
 * list after each stretch.
 */
using Coilclash.Content.Ads;
using Coilclash.Content.Sounds;
using Modules.Ads;
using Modules.DesktopControls;

namespace Coilclash.Game.Tests.bridge.desktop.sound;

/// <summary>The ad countdown as the game ships it, heard.</summary>
public sealed class CountdownSoundTests : IDisposable
{
    readonly TestGame _game = new TestGame().WithScene("Empty", _ => { }).Boot();
    readonly List<string> _heard = new();
    readonly AdCountdownUI _countdown;

    public CountdownSoundTests()
    {
        GameSounds.Register(_game.Context);
        _game.Context.Platform.Audio.Played += (name, _) => _heard.Add(name);
        _countdown = EngineObject.Instantiate(AdCountdownTemplate.Build()).GetComponent<AdCountdownUI>()!;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_second_shown_Should_tick_once_the_last_higher_and_a_paused_count_stay_quiet()
    {
        _game.RunFrames(30);
        Assert.Empty(_heard); // the panel waits, showing nothing

        _countdown.DoCountdown(3f, null);
        _game.RunFrames(240);
        // A count of 3 gives three ticks and then the last cue, four sounds in all.
        Assert.Equal([SoundCues.CountdownTick, SoundCues.CountdownTick, SoundCues.CountdownTick, SoundCues.CountdownLast], _heard);

        _heard.Clear();
        _countdown.DoCountdown(2f, null);
        // Long enough for the first tick of the two only, so the pause falls in mid-count and the
        // rest must follow once it lifts.
        _game.RunFrames(30);
        Time.paused = true;
        _game.RunFrames(240);
        Assert.Equal([SoundCues.CountdownTick], _heard);
        Time.paused = false;
        _game.RunFrames(240);
        Assert.Equal([SoundCues.CountdownTick, SoundCues.CountdownTick, SoundCues.CountdownLast], _heard);
    }
}
