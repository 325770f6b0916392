/*
 * Each case damages its own copy of the configuration folder in one way and starts the game on it
 * as a separate process. The start has to end with the broken-configuration exit code and name the
 * file, the place in it and the rule that was violated. The cases cover missing files, changed
 * lookup paths, an empty level list and numbers above their limits.
 */
using System.Text.Json.Nodes;
using Coilclash.App;

namespace Coilclash.App.Tests;

/// <summary>A copy of the shipped configuration broken the ways a designer breaks it, and the start it gives.</summary>
public sealed class BrokenConfigurationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so these folders are fresh and one
    /// case's damage does not reach the next.
    /// </summary>
    readonly TempDirectory _data = new();
    readonly ShippedConfigCopy _config = new();

    public void Dispose()
    {
        _data.Dispose();
        _config.Dispose();
    }

    /// <summary>
    /// Returns the live node inside the parsed document, so a value set on it is part of what the
    /// edit changes.
    /// </summary>
    static JsonObject Level1(JsonObject game) => game["LevelsConfigs"]!["Level1"]!.AsObject();

    /// <summary>
    /// A row holds a name for the failure message, the edit that does the damage, and the full
    /// error line expected. For example, 10000 body segments against a limit of 200 must be
    /// reported with the JSON path, the number and the limit.
    /// </summary>
    public static TheoryData<string, Action<string>, string> Cases => new()
    {
        {
            "game.json deleted",
            folder => File.Delete(Path.Combine(folder, "game.json")),
            "game.json: the file is missing: nothing registers \"Config/Game\", the GameConfig the game needs"
        },
        {
            "levels.json deleted",
            folder => File.Delete(Path.Combine(folder, "levels.json")),
            "levels.json: the file is missing: nothing registers \"Config/Levels\", the LevelsCollection the game needs"
        },
        {
            "the path of game.json renamed",
            folder => ShippedConfigCopy.Edit(folder, "game.json", game => game["$path"] = "Config/Arena"),
            "game.json: $.$path: the game looks up its GameConfig at \"Config/Game\", not at \"Config/Arena\""
        },
        {
            "the path of levels.json renamed",
            folder => ShippedConfigCopy.Edit(folder, "levels.json", levels => levels["$path"] = "Config/LevelList"),
            "levels.json: $.$path: the game looks up its LevelsCollection at \"Config/Levels\", not at \"Config/LevelList\""
        },
        {
            "an empty level list",
            folder => ShippedConfigCopy.Edit(folder, "levels.json", levels => levels["Levels"] = new JsonArray()),
            "levels.json: $.Levels: the level list is empty; the game needs at least one level to play"
        },
        {
            "a start length that would freeze the game",
            folder => ShippedConfigCopy.Edit(folder, "game.json", game => Level1(game)["PlayerConfig"]!["BodySegmentsCount"] = 10_000),
            "game.json: $.LevelsConfigs.Level1.PlayerConfig.BodySegmentsCount: number 10000 is too large: at most 200"
        },
        {
            "more decor than memory holds",
            folder => ShippedConfigCopy.Edit(folder, "game.json", game => Level1(game)["GroundConfig"]!["GroundDecorCount"] = 100_000),
            "game.json: $.LevelsConfigs.Level1.GroundConfig.GroundDecorCount: number 100000 is too large: at most 2000"
        },
        {
            "a hit buffer as large as an int",
            folder => ShippedConfigCopy.Edit(folder, "game.json", game => game["MaxGoodsSerchingCount"] = int.MaxValue),
            "game.json: $.MaxGoodsSerchingCount: number 2147483647 is too large: at most 1000"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_configuration_the_game_cannot_play_Should_stop_the_start_with_exit_code_3_and_the_problem(string kind, Action<string> breakIt, string expected)
    {
        // The damage must be done before the process starts, because that process is handed this
        // folder as its configuration.
        breakIt(_config.Path);

        var result = AppProcess.Run(["--headless", "--frames", "10", "--data-dir", _data.Path, "--config", _config.Path], TimeSpan.FromMinutes(1));

        Assert.True(GameLauncher.BrokenConfiguration == result.ExitCode, $"{kind}: exit code {result.ExitCode}\n{result.Output}\n{result.Error}");
        // Trimming and dropping empty entries makes the comparison independent of the platform's
        // line endings.
        var lines = result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Compares the complete error output, so a second message caused by the same damage, or a
        // stack trace, fails the case.
        Assert.Equal(["Coilclash cannot start: the game's configuration has errors.", expected], lines);
        Assert.DoesNotContain("Scene:", result.Output);
    }
}
