/*
 * Checks the audio service: which requests it accepts, at what volume they reach the device, and
 * how music state is passed on. The constructor boots a game with an empty scene and takes the
 * service from it, leaving the silent device in place. Tests that need to see output assign the
 * recording device and compare its Effects or Music entries. Time passes only through RunFrames,
 * so intervals between effects are counted in frames.
 */
namespace Coilclash.Engine.Tests.Audio;

public sealed class AudioServiceTests : IDisposable
{
    readonly TestGame _game = new();
    readonly AudioService _audio;
    readonly RecordingAudioDevice _device = new();

    public AudioServiceTests()
    {
        _game.WithScene("Empty", _ => { }).Boot();
        _audio = _game.Context.Platform.Audio;
    }

    public void Dispose() => _game.Dispose();

    static SoundClip Beep(string name) => new SoundSketch().Add(new Tone(Waveform.Sine, 0f, 0.05f, 880f, 1f, Envelope.Pluck(0.05f))).Render(name);

    /// <summary>
    /// Hands over a function that makes the clip, not the clip itself, so nothing is rendered until
    /// the service asks for it.
    /// </summary>
    void Register(string name, float volume = 1f, float minInterval = 0.05f, bool music = false)
        => _audio.Register(new SoundDefinition(name, () => Beep(name)) { Volume = volume, MinInterval = minInterval, IsMusic = music });

    [Fact]
    public void Without_a_device_every_call_Should_be_taken_in_silence_and_no_sound_be_made()
    {
        int made = 0;
        _audio.Register(new SoundDefinition("eat", () => { made++; return Beep("eat"); }));
        // The factory throws, so rendering music without a device could not go unnoticed even if
        // the count were wrong.
        _audio.Register(new SoundDefinition("music", () => { made++; throw new InvalidOperationException("never made"); }) { IsMusic = true });

        Assert.Same(SilentAudioDevice.Instance, _audio.Device);
        Assert.False(_audio.Device.IsAudible);
        // The full name is needed because plain Audio would mean this test namespace here. The
        // static call reaches the same service, as PlayedCount shows below.
        Assert.True(global::Coilclash.Engine.Audio.Play("eat", 1.5f));
        _audio.PlayMusic("music");
        _audio.MusicPaused = true;
        _audio.MusicVolume = 0.3f;
        _audio.EffectsVolume = 0.2f;
        _audio.MusicPaused = false;
        _audio.Device.Update(1f / 60f);
        _audio.StopMusic();
        _game.RunFrames(3);

        Assert.Equal(0, made);
        Assert.Equal(1, _audio.PlayedCount);
        Assert.DoesNotContain(_game.Log.Entries, e => e.Type != LogType.Log);
    }

    [Fact]
    public void An_effect_asked_for_again_within_its_interval_Should_be_dropped_so_fifty_pick_ups_in_a_frame_make_one_sound()
    {
        Register("eat", minInterval: 0.05f);
        // An interval of 0 never holds a sound back. It is accepted in the same frame as "eat", so
        // intervals are kept per sound and not for the service as a whole.
        Register("click", minInterval: 0f);
        _audio.Device = _device;
        var heard = new List<string>();
        _audio.Played += (name, _) => heard.Add(name);

        int accepted = Enumerable.Range(0, 50).Count(_ => _audio.Play("eat"));
        _audio.Play("click");
        Assert.Equal(1, accepted);
        Assert.Equal(["eat", "click"], heard);

        _game.RunFrames(2); // 0.033 s: still too soon
        Assert.False(_audio.Play("eat"));
        // Four frames in total, about 0.067 s, which is past the 0.05 s interval.
        _game.RunFrames(2);
        Assert.True(_audio.Play("eat"));
        Assert.Equal(["eat", "click", "eat"], _device.Effects.Select(e => e.Name));
    }

    /// <summary>
    /// The player's volume is limited to 1 before multiplying: 2 with an own volume of 0.5 gives
    /// 0.5, not 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.6f, 0.3f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 0.5f, 0.5f)]          // held at full
    [InlineData(float.NaN, 1f, 0f)]       // a broken value is silence, not noise
    [InlineData(0f, 1f, 0f)]
    public void An_effect_Should_play_at_the_players_volume_times_its_own_and_not_reach_the_device_when_silent(float effects, float own, float heard)
    {
        Register("eat", volume: own);
        _audio.Device = _device;
        _audio.EffectsVolume = effects;

        // Play returns true even at volume 0: the request is accepted, and only the call to the
        // device is left out.
        Assert.True(_audio.Play("eat", pitch: 1.25f));
        if (heard == 0f) Assert.Empty(_device.Effects);
        else Assert.Equal(("eat", heard, 1.25f), Assert.Single(_device.Effects));
    }

    /// <summary>
    /// The expected list has one entry per change the device hears about. Music asked for before
    /// the device exists arrives when it is assigned, at 0.8 × 0.5 = 0.4. Lowering the volume while
    /// paused sends 0.2 × 0.5 = 0.1 at once, still paused. The repeated request and the effect add
    /// no entry, and stopping sends an empty name at volume 0.
    /// </summary>
    [Fact]
    public void The_music_Should_reach_a_device_set_later_and_follow_the_pause_the_volume_and_the_stop()
    {
        Register("loop", volume: 0.5f, music: true);
        Register("eat");
        _audio.MusicVolume = 0.8f;
        _audio.PlayMusic("loop");
        _audio.Device = _device;                  // the device comes up later, off the main thread's way
        _audio.PlayMusic("loop");                 // already the one wanted: nothing new
        _audio.MusicPaused = true;
        _audio.MusicVolume = 0.2f;
        _audio.MusicPaused = false;
        _audio.PlayMusic("eat");                  // an effect is no music
        _audio.StopMusic();

        Assert.Equal(
            [("loop", false, 0.4f), ("loop", true, 0.4f), ("loop", true, 0.1f), ("loop", false, 0.1f), (null, false, 0f)],
            _device.Music.Select(m => (m.Name, m.Paused, MathF.Round(m.Volume, 4))));
        Assert.Null(_audio.Music);
    }

    [Fact]
    public void A_sound_no_content_registered_Should_be_reported_once_and_a_sound_registered_again_replace_the_first()
    {
        Assert.False(_audio.Play("missing"));
        Assert.False(_audio.Play("missing"));
        _audio.PlayMusic("missing");
        // Three requests, two as an effect and one as music, share a single warning, so a missing
        // sound asked for in every frame cannot flood the log.
        Assert.Equal(1, _game.Log.Count(LogType.Warning));
        Assert.True(_game.Log.Contains(LogType.Warning, "no sound named 'missing'"));

        Register("a");
        Register("b");
        Register("a", volume: 0.5f);
        // The replacement keeps the first registration's place: "a" stays ahead of "b" with its
        // new volume.
        Assert.Equal([("a", 0.5f), ("b", 1f)], _audio.Sounds.Select(s => (s.Name, s.Volume)));
    }
}
