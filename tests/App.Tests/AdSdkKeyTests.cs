/*
 * Plays 3000 headless frames with the bot in a separate process, then searches what that run
 * printed and the files it left in the data folder. The SDK key may turn up in neither, while the
 * ad unit identifiers are checked in the printed lines alone.
 */
using System.Text.Json.Nodes;

namespace Coilclash.App.Tests;

public sealed class AdSdkKeyTests
{
    [Fact]
    public void The_ad_SDK_key_Should_reach_no_log_line_nor_file_and_the_unit_identifiers_only_the_revenue_records()
    {
        using var data = new TempDirectory();
        var max = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "config", "max-sdk.json")))!["_maxSDKConfig"]!;
        string key = max["MaxSDKKey"]!.GetValue<string>();
        string[] units = ["Android_InterstitialAdUnitId", "Android_RewardedAdUnitId", "Android_BannerAdUnitId", "Android_MRECADUnitID"];

        var run = AppProcess.Run(["--headless", "--bot", "--frames", "3000", "--seed", "2", "--data-dir", data.Path], TimeSpan.FromMinutes(2));

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        string log = run.Output + run.Error;
        // Shows that the ad SDK started, so the searches below judge a run that had reason to
        // handle the key.
        Assert.Contains("MAX SDK Initialized", log);
        Assert.DoesNotContain(key, log);
        // Latin-1 turns each byte into one character, so even a binary file can be searched for
        // plain text.
        foreach (string file in Directory.GetFiles(data.Path, "*", SearchOption.AllDirectories))
            Assert.DoesNotContain(key, System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(file)));
        // An identifier is part of the revenue record of each paid impression, which the analytics log lists; nothing else names it.
        var lines = log.Split('\n');
        // The check over lines below passes on an empty selection, so a revenue record must exist
        // first.
        Assert.Contains(lines, l => l.StartsWith("[adUnitIdentifier | ", StringComparison.Ordinal));
        foreach (string unit in units.Select(u => max[u]!.GetValue<string>()))
            Assert.All(lines.Where(l => l.Contains(unit, StringComparison.Ordinal)), l => Assert.StartsWith("[adUnitIdentifier | ", l));
    }
}
