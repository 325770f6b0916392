namespace Coilclash.Engine;

/// <summary>A sound as mono samples (−1…1) at a sample rate, ready to be handed to an audio device or written to a file.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, int sampleRate, float[] samples, bool loop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        SampleRate = sampleRate;
        Samples = samples ?? throw new ArgumentNullException(nameof(samples));
        Loop = loop;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }

    /// <summary>Whether the clip is meant to repeat without a seam (music).</summary>
    public bool Loop { get; }

    public float Seconds => (float)Samples.Length / SampleRate;

    /// <summary>The samples as 16-bit integers, clamped to their range.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(Samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
        return pcm;
    }
}
