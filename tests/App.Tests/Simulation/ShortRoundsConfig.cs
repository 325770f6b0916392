using System.Text.Json.Nodes;

namespace Coilclash.App.Tests.Simulation;

/// <summary>
/// The shipped configuration copied into a test's folder with every round timer cut to a few
/// seconds, for the tests of the lab's command, which reads its configuration from the folder
/// given by --config; the lab's rounds themselves are tuned on the loaded configuration instead.
/// </summary>
static class ShortRoundsConfig
{
    public static string Write(TempDirectory directory, float roundSeconds)
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "config");
        string folder = directory.Combine("config");
        Directory.CreateDirectory(folder);
        foreach (string file in Directory.GetFiles(shipped, "*.json")) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));

        string gamePath = Path.Combine(folder, "game.json");
        var game = JsonNode.Parse(File.ReadAllText(gamePath))!;
        foreach (var (_, level) in game["LevelsConfigs"]!.AsObject()) level!["LocationConfig"]!["LevelTimer"] = roundSeconds;
        File.WriteAllText(gamePath, game.ToJsonString());
        return folder;
    }
}
