namespace Coilclash.Engine;

/// <summary>
/// How a tone's loudness moves: up to full in <see cref="Attack"/> seconds, down to
/// <see cref="Sustain"/> (0–1) along a curve in <see cref="Decay"/> seconds, held there until the tone's
/// duration is over, then down to silence in <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    // Anything quicker than this clicks: the wave would jump from silence.
    internal const float ShortestEdge = 0.002f;

    /// <summary>A short percussive shape: a quick rise and a fall to nothing.</summary>
    public static Envelope Pluck(float decay) => new(0.004f, decay, 0f, 0.02f);

    /// <summary>A soft swell that holds, for pads and chords.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0.1f, 0.85f, release);

    /// <summary>The level (0–1) at <paramref name="t"/> seconds after the start of a tone that is held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t <= held) return WhileHeld(t);
        // The release starts from wherever the tone was when it was let go.
        float release = MathF.Max(Release, ShortestEdge);
        float after = t - held;
        return after >= release ? 0f : WhileHeld(held) * (1f - after / release);
    }

    float WhileHeld(float t)
    {
        float attack = MathF.Max(Attack, ShortestEdge);
        if (t < attack) return t / attack;
        if (t < attack + Decay)
        {
            // A curved fall, quick at first and slower towards the sustain, as a plucked string's.
            float left = 1f - (t - attack) / Decay;
            return Sustain + (1f - Sustain) * left * left;
        }
        return Sustain;
    }

    /// <summary>Seconds from the start of a tone held for <paramref name="held"/> seconds until it is silent.</summary>
    public float Length(float held) => held + MathF.Max(Release, ShortestEdge);
}
