using Coilclash.Content.Configuration;
using Coilclash.Game.Tests.content.config;
using Coilclash.Services.EventStore;

namespace Coilclash.App.Tests;

/// <summary>
/// The game as a player starts it, with its configuration at the ends of the ranges: every file at
/// its largest (the simulated network filling every load and failing every show), and the event
/// store, the ads and the simulated network at their smallest (a batch of one, one event kept in
/// memory and on disk, a retry ten times a second, no wait at the end; an ad for every level with no
/// countdown; a network that starts and loads at once and whose ads end at once). Each still starts,
/// gets through the consent of a first launch, plays a bot round to its last frame without an error,
/// quits cleanly and keeps no more events than it may.
/// </summary>
public sealed class ConfigurationAtItsBoundsTests : IDisposable
{
    const int Frames = 600;

    readonly TempDirectory _data = new();
    readonly TempDirectory _config = new();

    public void Dispose()
    {
        _data.Dispose();
        _config.Dispose();
    }

    const string NetworkFile = "ad-network.json";

    static string ShippedFolder => ShippedConfigCopy.ShippedFolder;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_at_the_ends_of_its_ranges_Should_play_its_frames_and_quit_cleanly(bool smallest)
    {
        var bounds = smallest ? BoundValues.Smallest() : BoundValues.Largest();
        var set = bounds.CopyFolder(ShippedFolder, _config.Path, GameConfiguration.AssetTypes,
            smallest ? file => file is "analytics-service.json" or "ads.json" or NetworkFile : null);
        Assert.Empty(bounds.Unbounded);
        Assert.Equal(smallest ? 3 : Directory.GetFiles(ShippedFolder, "*.json").Length, set.Count);
        // A network that never fills has no ad to show; at its smallest otherwise, the ad it shows is there at once and over at once.
        if (smallest) ShippedConfigCopy.Edit(_config.Path, NetworkFile, network => network["FillRate"] = 1.0);

        var run = AppProcess.Run(["--headless", "--bot", "--frames", $"{Frames}", "--seed", "3", "--data-dir", _data.Path, "--config", _config.Path], TimeSpan.FromMinutes(3));

        string all = $"{run.Output}\n{run.Error}";
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{all}");
        Assert.StartsWith($"frames={Frames} ", run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[^1]);
        Assert.DoesNotContain(run.Error.Split('\n'), line => line.StartsWith("Error:", StringComparison.Ordinal));
        if (smallest) Assert.Contains("UAds: interstitial 'level_finish' completed", run.Output);

        string store = LocalEventStore.PathIn(Path.Combine(_data.Path, "data"));
        if (smallest)
        {
            // Without a wait at the end the last writes may not have happened; what was written keeps to the one event allowed.
            if (File.Exists(store)) Assert.InRange(EventStoreReader.Read(store).Count, 0, 1);
        }
        else
        {
            // Half a minute is time enough to write everything.
            Assert.DoesNotContain("could not be written", run.Error);
            Assert.NotEmpty(EventStoreReader.Read(store));
        }
    }
}
