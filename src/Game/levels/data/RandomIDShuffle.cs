namespace Modules.LevelSpawner.Data;

/// <summary>
/// A permutation of the ids 0 … n − 1 that survives a restart of the application. Ids are asked in
/// rising order; each multiple of n starts a new cycle with a fresh order, and a cycle never starts
/// with the id that ended the one before. Only two integers are kept in the settings store: the id
/// asked last and the value handed out for it, so after a relaunch that id maps to the same value
/// while the rest of its cycle is drawn anew.
/// </summary>
/// <remarks>
/// Every position swaps with any position when shuffling. That is not an even draw over all orders,
/// but the stored value of an earlier install is only meaningful under this exact sequence of random
/// draws, so the algorithm stays as it is.
/// </remarks>
public sealed class RandomIDShuffle
{
    public const string LAST_ID_VALUE_SAVE_KEY = "M_QV_SHUFFLE_last_id_value_";
    public const string LAST_VALUE_SAVE_KEY = "M_QV_SHUFFLE_last_value_";

    readonly string _saveKey;
    readonly string _lastIdKey;
    readonly string _lastValueKey;

    /// <summary>Ids 0 … <paramref name="amount"/> − 1, restored from the save under <paramref name="saveKey"/> when there is one, else freshly shuffled.</summary>
    public RandomIDShuffle(string saveKey, int amount)
    {
        ArgumentNullException.ThrowIfNull(saveKey);
        ArgumentOutOfRangeException.ThrowIfLessThan(amount, 1);
        _saveKey = saveKey;
        _lastIdKey = LAST_ID_VALUE_SAVE_KEY + saveKey;
        _lastValueKey = LAST_VALUE_SAVE_KEY + saveKey;
        bool hasSave = HasSave();
        IDS = new int[amount];
        for (int i = 0; i < amount; i++) IDS[i] = i;
        if (hasSave) Load();
        else Shuffle();
    }

    /// <summary>The id asked last (0 at start).</summary>
    public int Current { get; private set; }

    /// <summary>The current permutation.</summary>
    public int[] IDS { get; }

    /// <summary>The suffix that makes this shuffle's two settings keys unique.</summary>
    public string SaveKey => _saveKey;

    /// <summary>The value for <paramref name="id"/>; a new cycle is shuffled when the id starts one. The state is saved at once.</summary>
    public int Get(int id)
    {
        int n = IDS.Length;
        // Asking the id of the moment again (a restarted level) must not reshuffle its cycle.
        if (id != Current && id % n == 0) Shuffle();
        Current = id;
        Save();
        return IDS[Current % n];
    }

    /// <summary>Draws a new order; the first entry never repeats the entry that was last, so cycles do not join on the same id.</summary>
    public void Shuffle()
    {
        int n = IDS.Length;
        int last = IDS[n - 1];
        for (int i = 0; i < n; i++)
        {
            int j = Random.Range(0, n);
            (IDS[i], IDS[j]) = (IDS[j], IDS[i]);
        }
        if (IDS[0] == last) (IDS[0], IDS[n - 1]) = (IDS[n - 1], IDS[0]);
    }

    /// <summary>Shuffles, then puts the saved value back at the saved id's position. A value no longer in range (the list shrank), or a damaged negative id, leaves <see cref="Current"/> at 0.</summary>
    public void Load()
    {
        int lastId = PlayerPrefs.GetInt(_lastIdKey, 0);
        int lastValue = PlayerPrefs.GetInt(_lastValueKey, 0);
        Shuffle();
        int found = Array.IndexOf(IDS, lastValue);
        if (found < 0 || lastId < 0) return;
        int target = lastId % IDS.Length;
        (IDS[found], IDS[target]) = (IDS[target], IDS[found]);
        Current = lastId;
    }

    public bool HasSave() => PlayerPrefs.HasKey(_lastIdKey) && PlayerPrefs.HasKey(_lastValueKey);

    /// <summary>Stores the id asked last and its value, and writes the settings store to disk.</summary>
    public void Save()
    {
        PlayerPrefs.SetInt(_lastIdKey, Current);
        PlayerPrefs.SetInt(_lastValueKey, IDS[Current % IDS.Length]);
        PlayerPrefs.Save();
    }
}
