/*
 * Starts game sessions on the shipped configuration or on an edited copy of it, and checks what
 * comes out. GameSession.On reads the folder, registers the configuration and throws
 * ConfigException when a value is wrong; Boot then runs the game. Edits to the copied files
 * therefore have to come before On, and loading assets or building a screen after it. The tables
 * of broken files pair an edit with the message it must cause, while the table of unused lists
 * holds edits that must still give a playable round.
 */
using System.Text.Json.Nodes;
using Coilclash.Content;
using Coilclash.Content.Configuration;
using Coilclash.Content.Screens;
using Modules.Coilclash.Data;
using Modules.Coilclash.Goods.ViewComponents;
using Modules.Coilclash.Location.EntityTemplates;
using Modules.Coilclash.UI;
using Modules.LevelSpawner.Data;

namespace Coilclash.Game.Tests.content.config;

/// <summary>The configuration shipped with the game, and what happens to a start with a broken copy of it.</summary>
public class GameConfigurationTests : IDisposable
{
    /// <summary>
    /// Each test case gets a fresh game and a fresh copy of the configuration folder, so an edit in
    /// one case cannot reach the next.
    /// </summary>
    readonly TestGame _game = new();
    readonly ShippedConfigCopy _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// The session is started only for its effect: it registers the configuration that the next
    /// line loads by its path.
    /// </summary>
    GameConfig Shipped()
    {
        GameSession.On(_game.Context);
        return Resources.Load<GameConfig>(GameConfiguration.GameConfigPath)!;
    }

    void EditGame(Action<JsonObject> edit) => _folder.Edit("game.json", edit);

    /// <summary>
    /// The objects returned are live parts of the tree, so changing them changes the root that is
    /// written back.
    /// </summary>
    static JsonObject Level1(JsonObject root) => root["LevelsConfigs"]!["Level1"]!.AsObject();

    [Fact]
    public void The_shipped_levels_Should_grow_from_short_easy_rounds_to_long_crowded_ones()
    {
        var config = Shipped();
        var levels = config.LevelsConfigs.ToList();

        // Comparing with all LevelID values in order catches a missing level as well as one listed
        // out of place.
        Assert.Equal(Enum.GetValues<LevelID>(), levels.Select(l => l.Key));
        Assert.InRange(levels[0].Value.LocationConfig.LevelTimer, 60f, 90f);
        Assert.InRange(levels[1].Value.LocationConfig.LevelTimer, 60f, 90f);
        Assert.All(levels[0].Value.EnemiesConfigs, e => Assert.Equal(EnemyAI.Easy, e.EnemyAI));
        // Each level is compared with the one before it. Time and size may stay equal, but the
        // number of enemies has to rise: 5 after 5 fails.
        for (int i = 1; i < levels.Count; i++)
        {
            var (before, now) = (levels[i - 1].Value, levels[i].Value);
            Assert.True(now.LocationConfig.LevelTimer >= before.LocationConfig.LevelTimer, $"level {i + 1} is no shorter");
            Assert.True(now.LocationConfig.LevelSize >= before.LocationConfig.LevelSize, $"level {i + 1} is no smaller");
            Assert.True(now.LocationConfig.EnemiesCount > before.LocationConfig.EnemiesCount, $"level {i + 1} has more enemies");
            // The first level is not covered by this loop, but the assertion above it already
            // holds all its enemies to Easy.
            Assert.True(now.EnemiesConfigs.Count(e => e.EnemyAI == EnemyAI.Legend) <= 1, $"a Legend is rare on level {i + 1}");
        }
        Assert.Contains(levels[^1].Value.EnemiesConfigs, e => e.EnemyAI == EnemyAI.Hard);
        // The level with the most enemies decides how many names are needed.
        Assert.True(config.Names.Count >= levels.Max(l => l.Value.LocationConfig.EnemiesCount), "every enemy of a round can have a name of its own");
        Assert.True(config.CountrySprite.Count >= 10);

        var list = Resources.Load<LevelsCollection>(GameConfiguration.LevelsPath)!;
        // The level list has to name the same levels in the same order, as addresses such as
        // "Levels/Level1". Each address must then load an object, so a level listed without a
        // template fails too.
        Assert.Equal(levels.Select(l => $"Levels/{l.Key}"), list.Levels);
        Assert.All(list.Levels, address => Assert.NotNull(Resources.Load<GameObject>(address)));
    }

    [Fact]
    public void The_shipped_configuration_Should_load_without_a_warning()
    {
        Shipped();

        // The count covers the whole log of this game, so a warning from any other part of the
        // start fails the test as well.
        Assert.Equal(0, _game.Log.Count(LogType.Warning));
    }

    /// <summary>
    /// Reads the component from the registered template itself and not from a placed copy, so it
    /// shows what the session's start has set there. It can be used only after GameSession.On.
    /// </summary>
    T Template<T>(string path) where T : Component => _game.Context.Assets.Load<GameObject>(path)!.GetComponent<T>()!;

    (float, float) Bonus(string path) => (Template<BonusViewComponent>(path)._bonusMultiplyer, Template<BonusViewComponent>(path)._bonusDuration);

    int Threshold(string obstacle) => Template<ObstacleTemplate>($"Templates/Obstacles/{obstacle}")._destroyThreshold;

    [Fact]
    public void The_tuning_file_Should_set_what_the_bonuses_give_what_breaks_the_obstacles_and_how_praise_plays()
    {
        // PointBonus is replaced as a whole, while the other entries change a single field. This
        // shows both that new values arrive and that the neighbouring fields keep theirs.
        _folder.Edit("tuning.json", root =>
        {
            root["PointBonus"] = new JsonObject { ["BonusMultiplyer"] = 3, ["BonusDuration"] = 4.5 };
            root["SpeedBonus"]!["BonusMultiplyer"] = 1.25;
            root["ShieldBonus"]!["BonusDuration"] = 2;
            root["ObstacleThresholds"]!["Boulder"] = 50;
            root["Praise"]!["FadeSeconds"] = 0.5;
        });

        GameSession.On(_game.Context, new GameSessionOptions { ConfigFolder = _folder.Path });

        Assert.Equal((3f, 4.5f), Bonus("Templates/Goods/PointBonus"));
        // Only the multiplier was edited, so the duration of 6 is the one already in the file. For
        // the shield it is the other way round: 0 stays and 2 is new.
        Assert.Equal((1.25f, 6f), Bonus("Templates/Goods/SpeedBonus"));
        Assert.Equal((0f, 2f), Bonus("Templates/Goods/ShieldBonus"));
        // Of the five thresholds only the Boulder's moves, from 35 to 50.
        Assert.Equal([6, 10, 16, 24, 50], new[] { "Crate", "Barrel", "Rock", "Tree", "Boulder" }.Select(Threshold));
        // The screen is built after the session has started, so that its praise text has the tuned
        // timings. Only the fade was edited.
        var praise = GamePlayScreen.Build().GetComponentInChildren<UIFlyingText>()!;
        Assert.Equal((0.5f, 1.5f, 2f), (praise._timings.FadeSeconds, praise._timings.GrowSeconds, praise._timings.GrownScale));
    }

    [Fact]
    public void Without_a_tuning_file_the_templates_and_the_praise_Should_keep_their_built_in_values()
    {
        // Only the tuning file goes; the rest of the folder stays, so the session still has a
        // complete game configuration to start from.
        File.Delete(_folder.Combine("tuning.json"));

        GameSession.On(_game.Context, new GameSessionOptions { ConfigFolder = _folder.Path });

        Assert.Equal((2f, 10f), Bonus("Templates/Goods/PointBonus"));
        Assert.Equal((0f, 8f), Bonus("Templates/Goods/ShieldBonus"));
        // These are the values the obstacle templates are built with, so changing a threshold
        // there means changing it here too.
        Assert.Equal([6, 10, 16, 24, 35], new[] { "Crate", "Barrel", "Rock", "Tree", "Boulder" }.Select(Threshold));
        Assert.Equal(1.5f, GamePlayScreen.Build().GetComponentInChildren<UIFlyingText>()!._timings.GrowSeconds);
    }

    /// <summary>
    /// Each row holds a label for the failure message, an edit of the root of game.json, and the
    /// beginning of the message it must cause. Paths count list items from 0, so EnemiesConfigs[1]
    /// is the second enemy and $preset[1] the second name in the preset list. Where a name is
    /// misspelt, the message must also suggest the nearest known one, as with 'Eazy' and 'Easy'.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> BrokenConfigurations => new()
    {
        {
            "an unknown field",
            root => Level1(root)["LocationConfig"]!["LevelTimr"] = 60,
            "game.json: $.LevelsConfigs.Level1.LocationConfig.LevelTimr: unknown field 'LevelTimr' on LocationConfig (did you mean 'LevelTimer'?)"
        },
        {
            "a wrong type",
            root => Level1(root)["LocationConfig"]!["LevelSize"] = "big",
            "game.json: $.LevelsConfigs.Level1.LocationConfig.LevelSize: expected"
        },
        {
            "a template name that resolves to nothing",
            root => Level1(root)["LocationConfig"]!["WallPrefab"] = "Templates/Walls/Granite",
            "game.json: $.LevelsConfigs.Level1.LocationConfig.WallPrefab: no template named 'Templates/Walls/Granite'"
        },
        {
            "a template of the wrong kind",
            root => Level1(root)["PlayerConfig"]!["HeadPrefab"] = "Templates/Dragons/Blue/Tail",
            "game.json: $.LevelsConfigs.Level1.PlayerConfig.HeadPrefab: template 'Templates/Dragons/Blue/Tail' has no DragonHeadTemplate component"
        },
        {
            "an empty level table",
            root => root["LevelsConfigs"] = new JsonObject(),
            "game.json: $.LevelsConfigs: the level table is empty; the game needs at least one level"
        },
        {
            "a level that is not in the level list",
            root => root["LevelsConfigs"]!["Level11"] = new JsonObject(),
            "game.json: $.LevelsConfigs.Level11"
        },
        {
            "a level without its food",
            root => Level1(root)["GoodsConfig"]!.AsObject().Remove("FoodPrefab"),
            "game.json: $.LevelsConfigs.Level1.GoodsConfig.FoodPrefab: a food template is required"
        },
        {
            "an obstacle slot left empty in a level with obstacles",
            root => Level1(root)["GroundConfig"]!["ObstaclePrefabs"] = new JsonArray("Templates/Obstacles/Crate", null),
            "game.json: $.LevelsConfigs.Level1.GroundConfig.ObstaclePrefabs[1]: an obstacle template is required here"
        },
        {
            "an enemy too fast",
            root => Level1(root)["EnemiesConfigs"]![1]!["MovementSpeed"] = 1000,
            "game.json: $.LevelsConfigs.Level1.EnemiesConfigs[1].MovementSpeed: number 1000 is too large: at most 100"
        },
        {
            "an enemy made of a preset the file does not have",
            root => Level1(root)["EnemiesConfigs"]![0]!["$preset"] = new JsonArray("Orange", "Eazy"),
            "game.json: $.LevelsConfigs.Level1.EnemiesConfigs[0].$preset[1]: no preset named 'Eazy' (did you mean 'Easy'?)"
        },
        {
            "a bonus wait below zero",
            root => Level1(root)["GoodsConfig"]!["BonusSpawnTimeRange"]!["x"] = -1,
            "game.json: $.LevelsConfigs.Level1.GoodsConfig.BonusSpawnTimeRange.x: number -1 is too small: at least 0"
        },
    };

    [Theory]
    [MemberData(nameof(BrokenConfigurations))]
    public void A_broken_configuration_Should_name_file_path_and_value_and_register_nothing(string kind, Action<JsonObject> edit, string expected)
    {
        EditGame(edit);

        // The start itself has to fail. Boot is not called, so a fault that only showed once the
        // level is played would not satisfy this test.
        var exception = Assert.Throws<ConfigException>(() => GameSession.On(_game.Context, new GameSessionOptions { ConfigFolder = _folder.Path }));

        // Only the beginning is compared, because some rows stop early: the one for a wrong type
        // ends at "expected". The label and the real message are printed on failure.
        Assert.True(exception.Message.StartsWith(expected, StringComparison.Ordinal), $"{kind}: {exception.Message}");
        // Contains asks whether the path is registered without loading anything. Both paths must
        // be absent, so a failed start may not register one asset before it has checked the
        // others.
        Assert.False(_game.Context.Assets.Contains(GameConfiguration.GameConfigPath), "no half configuration is left behind");
        Assert.False(_game.Context.Assets.Contains(GameConfiguration.LevelsPath), "the sound files are not registered either");
    }

    // The event store keeps its buffers in memory and its batch ready from the start, and the end of
    // the game waits for it: each limit is bounded on both sides.
    public static TheoryData<string, string, double, string> AnalyticsNumbersOutOfRange => new()
    {
        { "analytics-service.json", "MaxStoredEvents", 0, "$.MaxStoredEvents: number 0 is too small: at least 1" },
        { "analytics-service.json", "MaxBufferedEvents", int.MaxValue, "$.MaxBufferedEvents: number 2147483647 is too large: at most 500000" },
        { "analytics-service.json", "BatchSize", 0, "$.BatchSize: number 0 is too small: at least 1" },
        { "analytics-service.json", "BatchSize", 1_000_000, "$.BatchSize: number 1000000 is too large: at most 10000" },
        { "analytics-service.json", "RetrySeconds", 0, "$.RetrySeconds: number 0 is too small: at least 0.1" },
        { "analytics-service.json", "ShutdownSeconds", 3600, "$.ShutdownSeconds: number 3600 is too large: at most 30" },
        { "analytics.json", "_initialisationOrder", 1_000_000, "$._initialisationOrder: number 1000000 is too large: at most 1000" },
    };

    [Theory]
    [MemberData(nameof(AnalyticsNumbersOutOfRange))]
    public void An_analytics_limit_out_of_its_range_Should_stop_the_start_with_the_bound(string file, string field, double value, string expected)
    {
        // The table's column is double so that it could hold fractions too. Whole values are
        // written as integers, which is what integer fields such as BatchSize take: int.MaxValue
        // goes in as 2147483647, the form the expected message quotes.
        _folder.Edit(file, root => root[field] = value == Math.Floor(value) ? JsonValue.Create((long)value) : JsonValue.Create(value));

        var exception = Assert.Throws<ConfigException>(() => GameSession.On(_game.Context, new GameSessionOptions { ConfigFolder = _folder.Path }));

        // The whole message is compared here, unlike the prefix above, so the wording and the
        // bound must both match. Changing a limit in the configuration types means changing its
        // row.
        Assert.Equal($"{file}: {expected}", exception.Message);
    }

    /// <summary>
    /// Looks the object up anew on each call, so a row can make several edits in turn. It throws
    /// when the level has no such object.
    /// </summary>
    static JsonObject Ground(JsonObject root) => Level1(root)["GroundConfig"]!.AsObject();

    /// <summary>
    /// The same for the goods section, used by the row that removes the bonus list.
    /// </summary>
    static JsonObject Goods(JsonObject root) => Level1(root)["GoodsConfig"]!.AsObject();

    // A new ground or goods config starts with one unfilled template slot, and a new level with one
    // unfilled enemy; a level that places none of them never reads those lists.
    public static TheoryData<string, Action<JsonObject>> UnusedListsLeftAtTheirDefaults => new()
    {
        { "a ground left at its defaults", root => Level1(root)["GroundConfig"] = new JsonObject() },
        { "no obstacles and no obstacle list", root => { Ground(root)["ObstaclesCount"] = 0; Ground(root).Remove("ObstaclePrefabs"); } },
        { "no decor and no decor list", root => { Ground(root)["GroundDecorCount"] = 0; Ground(root).Remove("GroundDecorPrefabs"); } },
        { "no bonuses and no bonus list", root => { Goods(root)["MaxBonusCount"] = 0; Goods(root).Remove("BonusPrefabs"); } },
        { "no enemies and no enemy list", root => { Level1(root)["LocationConfig"]!["EnemiesCount"] = 0; Level1(root).Remove("EnemiesConfigs"); } },
        { "unused lists with empty slots", root => { Ground(root)["ObstaclesCount"] = 0; Ground(root)["ObstaclePrefabs"] = new JsonArray(null, null); } },
    };

    [Theory]
    [MemberData(nameof(UnusedListsLeftAtTheirDefaults))]
    public void A_level_that_leaves_an_unused_list_at_its_default_Should_start_and_play(string kind, Action<JsonObject> edit)
    {
        EditGame(edit);

        // Here the session is booted as well, since a list left empty could also do harm later,
        // when the level is built. The bot stands in for the player.
        GameSession.On(_game.Context, new GameSessionOptions { ConfigFolder = _folder.Path, Content = new ContentOptions { Bot = true } }).Boot();

        // The bot taps the start screen once the level stands, and plays on.
        Assert.True(_game.RunUntil(() => Playing(), maxFrames: 1200), $"{kind}: the round starts");
        // Another 300 frames let the round run on, so that a system reading one of the unused
        // lists during play would have time to fail.
        _game.RunFrames(300);
        // Errors are counted over the whole run, from the start of the session to the last frame.
        Assert.Equal(0, _game.Log.Count(LogType.Error));
    }

    /// <summary>
    /// It is polled from the first frame, when the scene may not have its "EcsStartup" object or a
    /// world yet. Each missing step gives null, the pattern then fails, and the answer is false
    /// instead of an exception. With a world there, the round counts as running once some entity
    /// carries GamePlayState.
    /// </summary>
    static bool Playing()
        => SceneManager.GetActiveScene().GetRootGameObjects().FirstOrDefault(go => go.name == "EcsStartup")?.GetComponent<Modules.Root.ECS.EcsStartup>()?.World is { } world
            && !world.GetFilter(typeof(EcsFilter<Modules.EventGroup.GamePlayState>)).IsEmpty();
}
