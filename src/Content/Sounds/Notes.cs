/*
 * Parses a note name from left to right, letter, optional accidental, then octave, into a semitone
 * offset from A4 that Tone.Note turns into the result.
 */
namespace Coilclash.Content.Sounds;

/// <summary>Notes by name ("C5", "F#3", "Bb4"), as frequencies in Hz, A4 being 440.</summary>
internal static class Notes
{
    public static float Of(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => -9,
            'D' => -7,
            'E' => -5,
            'F' => -4,
            'G' => -2,
            'A' => 0,
            'B' => 2,
            _ => throw new ArgumentException($"'{name}' is not a note.", nameof(name)),
        };
        int at = 1;
        // Only a lowercase b is a flat, though the letter may be either case.
        if (at < name.Length && name[at] == '#') { semitone++; at++; }
        else if (at < name.Length && name[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(name.AsSpan(at), out int octave)) throw new ArgumentException($"'{name}' has no octave.", nameof(name));
        // "C5" gives -9 + 12 = 3; "Bb4" gives 1.
        return Tone.Note(semitone + (octave - 4) * 12);
    }
}
