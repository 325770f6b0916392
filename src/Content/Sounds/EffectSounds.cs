namespace Coilclash.Content.Sounds;

/// <summary>
/// The game's effects, each a few synthesised tones: short and soft for what happens often
/// (eating, clicks), brighter for bonuses, chords for the end of a round.
/// </summary>
internal static class EffectSounds
{
    /// <summary>A round pop that rises: a bite of food.</summary>
    public static SoundClip Eat(string name) => new SoundSketch()
        .Add(new Tone(Waveform.Sine, 0f, 0.05f, 520f, 1f, Envelope.Pluck(0.07f)) { FrequencyEnd = 880f })
        .Add(new Tone(Waveform.Triangle, 0f, 0.03f, 1040f, 0.25f, Envelope.Pluck(0.04f)) { FrequencyEnd = 1760f })
        .Render(name);

    /// <summary>The double-points bonus: a coin's two bright notes.</summary>
    public static SoundClip PointBonus(string name) => new SoundSketch()
        .Add(new Tone(Waveform.Square, 0f, 0.07f, Notes.Of("B5"), 0.5f, new Envelope(0.003f, 0.02f, 0.8f, 0.01f)) { LowPass = 3500f })
        .Add(new Tone(Waveform.Square, 0.075f, 0.05f, Notes.Of("E6"), 0.5f, new Envelope(0.003f, 0.3f, 0f, 0.05f)) { LowPass = 3500f })
        .Add(new Tone(Waveform.Sine, 0.075f, 0.05f, Notes.Of("E6"), 0.5f, new Envelope(0.003f, 0.4f, 0f, 0.05f)))
        .Render(name);

    /// <summary>The speed bonus: a rising sweep with a rush of air.</summary>
    public static SoundClip SpeedBonus(string name) => new SoundSketch()
        .Add(new Tone(Waveform.Saw, 0f, 0.3f, 220f, 0.6f, new Envelope(0.04f, 0.1f, 0.7f, 0.12f)) { FrequencyEnd = 880f, LowPass = 2200f })
        .Add(new Tone(Waveform.Saw, 0f, 0.3f, 222f, 0.4f, new Envelope(0.04f, 0.1f, 0.7f, 0.12f)) { FrequencyEnd = 890f, LowPass = 2200f })
        .Add(new Tone(Waveform.Noise, 0.02f, 0.25f, 0f, 0.35f, new Envelope(0.15f, 0.05f, 0.6f, 0.15f)) { LowPass = 3000f })
        .Render(name);

    /// <summary>The shield bonus: a warm chord that shimmers.</summary>
    public static SoundClip ShieldBonus(string name)
    {
        var sketch = new SoundSketch();
        var swell = new Envelope(0.03f, 0.1f, 0.7f, 0.35f);
        foreach (var note in (string[])["C5", "E5", "G5"])
            sketch.Add(new Tone(Waveform.Triangle, 0f, 0.35f, Notes.Of(note), 0.4f, swell) { VibratoSemitones = 0.12f, VibratoRate = 6f });
        sketch.Add(new Tone(Waveform.Sine, 0.04f, 0.3f, Notes.Of("C6"), 0.3f, swell) { VibratoSemitones = 0.15f, VibratoRate = 6.5f });
        return sketch.Render(name);
    }

    /// <summary>A bonus running out: two soft notes going down.</summary>
    public static SoundClip BonusEnds(string name) => new SoundSketch()
        .Add(new Tone(Waveform.Triangle, 0f, 0.08f, Notes.Of("G5"), 0.6f, Envelope.Pluck(0.14f)))
        .Add(new Tone(Waveform.Triangle, 0.12f, 0.12f, Notes.Of("C5"), 0.6f, Envelope.Pluck(0.25f)))
        .Render(name);

    /// <summary>The player's dragon bites another: a crunch over a thump.</summary>
    public static SoundClip Kill(string name) => new SoundSketch()
        .Add(new Tone(Waveform.Noise, 0f, 0.02f, 0f, 0.7f, Envelope.Pluck(0.12f)) { LowPass = 1800f })
        .Add(new Tone(Waveform.Square, 0f, 0.15f, 300f, 0.35f, Envelope.Pluck(0.16f)) { FrequencyEnd = 90f, LowPass = 1200f })
        .Add(new Tone(Waveform.Sine, 0f, 0.18f, 130f, 0.8f, Envelope.Pluck(0.2f)) { FrequencyEnd = 50f })
        .Render(name);

    /// <summary>The player's dragon dies: a falling wail and a thud.</summary>
    public static SoundClip Death(string name) => new SoundSketch()
        .Add(new Tone(Waveform.Square, 0f, 0.6f, 440f, 0.45f, new Envelope(0.01f, 0.2f, 0.6f, 0.25f)) { FrequencyEnd = 110f, LowPass = 1400f, VibratoSemitones = 0.3f, VibratoRate = 8f })
        .Add(new Tone(Waveform.Noise, 0f, 0.05f, 0f, 0.5f, Envelope.Pluck(0.3f)) { LowPass = 700f })
        .Add(new Tone(Waveform.Sine, 0f, 0.25f, 110f, 0.6f, Envelope.Pluck(0.35f)) { FrequencyEnd = 45f })
        .Render(name);

    /// <summary>The round begins: two notes up.</summary>
    public static SoundClip RoundStart(string name) => new SoundSketch()
        .Add(new Tone(Waveform.Triangle, 0f, 0.06f, Notes.Of("C5"), 0.6f, Envelope.Pluck(0.12f)))
        .Add(new Tone(Waveform.Triangle, 0.1f, 0.12f, Notes.Of("G5"), 0.6f, Envelope.Pluck(0.35f)))
        .Add(new Tone(Waveform.Sine, 0.1f, 0.12f, Notes.Of("G6"), 0.2f, Envelope.Pluck(0.3f)))
        .Render(name);

    /// <summary>The round is won: a major arpeggio into a held chord.</summary>
    public static SoundClip Win(string name)
    {
        var sketch = new SoundSketch();
        string[] run = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < run.Length; i++)
        {
            sketch.Add(new Tone(Waveform.Triangle, i * 0.11f, 0.1f, Notes.Of(run[i]), 0.5f, Envelope.Pluck(0.2f)));
            sketch.Add(new Tone(Waveform.Square, i * 0.11f, 0.05f, Notes.Of(run[i]), 0.15f, Envelope.Pluck(0.12f)) { LowPass = 2500f });
        }
        var chord = new Envelope(0.02f, 0.3f, 0.6f, 0.7f);
        foreach (var note in (string[])["C4", "G4", "C5", "E5", "G5", "C6"])
            sketch.Add(new Tone(Waveform.Triangle, 0.46f, 0.6f, Notes.Of(note), 0.3f, chord) { VibratoSemitones = 0.06f, VibratoRate = 5f });
        return sketch.Render(name);
    }

    /// <summary>The round is lost: a minor line down into a low, dark chord.</summary>
    public static SoundClip Loss(string name)
    {
        var sketch = new SoundSketch();
        string[] run = ["E5", "C5", "A4"];
        for (int i = 0; i < run.Length; i++)
            sketch.Add(new Tone(Waveform.Triangle, i * 0.2f, 0.16f, Notes.Of(run[i]), 0.5f, new Envelope(0.01f, 0.1f, 0.6f, 0.15f)));
        var chord = new Envelope(0.05f, 0.3f, 0.55f, 0.9f);
        foreach (var note in (string[])["A2", "A3", "C4", "E4"])
            sketch.Add(new Tone(Waveform.Triangle, 0.62f, 0.6f, Notes.Of(note), 0.35f, chord) { LowPass = 1500f, VibratoSemitones = 0.08f, VibratoRate = 4f });
        return sketch.Render(name);
    }

    /// <summary>A second of the ad countdown: a dry wooden tick.</summary>
    public static SoundClip CountdownTick(string name) => new SoundSketch()
        .Add(new Tone(Waveform.Sine, 0f, 0.01f, 1000f, 1f, Envelope.Pluck(0.06f)))
        .Add(new Tone(Waveform.Triangle, 0f, 0.005f, 2000f, 0.25f, Envelope.Pluck(0.025f)))
        .Render(name);

    /// <summary>The countdown's last second: a higher, longer tick.</summary>
    public static SoundClip CountdownLast(string name) => new SoundSketch()
        .Add(new Tone(Waveform.Sine, 0f, 0.02f, 1500f, 1f, Envelope.Pluck(0.14f)))
        .Add(new Tone(Waveform.Sine, 0f, 0.02f, 2250f, 0.3f, Envelope.Pluck(0.08f)))
        .Render(name);

    /// <summary>A button pressed: a short, soft click.</summary>
    public static SoundClip Click(string name) => new SoundSketch()
        .Add(new Tone(Waveform.Triangle, 0f, 0.01f, 1200f, 1f, Envelope.Pluck(0.035f)) { FrequencyEnd = 900f })
        .Add(new Tone(Waveform.Noise, 0f, 0.003f, 0f, 0.15f, Envelope.Pluck(0.01f)) { LowPass = 5000f })
        .Render(name);
}
