namespace Coilclash.Engine;

/// <summary>
/// One note of a synthesised sound: an oscillator of a <see cref="Waveform"/> that starts at
/// <see cref="Start"/> seconds, is held for <see cref="Duration"/> seconds (its envelope's release
/// comes after), glides from <see cref="Frequency"/> to <see cref="FrequencyEnd"/> (Hz) over the
/// held time, and is shaped by its <see cref="Envelope"/> and <see cref="Volume"/> (0–1).
/// </summary>
public readonly record struct Tone(Waveform Wave, float Start, float Duration, float Frequency, float Volume, Envelope Envelope)
{
    /// <summary>Where the glide ends, Hz; the start frequency (no glide) when 0.</summary>
    public float FrequencyEnd { get; init; }

    /// <summary>The share of each period a pulse wave is high (0.5 square).</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>A gentle wobble of the pitch: its depth in semitones and its rate in Hz.</summary>
    public float VibratoSemitones { get; init; }

    public float VibratoRate { get; init; } = 5f;

    /// <summary>A one-pole low-pass on the tone, Hz (softens square waves and noise); none when 0.</summary>
    public float LowPass { get; init; }

    /// <summary>When the tone has died away, seconds from the start of the sound.</summary>
    public float End => Start + Envelope.Length(Duration);

    /// <summary>The frequency of a note counted in semitones from A4 (440 Hz): 3 is C5, −9 is C4.</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);
}
