/*
 * Checks the shuffle that turns a growing id into a value from 0 to n - 1 and remembers the last
 * answer between launches. An id's place in the current permutation is its remainder by n, and
 * each new cycle of n ids gets a new permutation. Get saves the id and its value under two
 * settings keys, and the constructor reads them back, so a test must open its LevelsLaunch, and
 * write any prepared save, before creating the shuffle.
 */
using Modules.LevelSpawner.Data;

namespace Coilclash.Game.Tests.levels.data;

public class PersistentShuffleTests : IDisposable
{
    const string Key = "probe";
    const string IdKey = RandomIDShuffle.LAST_ID_VALUE_SAVE_KEY + Key;
    const string ValueKey = RandomIDShuffle.LAST_VALUE_SAVE_KEY + Key;

    readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    StoragePaths Paths => StoragePaths.ForDirectory(_folder.Path);

    /// <summary>
    /// Size 2 is the tightest case: a cycle that may not start with the previous last value has to
    /// repeat the previous order.
    /// </summary>
    public static TheoryData<int, int> SizesAndSeeds()
    {
        var data = new TheoryData<int, int>();
        foreach (int n in new[] { 2, 3, 5 })
            for (int seed = 1; seed <= 12; seed++) data.Add(n, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(SizesAndSeeds))]
    public void Every_cycle_Should_be_a_permutation_that_does_not_start_with_the_id_that_ended_the_cycle_before(int n, int seed)
    {
        using var launch = new LevelsLaunch(Paths, seed);
        var shuffle = new RandomIDShuffle(Key, n);

        int? lastOfPrevious = null;
        for (int cycle = 0; cycle < 30; cycle++)
        {
            // Ids are asked in rising order, one full cycle at a time: for n = 3, cycle 2 asks 6,
            // 7 and 8.
            var values = Enumerable.Range(cycle * n, n).Select(shuffle.Get).ToArray();
            Assert.Equal(Enumerable.Range(0, n), values.Order());
            if (lastOfPrevious is { } last) Assert.NotEqual(last, values[0]);
            lastOfPrevious = values[^1];
        }
    }

    [Fact]
    public void Shuffle_Should_swap_every_position_with_a_position_drawn_from_the_whole_range()
    {
        // Stored shuffles of earlier installs are only valid under this exact sequence of draws:
        // replay the engine's generator and compare with the swap-with-any walk.
        const int seed = 7;
        using var launch = new LevelsLaunch(Paths, seed);
        // A separate generator with the launch's seed gives the same numbers only if the shuffle
        // draws in the same order and with the same ranges.
        var replay = new RandomSource(seed);

        var shuffle = new RandomIDShuffle(Key, 6);

        int[] expected = [0, 1, 2, 3, 4, 5];
        for (int i = 0; i < expected.Length; i++)
        {
            // The partner comes from the whole range at every step, not just from the positions
            // still ahead. Narrowing the range would change the resulting order.
            int j = replay.Range(0, expected.Length);
            (expected[i], expected[j]) = (expected[j], expected[i]);
        }
        // The starting order ends with 5, so the rule against repeats across a boundary already
        // applies to the first shuffle: a leading 5 changes places with the last entry.
        if (expected[0] == 5) (expected[0], expected[5]) = (expected[5], expected[0]);
        Assert.Equal(expected, shuffle.IDS);
        Assert.Equal(0, shuffle.Current);
    }

    [Fact]
    public void Asking_the_same_id_again_Should_give_the_same_value_and_reshuffle_nothing()
    {
        using var launch = new LevelsLaunch(Paths);
        var shuffle = new RandomIDShuffle(Key, 4);
        int first = shuffle.Get(8);
        // A copy is taken because a reshuffle in place would otherwise change both sides of the
        // comparison.
        var order = shuffle.IDS.ToArray();

        for (int i = 0; i < 5; i++) Assert.Equal(first, shuffle.Get(8));

        Assert.Equal(order, shuffle.IDS);
        Assert.Equal(8, shuffle.Current);
    }

    [Fact]
    public void Get_Should_store_the_id_and_its_value_and_write_them_to_disk_at_once()
    {
        using var launch = new LevelsLaunch(Paths);
        var shuffle = new RandomIDShuffle(Key, 3);
        // Creating a shuffle saves nothing; only an answer from Get does.
        Assert.False(shuffle.HasSave());
        Assert.Equal("", launch.SettingsOnDisk);

        int value = shuffle.Get(4);

        Assert.True(shuffle.HasSave());
        Assert.Equal(4, PlayerPrefs.GetInt(IdKey, -1));
        Assert.Equal(value, PlayerPrefs.GetInt(ValueKey, -1));
        // The launch is still open here, so the write cannot have waited for shutdown.
        Assert.Contains(IdKey, launch.SettingsOnDisk);
        Assert.Contains(ValueKey, launch.SettingsOnDisk);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 1)]
    [InlineData(9, 8)]
    public void After_a_relaunch_the_id_asked_last_Should_give_the_same_value(int firstSeed, int secondSeed)
    {
        int before;
        using (var first = new LevelsLaunch(Paths, firstSeed))
        {
            var shuffle = new RandomIDShuffle(Key, 5);
            shuffle.Get(5);
            before = shuffle.Get(7);
        }

        using var second = new LevelsLaunch(Paths, secondSeed);
        var restored = new RandomIDShuffle(Key, 5);

        Assert.Equal(7, restored.Current);
        // Id 7 sits at place 7 % 5 = 2. The saved value is back there before Get is called, so the
        // constructor does the restoring.
        Assert.Equal(before, restored.IDS[7 % 5]);
        // Only the last value is promised to survive; the others may stand in another order but
        // must still complete the permutation.
        Assert.Equal(Enumerable.Range(0, 5), restored.IDS.Order());
        Assert.Equal(before, restored.Get(7));
    }

    /// <summary>
    /// The shuffle has three ids, so the saved value 7 is out of range although id 4 would be
    /// usable. In the second case the value 1 fits but the id is negative. Either fault discards
    /// the whole save.
    /// </summary>
    [Theory]
    [InlineData(4, 7)] // the saved value no longer exists: the list shrank
    [InlineData(-3, 1)] // a damaged id
    public void A_save_that_does_not_fit_Should_leave_a_fresh_permutation_at_id_0(int savedId, int savedValue)
    {
        using var launch = new LevelsLaunch(Paths);
        PlayerPrefs.SetInt(IdKey, savedId);
        PlayerPrefs.SetInt(ValueKey, savedValue);

        var shuffle = new RandomIDShuffle(Key, 3);

        Assert.Equal(0, shuffle.Current);
        Assert.Equal([0, 1, 2], shuffle.IDS.Order());
    }

    /// <summary>
    /// With one id the rule against repeats cannot be met, so 0 must simply come again in every
    /// cycle.
    /// </summary>
    [Fact]
    public void A_single_id_Should_come_every_time()
    {
        using var launch = new LevelsLaunch(Paths);
        var shuffle = new RandomIDShuffle(Key, 1);

        Assert.All(Enumerable.Range(0, 6), id => Assert.Equal(0, shuffle.Get(id)));
    }

    [Fact]
    public void An_empty_shuffle_Should_be_refused()
    {
        using var launch = new LevelsLaunch(Paths);

        Assert.Throws<ArgumentOutOfRangeException>(() => new RandomIDShuffle(Key, 0));
    }
}
