/*
 * Renders short sketches and checks the samples that come out, without playing any sound. The
 * tests build a SoundSketch, add tones with a waveform, timing and envelope, and call Render to
 * get a clip whose Samples they measure for length, peak, silence, pitch and smoothness. Pitch is
 * measured by counting sign changes over a window of known length. Times are in seconds and become
 * sample positions through Rate, so the windows move with the default sample rate.
 */
namespace Coilclash.Engine.Tests.Audio;

public class SoundSketchTests
{
    const int Rate = SoundSketch.DefaultSampleRate;

    /// <summary>
    /// Counts the neighbouring samples whose signs differ. Zero counts as positive, so a wave that
    /// falls to exactly 0 and rises again adds nothing, and a silent stretch gives 0. An envelope
    /// only scales the wave, so it does not disturb the count.
    /// </summary>
    static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            if ((samples[i - 1] < 0f) != (samples[i] < 0f)) crossings++;
        }
        return crossings;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void A_one_shot_tone_Should_last_its_length_reach_the_peak_asked_for_and_begin_and_end_in_silence(Waveform wave)
    {
        var clip = new SoundSketch().Add(new Tone(wave, 0.05f, 0.2f, 440f, 1f, new Envelope(0.01f, 0.05f, 0.6f, 0.1f))).Render("tone", peak: 0.7f);

        // 0.05 s before the start, 0.2 s held and 0.1 s of release make 0.35 s; one sample either
        // way is allowed for rounding.
        Assert.InRange(clip.Samples.Length, 0.35f * Rate - 1, 0.35f * Rate + 1); // start + held + release
        Assert.Equal(0.7f, clip.Samples.Max(MathF.Abs), 3);
        Assert.All(clip.Samples.AsSpan(0, (int)(0.05f * Rate)).ToArray(), s => Assert.Equal(0f, s));
        Assert.Equal(0f, clip.Samples[^1], 3);
        // Square, saw and noise are left out because they jump by nature, whatever their envelope.
        if (wave is Waveform.Sine or Waveform.Triangle)
        {
            // A smooth wave under a gradual envelope never jumps from one sample to the next: no click anywhere.
            float largestStep = 0f;
            for (int i = 1; i < clip.Samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(clip.Samples[i] - clip.Samples[i - 1]));
            Assert.True(largestStep < 0.06f, $"a step of {largestStep}");
        }
    }

    [Theory]
    [InlineData(Waveform.Sine, 441f)]
    [InlineData(Waveform.Triangle, 220f)]
    [InlineData(Waveform.Square, 880f)]
    public void A_tone_Should_sound_at_its_frequency_and_a_glide_Should_end_at_its_target(Waveform wave, float frequency)
    {
        var steady = new SoundSketch().Add(new Tone(wave, 0f, 1f, frequency, 1f, new Envelope(0.005f, 0f, 1f, 0.005f))).Render("steady");
        // The window opens at 0.1 s, well past the 5 ms attack. At 441 Hz, half a second holds
        // 220.5 periods and so about 441 crossings, which is why the count compares directly with
        // the frequency.
        Assert.InRange(ZeroCrossings(steady.Samples.AsSpan(Rate / 10, Rate / 2)), frequency - 4, frequency + 4); // half a second: two crossings a period

        var glide = new SoundSketch().Add(new Tone(wave, 0f, 1f, frequency, 1f, new Envelope(0.005f, 0f, 1f, 0.005f)) { FrequencyEnd = frequency * 2f }).Render("glide");
        int early = ZeroCrossings(glide.Samples.AsSpan(0, Rate / 10));
        int late = ZeroCrossings(glide.Samples.AsSpan(Rate * 9 / 10 - 1, Rate / 10));
        // The ratio stays a little under 2 because both windows have width: an even glide averages
        // about 1.05 times the frequency in the first tenth and 1.95 times in the last, which
        // gives about 1.86.
        Assert.InRange(late / (float)early, 1.75f, 2.05f);
    }

    [Fact]
    public void A_loop_Should_carry_the_tails_of_its_last_notes_round_to_its_start_without_a_seam()
    {
        // A long note that begins near the end: its body and release come round to the start.
        var clip = new SoundSketch(1f, loop: true).Add(new Tone(Waveform.Sine, 0.9f, 0.3f, 300f, 1f, Envelope.Pad(0.05f, 0.2f))).Render("loop");

        Assert.Equal(Rate, clip.Samples.Length);
        Assert.True(clip.Loop);
        Assert.True(clip.Samples.AsSpan(0, Rate / 10).ToArray().Max(MathF.Abs) > 0.3f, "the note goes on at the start");
        Assert.True(MathF.Abs(clip.Samples[^1] - clip.Samples[0]) < 0.05f, "the end meets the start");
        Assert.All(clip.Samples.AsSpan(Rate / 2, Rate / 4).ToArray(), s => Assert.Equal(0f, s)); // quiet between its tail and its start
    }

    [Fact]
    public void The_same_sketch_Should_render_the_same_samples_and_no_tone_at_all_silence()
    {
        // A local function builds a fresh sketch for both renders, so equal samples show that the
        // noise depends on the seed and not on state left over from an earlier render.
        SoundSketch Sketch() => new SoundSketch(seed: 4)
            .Add(new Tone(Waveform.Noise, 0f, 0.1f, 0f, 1f, Envelope.Pluck(0.1f)) { LowPass = 2000f })
            .Add(new Tone(Waveform.Triangle, 0.02f, 0.1f, 300f, 0.5f, Envelope.Pluck(0.1f)));
        Assert.Equal(Sketch().Render("a").Samples, Sketch().Render("b").Samples);

        var empty = new SoundSketch(0.5f).Render("quiet");
        Assert.Equal(Rate / 2, empty.Samples.Length);
        // With no tone the loudest sample is 0; scaling to a peak by dividing by it would give
        // NaN, which fails this check.
        Assert.All(empty.Samples, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Sketches_and_tones_that_make_no_sense_Should_be_refused()
    {
        // Assert.Throws wants the exact type, so an ArgumentOutOfRangeException would not pass
        // here. A loop needs a length above zero to wrap its tails round.
        Assert.Throws<ArgumentException>(() => new SoundSketch(0f, loop: true));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundSketch(-1f));
        // Comparisons with NaN are false, so a plain test for a negative length would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundSketch(float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundSketch().Add(new Tone(Waveform.Sine, -0.1f, 1f, 440f, 1f, default)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundSketch().Add(new Tone(Waveform.Sine, 0f, float.NaN, 440f, 1f, default)));
    }
}
