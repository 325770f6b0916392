namespace Modules.LevelSpawner.Data;

/// <summary>
/// The shipped levels in play order, as addresses of level templates, and the rule that maps any
/// level number onto them: the list once in order, then the chosen overfill strategy.
/// </summary>
public sealed class LevelsCollection : ConfigAsset, IConfigCheck
{
    /// <summary>The settings key suffix of this list's shuffle.</summary>
    public const string ShuffleSaveKey = "levels_collection_a";

    [SerializeField] internal OverfillStrategy _overfillStrategy;

    /// <summary>First list index that takes part in the shuffled cycles.</summary>
    [SerializeField, ConfigRange(0, int.MaxValue)] internal int _shuffleStartId;

    /// <summary>Addresses of the level templates, in play order.</summary>
    public string[] Levels = [];

    /// <summary>Built by <see cref="Init"/>.</summary>
    [NonSerialized] public RandomIDShuffle? randomIDShuffle;

    public OverfillStrategy OverfillStrategy => _overfillStrategy;

    public int ShuffleStartId => _shuffleStartId;

    /// <summary>Builds the shuffle over the list's tail (restoring a saved one). Call once before asking for levels.</summary>
    public void Init()
    {
        _shuffleStartId = ShuffledLevelOrder.ShuffleStart(Levels.Length, _shuffleStartId);
        randomIDShuffle = ShuffledLevelOrder.CreateShuffle(ShuffleSaveKey, Levels.Length, _shuffleStartId, $"The level collection '{name}'");
    }

    /// <summary>The level entry for level number <paramref name="id"/> under this list's overfill strategy.</summary>
    public string Get(int id)
    {
        // A damaged save could hold a negative number; it plays the first level rather than fail.
        if (id < 0) id = 0;
        return _overfillStrategy switch
        {
            OverfillStrategy.PureRandom => GetWithRandomOverFill(id),
            OverfillStrategy.Shuffled => GetWithShuffle(id),
            _ => Levels[id % Levels.Length],
        };
    }

    /// <summary>In order, then an entry drawn anew at every call.</summary>
    public string GetWithRandomOverFill(int id) => id < Levels.Length ? Levels[id] : GetRandom();

    /// <summary>In order, then the tail from the shuffle start in shuffled cycles.</summary>
    public string GetWithShuffle(int id) => Levels[ShuffledLevelOrder.IndexFor(id, Levels.Length, _shuffleStartId, randomIDShuffle)];

    public string GetRandom() => Levels[Random.Range(0, Levels.Length)];

    /// <summary>An empty list has nothing to play, and nothing to shuffle.</summary>
    public void Check(ConfigProblems problems)
    {
        if (Levels.Length == 0) problems.Add(nameof(Levels), "the level list is empty; the game needs at least one level to play");
    }
}
