using System.Globalization;

namespace Coilclash.App.Simulation;

/// <summary>Reads the --levels value: level numbers and ranges separated by commas, such as "1-10", "3" or "1,4,7-9".</summary>
public static class LevelSelection
{
    /// <summary>The highest level number a list may name, far above the game's levels: a range up to the top of the int range would fill memory and, at int.MaxValue, never end.</summary>
    public const int MaxLevel = 10_000;

    /// <summary>The levels in the order given, each once; false with a message for the user when the text is not such a list.</summary>
    public static bool TryParse(string text, out IReadOnlyList<int> levels, out string error)
    {
        var chosen = new List<int>();
        var seen = new HashSet<int>();
        levels = chosen;
        error = "";
        foreach (string part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            string[] ends = part.Split('-', StringSplitOptions.TrimEntries);
            if (ends.Length > 2 || !TryLevel(ends[0], out int first) || !TryLevel(ends[^1], out int last) || last < first)
            {
                error = $"--levels needs level numbers from 1 to {MaxLevel}, or ranges such as 1-10, separated by commas; '{part}' is neither.";
                return false;
            }
            for (int level = first; level <= last; level++)
            {
                if (seen.Add(level)) chosen.Add(level);
            }
        }
        return true;
    }

    static bool TryLevel(string text, out int level)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out level) && level >= 1 && level <= MaxLevel;
}
