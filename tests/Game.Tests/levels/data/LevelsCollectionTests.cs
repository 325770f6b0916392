/*
 * Checks which level a collection gives for a level number, inside the list and past its end,
 * under the Loop, PureRandom and Shuffled strategies. Every test first opens a LevelsLaunch on the
 * test's own folder and only then builds and initialises a collection. Opening a second launch on
 * the same folder plays the part of a restarted game, which is how the saved shuffle is tested.
 */
using Modules.LevelSpawner.Data;

namespace Coilclash.Game.Tests.levels.data;

public class LevelsCollectionTests : IDisposable
{
    /// <summary>
    /// The names are already in sorted order, so sorted draws can be compared with this array
    /// directly.
    /// </summary>
    static readonly string[] _fiveLevels = ["A", "B", "C", "D", "E"];
    const string ShuffleIdKey = RandomIDShuffle.LAST_ID_VALUE_SAVE_KEY + "levels_collection_a";

    readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    StoragePaths Paths => StoragePaths.ForDirectory(_folder.Path);

    /// <summary>
    /// Strategy and start id must be set before Init, which settles the effective start and builds
    /// the shuffle from them.
    /// </summary>
    static LevelsCollection Collection(OverfillStrategy strategy, int shuffleStartId = 0, string[]? levels = null)
    {
        var collection = new LevelsCollection { name = "Levels", Levels = levels ?? _fiveLevels };
        collection._overfillStrategy = strategy;
        collection._shuffleStartId = shuffleStartId;
        collection.Init();
        return collection;
    }

    /// <summary>
    /// A repeat across a cycle boundary is a matter of chance, about one in three for unguarded
    /// cycles of three, so one seed could pass by luck.
    /// </summary>
    public static TheoryData<int> Seeds() => [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Shuffled_Should_play_the_list_in_order_then_replay_its_tail_in_cycles_that_do_not_repeat_across_a_boundary(int seed)
    {
        using var launch = new LevelsLaunch(Paths, seed);
        var levels = Collection(OverfillStrategy.Shuffled, shuffleStartId: 2);

        var played = Enumerable.Range(0, 11).Select(levels.Get).ToArray();

        // Five levels with start 2: numbers 0 to 4 follow the list, 5 to 7 are the first cycle of
        // C, D and E, and 8 to 10 the second.
        Assert.Equal(_fiveLevels, played[..5]);
        Assert.Equal(["C", "D", "E"], played[5..8].Order());
        Assert.Equal(["C", "D", "E"], played[8..11].Order());
        Assert.NotEqual(played[7], played[8]);
    }

    /// <summary>
    /// Number 13 leaves 3, which is D. For -2 the C# remainder is -2, no valid index, and wrapping
    /// it round would give D; the expected A shows that negative numbers go to the first entry
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(4, "E")]
    [InlineData(5, "A")]
    [InlineData(7, "C")]
    [InlineData(13, "D")]
    [InlineData(-2, "A")] // a damaged save plays the first level
    public void Loop_Should_take_the_level_number_modulo_the_list_length(int level, string expected)
    {
        using var launch = new LevelsLaunch(Paths);

        Assert.Equal(expected, Collection(OverfillStrategy.Loop).Get(level));
    }

    [Fact]
    public void PureRandom_Should_play_in_order_then_draw_any_level_anew_at_every_call()
    {
        using var launch = new LevelsLaunch(Paths);
        var levels = Collection(OverfillStrategy.PureRandom);

        Assert.Equal(_fiveLevels, Enumerable.Range(0, 5).Select(levels.Get));
        // The same number is asked 200 times; with five levels, missing one in that many even
        // draws is practically impossible.
        var drawn = Enumerable.Range(0, 200).Select(_ => levels.Get(5)).ToArray();
        Assert.All(drawn, level => Assert.Contains(level, _fiveLevels));
        // Drawn anew each time: asking the same number twice can answer differently, and every level comes up.
        Assert.Equal(_fiveLevels, drawn.Distinct().Order());
        // Numbers inside the list stay fixed even after random draws.
        Assert.Equal("D", levels.Get(3));
    }

    /// <summary>
    /// The cycle is the list length minus the start: start 2 leaves 5 - 2 = 3 levels. Starts 5 and
    /// 9 leave none, so the start falls back to 0 and the cycle covers all five.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(2, 2, 3)]
    [InlineData(4, 4, 1)]
    [InlineData(5, 0, 5)] // nothing left to shuffle: the whole list is
    [InlineData(9, 0, 5)]
    public void Init_Should_shuffle_the_tail_from_the_start_id_or_the_whole_list_when_the_start_leaves_none(int startId, int expectedStart, int expectedCycle)
    {
        using var launch = new LevelsLaunch(Paths);

        var levels = Collection(OverfillStrategy.Shuffled, startId);

        Assert.Equal(expectedStart, levels.ShuffleStartId);
        Assert.Equal(expectedCycle, levels.randomIDShuffle!.IDS.Length);
    }

    [Fact]
    public void A_start_id_past_the_end_Should_shuffle_the_whole_list_from_level_number_5_on()
    {
        using var launch = new LevelsLaunch(Paths, seed: 4);
        var levels = Collection(OverfillStrategy.Shuffled, shuffleStartId: 5);

        var played = Enumerable.Range(0, 15).Select(levels.Get).ToArray();

        Assert.Equal(_fiveLevels, played[..5]);
        // The start has fallen back to 0, so level number 5 is also shuffle id 5, the beginning of
        // a cycle of five. Numbers 5 to 9 therefore hold every level once.
        Assert.Equal(_fiveLevels, played[5..10].Order());
        Assert.Equal(_fiveLevels, played[10..15].Order());
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(6, 3)]
    [InlineData(10, 10)]
    public void A_relaunch_Should_keep_the_entry_of_the_level_being_played(int firstSeed, int secondSeed)
    {
        string before;
        // The first launch must be closed before the second opens on the same folder.
        using (var first = new LevelsLaunch(Paths, firstSeed))
        {
            var levels = Collection(OverfillStrategy.Shuffled, shuffleStartId: 2);
            // Asking for 5 and then 6 leaves the save in the middle of a cycle, where a fresh
            // shuffle could easily give another level.
            levels.Get(5);
            before = levels.Get(6);
        }

        using var second = new LevelsLaunch(Paths, secondSeed);
        var relaunched = Collection(OverfillStrategy.Shuffled, shuffleStartId: 2);

        Assert.Equal(before, relaunched.Get(6));
        // The saved id counts from the shuffle's start, not from level 0: level 6 minus start 2 is
        // 4.
        Assert.Equal(4, PlayerPrefs.GetInt(ShuffleIdKey, -1));
    }

    [Fact]
    public void Levels_within_the_list_Should_never_touch_the_shuffle_state()
    {
        using var launch = new LevelsLaunch(Paths);
        var levels = Collection(OverfillStrategy.Shuffled, shuffleStartId: 2);

        for (int level = 0; level < 5; level++) levels.Get(level);

        // The key is written by the shuffle's Get, so its absence shows that numbers inside the
        // list bypass the shuffle.
        Assert.False(PlayerPrefs.HasKey(ShuffleIdKey));
    }

    [Fact]
    public void An_empty_list_Should_be_refused_at_Init_with_its_name()
    {
        using var launch = new LevelsLaunch(Paths);
        // Built by hand because the Collection helper calls Init itself and would throw outside
        // the assertion.
        var levels = new LevelsCollection { name = "ForestLevels", Levels = [] };

        var error = Assert.Throws<InvalidOperationException>(levels.Init);

        Assert.Contains("ForestLevels", error.Message);
    }
}
