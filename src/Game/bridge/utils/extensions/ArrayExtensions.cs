/// <summary>Forgiving reads and random picks on arrays.</summary>
public static class ArrayExtensions
{
    /// <summary>The element at <paramref name="index"/> clamped into the array; the empty value for a missing or empty array.</summary>
    public static T? SafeGetAt<T>(this T[]? array, int index)
    {
        if (array is null || array.Length == 0) return default;
        return array[Math.Clamp(index, 0, array.Length - 1)];
    }

    /// <summary>An element chosen uniformly at random; the empty value for a missing or empty array.</summary>
    public static T? GetRandomElement<T>(this T[]? array)
    {
        if (array is null || array.Length == 0) return default;
        return array[Random.Range(0, array.Length)];
    }

    /// <summary>
    /// Shuffles in place, position by position from the start: each position swaps with a random one
    /// at or after it. Stops after <paramref name="numberOfSwaps"/> positions (all of them when negative),
    /// so the shuffled head is a uniform random pick of that many elements. A missing array is left alone.
    /// </summary>
    public static void ShuffleArray<T>(this T[]? array, int numberOfSwaps = -1)
    {
        if (array is null) return;
        int positions = numberOfSwaps < 0 ? array.Length : Math.Min(numberOfSwaps, array.Length);
        for (int i = 0; i < positions; i++)
        {
            int r = Random.Range(i, array.Length);
            (array[i], array[r]) = (array[r], array[i]);
        }
    }
}
