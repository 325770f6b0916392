/*
 * Runs the ECS system that requests an interstitial when the next-level state is entered, against
 * a probe network. Setup registers the assets before UAdsFacade.Init, then lets the pacing time
 * pass. Each test sets the level, creates a state entity and runs the systems; the network's
 * journal tells what was shown.
 */
using Modules.Ads;
using Modules.EventGroup;
using Modules.Progression;

namespace Coilclash.Game.Tests.ads;

public class InterstitialInvokeSystemTests : IDisposable
{
    readonly AdsGame _ads = new();
    readonly ProbeProviderAsset _network;
    readonly EcsWorld _world = new();
    readonly EcsSystems _systems;

    public InterstitialInvokeSystemTests()
    {
        _network = _ads.RegisterProvider("network");
        _ads.RegisterConfig("Config", c =>
        {
            c.CountdownBeforeInterstitialDurationSeconds = 0f;
            c.DefaultPlacements.InterstitialOnFinish = "round_over";
        });
        // The one-frame cleanup comes after the system, so StateEnter is seen once and is gone by
        // the next Run.
        _systems = new EcsSystems(_world).Add(new InterstitialInvokeSystem()).Add(new EcsSystems(_world).OneFrame<StateEnter>());
        _systems.Init();
        UAdsFacade.Init();
        // Uses up the wait between ads, leaving the level to decide.
        _ads.Wait(31f);
    }

    public void Dispose()
    {
        _systems.Destroy();
        _ads.Dispose();
    }

    List<string> Shown => _network.Journal.Entries.Where(e => e.StartsWith("network shows", StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(7, true)]
    public void Entering_the_next_level_state_Should_ask_for_a_paced_interstitial_at_the_configured_placement(int level, bool shown)
    {
        ProgressionInfo.CurrentLevel = level;
        StateFactory.CreateState<NextLevelState>(_world);

        _systems.Run();

        Assert.Equal(shown ? ["network shows interstitial round_over at scale 0"] : [], Shown);
        // The request is logged for level 1 too, where nothing is shown.
        Assert.Contains(_ads.Log.Entries, e => e.Message.Contains($"for level {level}", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_the_frame_the_state_is_entered_in_and_only_that_state_Should_ask()
    {
        ProgressionInfo.CurrentLevel = 4;
        StateFactory.CreateState<GamePlayState>(_world);
        _systems.Run();
        Assert.Empty(Shown);

        StateFactory.CreateState<NextLevelState>(_world);
        _systems.Run();
        // Waits out the pacing again, so a second ad would be shown if the system asked twice.
        _ads.Wait(31f);
        _systems.Run();

        Assert.Single(Shown);
    }
}
