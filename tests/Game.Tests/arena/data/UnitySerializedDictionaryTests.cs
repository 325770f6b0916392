/*
 * Checks how a dictionary is written to and rebuilt from two parallel lists, keyData and
 * valueData. OnBeforeSerialize replaces the lists with the current entries, and OnAfterDeserialize
 * replaces the entries with what the lists hold. Order matters in both directions, because levels
 * are also picked by their position among the keys. The tests set the lists directly and call the
 * two hooks by hand, in the place of a serializer.
 */
using Modules.Coilclash.Data;

namespace Coilclash.Game.Tests.arena.data;

public class UnitySerializedDictionaryTests
{
    /// <summary>
    /// Fills the lists alone and leaves the dictionary without entries until OnAfterDeserialize is
    /// called. The arrays may differ in length, which the uneven cases rely on.
    /// </summary>
    static UnitySerializedDictionary<LevelID, int> Stored(LevelID[] keys, int[] values)
    {
        var dictionary = new UnitySerializedDictionary<LevelID, int>();
        dictionary.keyData.AddRange(keys);
        dictionary.valueData.AddRange(values);
        return dictionary;
    }

    [Fact]
    public void New_lists_Should_be_empty()
    {
        var dictionary = new UnitySerializedDictionary<LevelID, int>();

        Assert.Empty(dictionary.keyData);
        Assert.Empty(dictionary.valueData);
        Assert.Empty(dictionary);
    }

    [Fact]
    public void Before_serializing_Should_write_the_entries_in_enumeration_order_even_after_a_removal()
    {
        var dictionary = new UnitySerializedDictionary<LevelID, int>
        {
            [LevelID.Level4] = 40,
            [LevelID.Level1] = 10,
            [LevelID.Level7] = 70,
        };
        dictionary.Remove(LevelID.Level1);
        // A plain hash dictionary would put this key into the freed slot, ahead of Level7.
        dictionary[LevelID.Level2] = 20;
        // Stale content of unequal length, one key against two values. It must be gone after the
        // hook: appending to the lists instead of replacing them would leave Level9, 90 and 91 in
        // front.
        dictionary.keyData.Add(LevelID.Level9);
        dictionary.valueData.AddRange([90, 91]);

        dictionary.OnBeforeSerialize();

        Assert.Equal([LevelID.Level4, LevelID.Level7, LevelID.Level2], dictionary.keyData);
        Assert.Equal([40, 70, 20], dictionary.valueData);
        // Ties the written list to the dictionary's own enumeration, so the two orders cannot
        // drift apart unnoticed.
        Assert.Equal(dictionary.Keys, dictionary.keyData);
    }

    /// <summary>
    /// Each row holds the stored keys, the stored values, then the keys and values expected after
    /// loading.
    /// </summary>
    public static TheoryData<LevelID[], int[], LevelID[], int[]> StoredForms => new()
    {
        // Equal lists: every pair, in stored order, whatever the key values.
        { [LevelID.Level3, LevelID.Level1, LevelID.Level2], [3, 1, 2], [LevelID.Level3, LevelID.Level1, LevelID.Level2], [3, 1, 2] },
        // More keys than values, and more values than keys: the common prefix only.
        { [LevelID.Level1, LevelID.Level2, LevelID.Level3], [1, 2], [LevelID.Level1, LevelID.Level2], [1, 2] },
        { [LevelID.Level5], [5, 6, 7], [LevelID.Level5], [5] },
        // A key that comes again takes the later value and keeps its first place.
        { [LevelID.Level2, LevelID.Level1, LevelID.Level2], [20, 10, 22], [LevelID.Level2, LevelID.Level1], [22, 10] },
        { [], [1, 2], [], [] },
    };

    [Theory]
    [MemberData(nameof(StoredForms))]
    public void After_deserializing_Should_hold_the_common_pairs_in_stored_order(LevelID[] keys, int[] values, LevelID[] expectedKeys, int[] expectedValues)
    {
        var dictionary = Stored(keys, values);
        dictionary[LevelID.Level10] = 100; // from before the load: must go

        dictionary.OnAfterDeserialize();

        Assert.Equal(expectedKeys, dictionary.Keys);
        Assert.Equal(expectedValues, dictionary.Values);
    }

    /// <summary>
    /// The stored order deliberately runs against the numeric order of the ids, so sorting the keys
    /// would put Level1 first and fail here.
    /// </summary>
    [Fact]
    public void Level_bundles_stored_as_Level3_then_Level1_Should_give_Level3_at_position_0()
    {
        var third = new LevelsConfigs();
        var first = new LevelsConfigs();
        var levels = new LevelConfig();
        levels.keyData.AddRange([LevelID.Level3, LevelID.Level1]);
        levels.valueData.AddRange([third, first]);

        levels.OnAfterDeserialize();
        var keys = levels.Keys.ToArray();

        Assert.Equal(LevelID.Level3, keys[0]);
        Assert.Same(third, levels[keys[0]]);
        Assert.Same(first, levels[keys[1]]);
    }

    /// <summary>
    /// The keys go in as b, a, c, which is neither ascending nor descending, so any sorting on the
    /// way out or back would show.
    /// </summary>
    [Fact]
    public void A_round_trip_Should_keep_entries_and_order()
    {
        var dictionary = new UnitySerializedDictionary<string, int> { ["b"] = 2, ["a"] = 1, ["c"] = 3 };
        dictionary.OnBeforeSerialize();
        var loaded = new UnitySerializedDictionary<string, int>();
        loaded.keyData.AddRange(dictionary.keyData);
        loaded.valueData.AddRange(dictionary.valueData);

        loaded.OnAfterDeserialize();

        Assert.Equal(["b", "a", "c"], loaded.Keys);
        Assert.Equal([2, 1, 3], loaded.Values);
    }

    [Fact]
    public void Missing_lists_and_empty_keys_Should_be_survived_and_empty_keys_skipped()
    {
        var missing = new UnitySerializedDictionary<string, int> { ["x"] = 1 };
        // Writing must create the key list anew when it is null, not fail on it.
        missing.keyData = null!;
        missing.OnBeforeSerialize();
        Assert.Equal(["x"], missing.keyData);
        // With one list null there are no common pairs, so loading leaves nothing, and the earlier
        // entry x goes too.
        missing.valueData = null!;
        missing.OnAfterDeserialize();
        Assert.Empty(missing);

        var holes = new UnitySerializedDictionary<string, int>();
        // The null key takes its value 2 with it. The pairs after it must not shift: c keeps 3 and
        // does not inherit 2.
        holes.keyData.AddRange(["a", null!, "c"]);
        holes.valueData.AddRange([1, 2, 3]);
        holes.OnAfterDeserialize();
        Assert.Equal(["a", "c"], holes.Keys);
        Assert.Equal([1, 3], holes.Values);
    }
}
