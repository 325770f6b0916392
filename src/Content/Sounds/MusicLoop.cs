namespace Coilclash.Content.Sounds;

/// <summary>
/// The calm loop under a round: eight bars at 84 beats a minute in C major — soft triangle chords,
/// a round sine bass on the first and third beats, a plucked pentatonic tune and a faint shaker.
/// The last bar leads back into the first, and the chords' tails wrap round, so it loops without
/// a seam.
/// </summary>
internal static class MusicLoop
{
    const float BeatsPerMinute = 84f;
    const float Beat = 60f / BeatsPerMinute;
    const float Bar = 4f * Beat;
    const int Bars = 8;

    // Per bar: the chord's notes, its bass note, and a second chord for the bar's second half (or none).
    static readonly (string[] Chord, string Bass, string[]? Then)[] _harmony =
    [
        (["C4", "E4", "G4", "B4"], "C3", null),
        (["A3", "C4", "E4", "G4"], "A2", null),
        (["F3", "A3", "C4", "E4"], "F2", null),
        (["G3", "B3", "D4", "E4"], "G2", null),
        (["C4", "E4", "G4", "B4"], "C3", null),
        (["E3", "G3", "B3", "D4"], "E2", null),
        (["F3", "A3", "C4", "E4"], "F2", null),
        (["G3", "C4", "D4"], "G2", ["G3", "B3", "D4", "F4"]),
    ];

    // The tune: bar, beat in the bar, note, length in beats.
    static readonly (int Bar, float Beat, string Note, float Beats)[] _tune =
    [
        (0, 0f, "E5", 1.5f), (0, 1.5f, "G5", 0.5f), (0, 2f, "A5", 1f), (0, 3f, "G5", 1f),
        (1, 0f, "E5", 2f), (1, 2f, "D5", 0.5f), (1, 2.5f, "C5", 0.5f), (1, 3f, "D5", 1f),
        (2, 0f, "C5", 1f), (2, 1f, "A4", 1f), (2, 2f, "C5", 0.5f), (2, 2.5f, "D5", 0.5f), (2, 3f, "E5", 1f),
        (3, 0f, "D5", 2.5f), (3, 3f, "G4", 1f),
        (4, 0f, "E5", 1f), (4, 1f, "G5", 1f), (4, 2f, "C6", 1.5f), (4, 3.5f, "B5", 0.5f),
        (5, 0f, "G5", 2f), (5, 2f, "E5", 1f), (5, 3f, "D5", 1f),
        (6, 0f, "C5", 1f), (6, 1f, "D5", 0.5f), (6, 1.5f, "E5", 0.5f), (6, 2f, "A5", 2f),
        (7, 0f, "G5", 1.5f), (7, 1.5f, "F5", 0.5f), (7, 2f, "D5", 2f),
    ];

    public static float Seconds => Bars * Bar;

    public static SoundClip Make(string name)
    {
        var sketch = new SoundSketch(Seconds, loop: true);
        var pad = Envelope.Pad(0.6f, 1.2f);
        var bass = new Envelope(0.01f, 0.4f, 0.35f, 0.25f);
        var pluck = new Envelope(0.008f, 0.25f, 0.4f, 0.35f);
        for (int bar = 0; bar < Bars; bar++)
        {
            var (chord, root, then) = _harmony[bar];
            float start = bar * Bar;
            float held = then is null ? Bar - 0.1f : Bar / 2f - 0.05f;
            foreach (var note in chord) sketch.Add(new Tone(Waveform.Triangle, start, held, Notes.Of(note), 0.16f, pad) { LowPass = 1200f });
            if (then is not null)
            {
                foreach (var note in then) sketch.Add(new Tone(Waveform.Triangle, start + Bar / 2f, held, Notes.Of(note), 0.16f, pad) { LowPass = 1200f });
            }
            for (int beat = 0; beat < 4; beat += 2)
            {
                sketch.Add(new Tone(Waveform.Sine, start + beat * Beat, 0.6f, Notes.Of(root), 0.5f, bass));
                sketch.Add(new Tone(Waveform.Triangle, start + beat * Beat, 0.6f, Notes.Of(root), 0.08f, bass));
            }
            // The shaker, on the off-beats.
            for (int eighth = 1; eighth < 8; eighth += 2)
                sketch.Add(new Tone(Waveform.Noise, start + eighth * Beat / 2f, 0.005f, 0f, 0.05f, Envelope.Pluck(0.04f)) { LowPass = 7000f });
        }
        foreach (var (bar, beat, note, beats) in _tune)
        {
            float start = bar * Bar + beat * Beat;
            sketch.Add(new Tone(Waveform.Triangle, start, beats * Beat * 0.85f, Notes.Of(note), 0.22f, pluck) { LowPass = 3000f, VibratoSemitones = 0.05f, VibratoRate = 5f });
        }
        return sketch.Render(name, peak: 0.7f);
    }
}
