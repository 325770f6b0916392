/*
 * Loads one effect without samples beside an ordinary beep and checks that only the empty one is
 * reported. The loader works on its own, so the test waits for Finished before it plays anything.
 * The log is then the evidence: one warning about the empty effect and nothing else above the
 * ordinary level.
 */
using Coilclash.Engine.Raylib;

namespace Coilclash.App.Tests.Sound;

/// <summary>An effect with no samples where the machine has an audio output: it stays silent on its own, and the rest plays.</summary>
[Collection(AudioDeviceCollection.Name)]
public class RaylibAudioEmptySoundTests
{
    [SkippableFact]
    public void An_effect_with_no_samples_Should_stay_silent_without_silencing_the_others()
    {
        var log = new MemoryLogSink();
        SoundDefinition[] sounds =
        [
            new("empty", () => new SoundClip("empty", 44100, [], loop: false)) { Voices = 3 },
            new("beep", () => new SoundSketch(0f, false).Add(new Tone(Waveform.Sine, 0f, 0.1f, 660f, 1f, Envelope.Pluck(0.1f))).Render("beep")) { Voices = 2 },
        ];

        var audio = new RaylibAudio(sounds, new Logger(log), tryOutput: true);
        Assert.True(audio.Finished.Wait(TimeSpan.FromMinutes(1)), "the sound loader never finished");
        audio.PlayEffect("empty", 0.01f, 1f);
        audio.PlayEffect("beep", 0.01f, 1f);
        audio.Update(1f / 60f);
        // Read before Dispose, while the output is still open. The skip comes after Dispose so
        // that the audio device is closed in either case.
        bool audible = audio.IsAudible;
        audio.Dispose();

        Skip.IfNot(audible, "no audio output on this machine: no sound is loaded at all");
        // One warning for the sound as a whole, although it asks for three voices and is also
        // played.
        var warning = Assert.Single(log.Entries, e => e.Type != LogType.Log);
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.StartsWith("Sound: 'empty' could not be made", warning.Message);
        Assert.EndsWith("it stays silent.", warning.Message);
    }
}
