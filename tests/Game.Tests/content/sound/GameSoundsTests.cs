using System.Reflection;
using Coilclash.Content.Sounds;
using Modules.DesktopControls;

namespace Coilclash.Game.Tests.content.sound;

/// <summary>
/// The sounds the game makes for itself, checked as a listener would: each one there, audible,
/// never clipped, with no click at its ends, and the music looping without a seam.
/// </summary>
public sealed class GameSoundsTests : IDisposable
{
    readonly TestGame _game = new();
    readonly AudioService _audio;

    public GameSoundsTests()
    {
        GameSounds.Register(_game.Context);
        _audio = _game.Context.Platform.Audio;
    }

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> Cues => [.. typeof(SoundCues).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!)];

    static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    [Theory]
    [MemberData(nameof(Cues))]
    public void Every_sound_the_game_plays_Should_be_made_audible_unclipped_and_without_clicks(string cue)
    {
        var sound = _audio.Sounds.SingleOrDefault(s => s.Name == cue);
        Assert.NotNull(sound);
        var clip = sound.Make();
        float[] samples = clip.Samples;
        float peak = samples.Max(MathF.Abs);

        Assert.InRange(peak, 0.5f, 0.9f);                        // loud enough to be heard, with room left below full scale
        Assert.True(Rms(samples) > 0.08f, $"{cue} is nearly silent");
        Assert.InRange(samples.Average(), -0.01f, 0.01f);         // no offset that would thump when it starts
        Assert.Equal(sound.IsMusic, clip.Loop);
        if (sound.IsMusic)
        {
            Assert.True(clip.Seconds >= 10f, "the loop lasts several bars");
            Assert.True(MathF.Abs(samples[^1] - samples[0]) < 0.05f, "the loop's end meets its start");
            // No bar is left empty.
            int bar = samples.Length / 8;
            for (int i = 0; i < 8; i++) Assert.True(Rms(samples.AsSpan(i * bar, bar)) > 0.05f, $"bar {i + 1} is silent");
        }
        else
        {
            Assert.InRange(clip.Seconds, 0.02f, 2.5f);
            Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{cue} starts or ends with a click");
        }
    }

    [Fact]
    public void The_sounds_Should_be_made_the_same_on_every_start_and_the_frequent_ones_kept_short_and_quiet()
    {
        foreach (var sound in _audio.Sounds) Assert.Equal(sound.Make().Samples, sound.Make().Samples);
        foreach (var cue in (string[])[SoundCues.Eat, SoundCues.Click, SoundCues.CountdownTick])
        {
            var sound = _audio.Sounds.Single(s => s.Name == cue);
            Assert.True(sound.Make().Seconds <= 0.15f, $"{cue} is short");
            Assert.True(sound.Volume <= 0.5f, $"{cue} stays under the others");
            Assert.True(sound.MinInterval > 0f, $"{cue} cannot pile up in one frame");
        }
    }
}
