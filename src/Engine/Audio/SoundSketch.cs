namespace Coilclash.Engine;

/// <summary>
/// A sound made of synthesised tones, rendered into a <see cref="SoundClip"/>: each tone's
/// oscillator shaped by its envelope and mixed in at its start; the mix is then scaled to a peak
/// level, so no sound clips. A looping sketch wraps the tails of its last tones round to its
/// start, so that it plays on without a seam. The same sketch renders the same samples every time
/// (its noise is seeded).
/// </summary>
public sealed class SoundSketch
{
    public const int DefaultSampleRate = 44100;

    // Edges of a one-shot sound fade in and out over this long, so a tone cut off by the sound's
    // length never ends in a click.
    const float EdgeFadeSeconds = 0.004f;

    readonly List<Tone> _tones = new();
    readonly int _seed;

    /// <param name="seconds">The sound's length; 0 makes a one-shot sound as long as its tones.</param>
    /// <param name="loop">Whether the sound repeats seamlessly (music); a loop needs a length.</param>
    public SoundSketch(float seconds = 0f, bool loop = false, int sampleRate = DefaultSampleRate, int seed = 1)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sound lasts 0 seconds or more.");
        if (loop && seconds <= 0f) throw new ArgumentException("A looping sound needs a length.", nameof(seconds));
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        Seconds = seconds;
        Loop = loop;
        SampleRate = sampleRate;
        _seed = seed;
    }

    public float Seconds { get; }
    public bool Loop { get; }
    public int SampleRate { get; }
    public IReadOnlyList<Tone> Tones => _tones;

    public SoundSketch Add(Tone tone)
    {
        if (!(tone.Duration >= 0f) || !(tone.Start >= 0f) || !(tone.Frequency >= 0f))
            throw new ArgumentOutOfRangeException(nameof(tone), tone, "A tone starts at 0 s or later and has no negative length or frequency.");
        _tones.Add(tone);
        return this;
    }

    /// <summary>Renders the sketch, its loudest sample at <paramref name="peak"/> (0–1) of full scale.</summary>
    public SoundClip Render(string name, float peak = 0.8f)
    {
        peak = Math.Clamp(peak, 0f, 0.98f);
        float seconds = Seconds;
        if (seconds <= 0f)
        {
            foreach (var tone in _tones) seconds = MathF.Max(seconds, tone.End);
        }
        int length = Math.Max(1, (int)MathF.Round(seconds * SampleRate));
        var samples = new float[length];
        for (int i = 0; i < _tones.Count; i++) Mix(_tones[i], samples, new NoiseSource(_seed * 7919 + i + 1));

        float loudest = 0f;
        foreach (float s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        float gain = loudest > 0f ? peak / loudest : 0f;
        for (int i = 0; i < length; i++) samples[i] *= gain;
        if (!Loop) FadeEdges(samples, SampleRate);
        return new SoundClip(name, SampleRate, samples, Loop);
    }

    void Mix(Tone tone, float[] samples, NoiseSource noise)
    {
        int rate = SampleRate;
        int first = (int)MathF.Round(tone.Start * rate);
        int count = (int)MathF.Ceiling((tone.End - tone.Start) * rate);
        // Each tone starts at a phase of its own: the notes of a chord started in step would add up
        // to one loud spike at their start and leave the rest of the sound quiet after scaling.
        double phase = (noise.Next() + 1f) * 0.5f;
        float low = 0f;
        float alpha = tone.LowPass > 0f ? 1f - MathF.Exp(-2f * MathF.PI * tone.LowPass / rate) : 1f;
        bool glide = tone.FrequencyEnd > 0f && tone.Frequency > 0f && tone.FrequencyEnd != tone.Frequency;
        float glideRatio = glide ? tone.FrequencyEnd / tone.Frequency : 1f;
        for (int i = 0; i < count; i++)
        {
            int index = first + i;
            if (index >= samples.Length)
            {
                if (!Loop) break;
                index %= samples.Length;
            }
            float t = (float)i / rate;
            float level = tone.Envelope.Level(t, tone.Duration) * tone.Volume;
            float frequency = tone.Frequency;
            if (glide) frequency *= MathF.Pow(glideRatio, tone.Duration > 0f ? MathF.Min(t / tone.Duration, 1f) : 1f);
            if (tone.VibratoSemitones != 0f) frequency *= MathF.Pow(2f, tone.VibratoSemitones * MathF.Sin(2f * MathF.PI * tone.VibratoRate * t) / 12f);
            float step = frequency / rate;
            float wave = Oscillate(tone.Wave, (float)phase, step, tone.Duty, noise);
            phase += step;
            phase -= Math.Floor(phase);
            low += alpha * (wave - low);
            samples[index] += low * level;
        }
    }

    static float Oscillate(Waveform wave, float phase, float step, float duty, NoiseSource noise) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.Square => Pulse(phase, step, Math.Clamp(duty, 0.05f, 0.95f)),
        Waveform.Saw => 2f * phase - 1f - Blep(phase, step),
        _ => noise.Next(),
    };

    // A pulse with its two edges smoothed (polyBLEP), so that high notes do not alias into hiss.
    static float Pulse(float phase, float step, float duty)
    {
        float value = phase < duty ? 1f : -1f;
        value += Blep(phase, step);
        float falling = phase - duty;
        if (falling < 0f) falling += 1f;
        return value - Blep(falling, step);
    }

    static float Blep(float phase, float step)
    {
        if (step <= 0f) return 0f;
        if (phase < step)
        {
            float x = phase / step;
            return x + x - x * x - 1f;
        }
        if (phase > 1f - step)
        {
            float x = (phase - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }

    static void FadeEdges(float[] samples, int rate)
    {
        int fade = Math.Min(samples.Length / 2, (int)(EdgeFadeSeconds * rate));
        for (int i = 0; i < fade; i++)
        {
            float level = (float)i / fade;
            samples[i] *= level;
            samples[samples.Length - 1 - i] *= level;
        }
    }

    // A small seeded generator: the same sketch makes the same noise on every start.
    sealed class NoiseSource(int seed)
    {
        uint _state = (uint)seed * 2654435761u | 1u;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state >> 8) * (2f / 16777216f) - 1f;
        }
    }
}
