/*
 * Checks the list of additive scene names: the order in which scenes are played, the settings key
 * of its shuffle, its conversion to and from a semicolon-separated string, and the refusal of an
 * empty list. Config builds the asset without calling Init, so tests that play scenes call it
 * themselves, while the string tests work on the bare list.
 */
using Modules.LevelSpawner.AdditiveSceneMode;
using Modules.LevelSpawner.Data;

namespace Coilclash.Game.Tests.levels.additive;

public class AdditiveSceneModeSpawnConfigTests : IDisposable
{
    /// <summary>
    /// The fixed seed makes the shuffles repeatable.
    /// </summary>
    readonly TestGame _game = new(seed: 3);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Init is left to the caller because one test expects it to throw.
    /// </summary>
    static AdditiveSceneModeSpawnConfig Config(int shuffleStartId, params string[] names)
    {
        var config = new AdditiveSceneModeSpawnConfig { name = "LevelScenes", SceneNames = [.. names] };
        config._shuffleStartId = shuffleStartId;
        return config;
    }

    [Fact]
    public void Scene_names_Should_come_in_order_then_in_shuffled_cycles_of_the_tail()
    {
        var config = Config(1, "S0", "S1", "S2", "S3");
        config.Init();

        var played = Enumerable.Range(0, 10).Select(config.GetWithShuffle).ToArray();

        // With four names and start 1, numbers 0 to 3 follow the list, then 4 to 6 and 7 to 9 each
        // hold S1, S2 and S3 once; S0 does not return.
        Assert.Equal(["S0", "S1", "S2", "S3"], played[..4]);
        Assert.Equal(["S1", "S2", "S3"], played[4..7].Order());
        Assert.Equal(["S1", "S2", "S3"], played[7..10].Order());
        Assert.NotEqual(played[6], played[7]);
        // Despite its name, this method gives the scene name, here the one already played for
        // number 9.
        Assert.Equal(played[9], config.GetCurrentSceneIndex(9));
    }

    [Fact]
    public void The_scene_shuffle_Should_keep_its_own_settings_keys_apart_from_the_level_list()
    {
        var config = Config(0, "S0", "S1");
        config.Init();
        var levels = new LevelsCollection { name = "Levels", Levels = ["A", "B", "C"] };
        levels._overfillStrategy = OverfillStrategy.Shuffled;
        levels.Init();

        // Both numbers lie past the end of their lists, so both shuffles save. They differ, so a
        // shared key would show the wrong number in one of the checks below.
        config.GetWithShuffle(5);
        levels.Get(7);

        Assert.Equal(5, PlayerPrefs.GetInt(RandomIDShuffle.LAST_ID_VALUE_SAVE_KEY + "levels_collection_s", -1));
        Assert.Equal(7, PlayerPrefs.GetInt(RandomIDShuffle.LAST_ID_VALUE_SAVE_KEY + "levels_collection_a", -1));
    }

    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "Forest" }, "Forest;")]
    [InlineData(new[] { "Forest", "Desert" }, "Forest;Desert;")]
    public void ToConfigString_Should_end_every_name_with_a_semicolon(string[] names, string expected)
        => Assert.Equal(expected, Config(0, names).ToConfigString());

    /// <summary>
    /// The first text splits into Forest, a blank piece and Desert; trimming and dropping the blank
    /// leaves two names. The second shows that the trailing semicolon written by ToConfigString
    /// reads back cleanly.
    /// </summary>
    [Theory]
    [InlineData("  Forest ; ;Desert  ", new[] { "Forest", "Desert" })]
    [InlineData("Forest;Desert;", new[] { "Forest", "Desert" })]
    [InlineData(" ;  ; ", new[] { "Old1", "Old2" })]
    [InlineData("", new[] { "Old1", "Old2" })]
    public void ApplyConfigFromString_Should_take_the_trimmed_names_and_leave_the_list_when_there_are_none(string text, string[] expected)
    {
        var config = Config(0, "Old1", "Old2");

        config.ApplyConfigFromString(text);

        Assert.Equal(expected, config.SceneNames);
    }

    [Fact]
    public void An_empty_scene_list_Should_be_refused_at_Init_with_its_name()
    {
        var error = Assert.Throws<InvalidOperationException>(Config(0).Init);

        Assert.Contains("LevelScenes", error.Message);
    }
}
