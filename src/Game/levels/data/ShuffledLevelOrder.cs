namespace Modules.LevelSpawner.Data;

/// <summary>
/// The play order shared by the level list and the scene list: the whole list in order first, then
/// the entries from the shuffle start on in shuffled cycles.
/// </summary>
internal static class ShuffledLevelOrder
{
    /// <summary>The shuffle start to use: one that leaves no entry to shuffle falls back to 0, the whole list.</summary>
    public static int ShuffleStart(int count, int shuffleStartId) => count - shuffleStartId <= 0 ? 0 : shuffleStartId;

    /// <summary>Builds the persistent shuffle over the tail of a list of <paramref name="count"/> entries.</summary>
    public static RandomIDShuffle CreateShuffle(string saveKey, int count, int shuffleStartId, string listName)
    {
        if (count < 1)
            throw new InvalidOperationException($"{listName} is empty; it needs at least one entry to play.");
        return new RandomIDShuffle(saveKey, count - shuffleStartId);
    }

    /// <summary>The list index for level number <paramref name="id"/>.</summary>
    public static int IndexFor(int id, int count, int shuffleStartId, RandomIDShuffle? shuffle)
    {
        // A damaged save could hold a negative number; it plays the first entry rather than fail.
        if (id < 0) return 0;
        if (id < count) return id;
        if (shuffle is null)
            throw new InvalidOperationException("The level list was asked for a shuffled entry before Init built its shuffle.");
        // id ≥ count > shuffle start, so the shuffle id is never negative.
        return shuffleStartId + shuffle.Get(id - shuffleStartId);
    }
}
