using Coilclash.Engine.Raylib;

namespace Coilclash.App.Tests.Sound;

/// <summary>
/// The window's sound on whatever machine runs the tests: where there is no audio output (a build
/// machine, Xvfb) it stays silent, takes every call and closes without a word; where there is
/// one, the sounds load and play. Either way nothing fails and the log stays clean.
/// </summary>
public class RaylibAudioTests
{
    [Theory]
    [InlineData(false)] // never tried
    [InlineData(null)]  // as the machine looks
    [InlineData(true)]  // tried whatever the machine looks like
    public void The_sound_Should_take_every_call_and_close_cleanly_with_or_without_an_output(bool? tryOutput)
    {
        var log = new MemoryLogSink();
        int made = 0;
        SoundClip Beep(string name, bool loop)
        {
            Interlocked.Increment(ref made);
            return new SoundSketch(loop ? 1f : 0f, loop).Add(new Tone(Waveform.Sine, 0f, 0.1f, 660f, 1f, Envelope.Pluck(0.1f))).Render(name);
        }
        SoundDefinition[] sounds =
        [
            new("beep", () => Beep("beep", loop: false)) { Voices = 2 },
            new("loop", () => Beep("loop", loop: true)) { IsMusic = true },
        ];

        var audio = new RaylibAudio(sounds, new Logger(log), tryOutput);
        Assert.True(audio.Finished.Wait(TimeSpan.FromMinutes(1)), "the sound loader never finished");
        for (int frame = 0; frame < 30; frame++)
        {
            audio.PlayEffect("beep", 0.01f, 1f + frame * 0.01f);
            audio.PlayEffect("not a sound", 1f, 1f);
            audio.SetMusic(frame < 20 ? "loop" : null, paused: frame is > 5 and < 10, 0.01f);
            audio.Update(1f / 60f);
        }
        audio.Dispose();
        audio.Dispose();

        Assert.Equal(audio.IsAudible ? sounds.Length : 0, made); // without an output nothing is even made
        Assert.DoesNotContain(log.Entries, e => e.Type != LogType.Log);
        if (!audio.IsAudible) Assert.Single(log.Entries, e => e.Message.StartsWith("Sound:", StringComparison.Ordinal));
    }
}
