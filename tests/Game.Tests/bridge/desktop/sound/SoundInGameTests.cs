using Modules.DesktopControls;

namespace Coilclash.Game.Tests.bridge.desktop.sound;

/// <summary>The sounds of the whole game as a player meets it, headless: what is asked of the (silent) device.</summary>
public sealed class SoundInGameTests : IDisposable
{
    readonly DesktopGame _game = new();
    readonly List<string> _heard = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_round_Should_start_its_music_hold_it_in_the_pause_menu_and_every_menu_press_click()
    {
        _game.Boot().WaitForTitle();
        Audio.Service.Played += (name, _) => _heard.Add(name);
        Assert.Null(Audio.Service.Music);

        _game.StartRound();                       // Enter on the title's Play
        Assert.Equal([SoundCues.Click, SoundCues.RoundStart], _heard.Take(2));
        Assert.Equal((SoundCues.PlayMusic, false), (Audio.Service.Music, Audio.Service.MusicPaused));

        _heard.Clear();
        _game.Tap(KeyCode.Escape);
        Assert.True(Audio.Service.MusicPaused, "the pause menu holds the music");
        _game.Tap(KeyCode.Return);                // Resume
        _game.RunFrames(2);
        Assert.Contains(SoundCues.Click, _heard);
        Assert.Equal((SoundCues.PlayMusic, false), (Audio.Service.Music, Audio.Service.MusicPaused));
        Assert.Same(SilentAudioDevice.Instance, Audio.Service.Device);
    }
}
