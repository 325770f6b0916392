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
        string folder = ShippedConfigCopy.CopyInto(directory.Combine("config"));
        ShippedConfigCopy.Edit(folder, "game.json", game =>
        {
            foreach (var (_, level) in game["LevelsConfigs"]!.AsObject()) level!["LocationConfig"]!["LevelTimer"] = roundSeconds;
        });
        return folder;
    }
}
