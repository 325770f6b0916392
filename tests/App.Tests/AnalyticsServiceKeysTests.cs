/*
 * Writes two recognisable key values into a copy of the configuration, plays 600 bot frames on it
 * in a separate process, and searches the printed output and the data folder's files for both.
 */
namespace Coilclash.App.Tests;

public sealed class AnalyticsServiceKeysTests
{
    [Fact]
    public void The_services_keys_Should_never_reach_the_log_nor_the_event_store()
    {
        using var config = new ShippedConfigCopy();
        using var data = new TempDirectory();
        config.Edit("analytics-service.json", root =>
        {
            root["GameKey"] = "game-key-7f3a91";
            root["SecretKey"] = "secret-key-c04e2d";
        });

        var run = AppProcess.Run(["--headless", "--bot", "--frames", "600", "--data-dir", data.Path, "--config", config.Path], TimeSpan.FromMinutes(2));

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        string store = Path.Combine(data.Path, "data", "analytics-events.db");
        // A run that made no database would pass the search below without proving anything about
        // the store.
        Assert.True(File.Exists(store));
        foreach (string key in new[] { "game-key-7f3a91", "secret-key-c04e2d" })
        {
            Assert.DoesNotContain(key, run.Output + run.Error);
            // Searching the whole folder also covers files SQLite may leave beside the database.
            foreach (string file in Directory.GetFiles(data.Path, "*", SearchOption.AllDirectories))
                Assert.DoesNotContain(key, System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(file)));
        }
    }
}
