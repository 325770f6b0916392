namespace Coilclash.Engine;

/// <summary>
/// Spelling distance for "did you mean" hints: insertions, deletions, substitutions and swaps of
/// neighbouring letters each cost one. Only used on the error path, so plain arrays are fine.
/// </summary>
internal static class EditDistance
{
    public static int Between(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (int i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (int j = 0; j <= b.Length; j++) d[0, j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = a[i - 1] == b[j - 1] ? 0 : 1;
                int best = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1]) best = Math.Min(best, d[i - 2, j - 2] + 1);
                d[i, j] = best;
            }
        }
        return d[a.Length, b.Length];
    }

    /// <summary>The candidate closest to <paramref name="name"/>, if one is close enough to be a likely typo (the first wins a tie).</summary>
    public static string? Nearest(string name, IEnumerable<string> candidates)
    {
        int allowed = Math.Max(1, name.Length / 3);
        string? nearest = null;
        int nearestDistance = int.MaxValue;
        foreach (var candidate in candidates)
        {
            if (candidate == name) continue;
            int distance = Between(name, candidate);
            if (distance <= allowed && distance < nearestDistance)
            {
                nearest = candidate;
                nearestDistance = distance;
            }
        }
        return nearest;
    }

    /// <summary>" (did you mean 'X'?)" for the nearest candidate, or nothing.</summary>
    public static string Hint(string name, IEnumerable<string> candidates)
        => Nearest(name, candidates) is { } nearest ? $" (did you mean '{nearest}'?)" : "";
}
