using Coilclash.App;
using Coilclash.Content;
using Coilclash.Services.AdNetwork;
using Modules.Ads;
using Modules.Coilclash.UI;
using Modules.DesktopControls;
using Modules.EventGroup;
using Modules.Progression;

namespace Coilclash.App.Tests;

/// <summary>
/// The shipped game with the simulated ad network filling only some of its loads, played by the bot
/// headless over several short levels: it accepts the consent dialog of the first launch, sees
/// interstitials and closes them, the failed loads are tried again after the back-off, and the game
/// is never left frozen; the countdown before an interstitial ticks and the music holds while an ad
/// stands the game still.
/// </summary>
public sealed class AdsEndToEndTests : IDisposable
{
    const int LastLevel = 6;
    const float Frame = 1f / 60f;

    readonly TestGame _game = new(seed: 9);
    readonly CommandLineOptions _options = new() { Headless = true, Bot = true };

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The shipped game as a --bot run starts it, with <paramref name="roundSeconds"/> rounds with no
    /// rival (so that the bot wins every round and the levels go by), interstitials every ten seconds
    /// and the network filling <paramref name="fillRate"/> of its loads.
    /// </summary>
    GameSession Session(float roundSeconds, float fillRate) => GameSession.On(_game.Context, new GameSessionOptions
    {
        Content = _options.Content,
        Tune = configuration =>
        {
            foreach (var level in configuration.Game.LevelsConfigs.Values)
            {
                level.LocationConfig.LevelTimer = roundSeconds;
                level.LocationConfig.EnemiesCount = 0;
            }
            configuration.Get<UAdsConfigSO>().UAdsConfig.InterstitialShowDeciderConfig.TimeBetweenAds = 10f;
            var network = configuration.Get<SimulatedAdNetworkConfig>();
            network.FillRate = fillRate;
            network.DisplayFailureRate = 0.1f;
        },
    });

    [Fact]
    public void A_bot_run_Should_play_several_levels_with_interstitials_retried_loads_and_the_game_never_left_frozen()
    {
        var session = Session(roundSeconds: 8f, fillRate: 0.55f);
        var network = AdNetworkSetup.Install(_game.Context, _options)!;
        var failures = new List<(float At, int InARow)>();
        var loads = new List<float>();
        network.InterstitialReports.LoadFailed += (_, _) => failures.Add((Time.time, network.Units.First(u => u.Kind == AdUnitKind.Interstitial).FailuresInARow));
        var heard = new List<string>();
        Audio.Service.Played += (name, _) => heard.Add(name);
        session.Boot();

        int frozenWithNothingOnScreen = 0, interstitialsOnScreen = 0, lastLoads = 0, musicThroughAFreeze = 0;
        bool frozenAlready = false;
        FullscreenAd? seen = null;
        Assert.True(_game.RunUntil(() =>
        {
            var unit = network.Units.FirstOrDefault(u => u.Kind == AdUnitKind.Interstitial);
            if (unit is not null && unit.Loads > lastLoads)
            {
                lastLoads = unit.Loads;
                loads.Add(Time.time);
            }
            if (Time.timeScale == 0f && network.Fullscreen is null) frozenWithNothingOnScreen++;
            // The sounds hear of a freeze in the frame after it began (an ad comes on screen late in a frame).
            if (frozenAlready && Time.timeScale == 0f && Audio.Service.Music is not null && !Audio.Service.MusicPaused) musicThroughAFreeze++;
            frozenAlready = Time.timeScale == 0f;
            if (network.Fullscreen is { Kind: AdUnitKind.Interstitial } ad && !ReferenceEquals(ad, seen))
            {
                seen = ad;
                interstitialsOnScreen++;
            }
            return ProgressionInfo.CurrentLevel >= LastLevel && interstitialsOnScreen >= 3 && network.Fullscreen is null;
        }, maxFrames: 60 * 60 * 30), $"the bot reached level {ProgressionInfo.CurrentLevel + 1} and saw {interstitialsOnScreen} interstitials");

        // The interstitials that came on screen were closed, and the game ran on after each.
        Assert.True(_game.Log.Entries.Count(e => e.Message == "Interstitial dismissed") >= 3);
        Assert.Equal(0, frozenWithNothingOnScreen);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(UAdsFacade.UAdsInstance.IsGameFrozenForAd);
        Assert.Equal(0, musicThroughAFreeze);

        // Each interstitial came after a countdown that ticked down to its last, higher tick.
        Assert.True(heard.Count(n => n == SoundCues.CountdownLast) >= interstitialsOnScreen, string.Join(",", heard.Distinct()));
        Assert.True(heard.Count(n => n == SoundCues.CountdownTick) >= interstitialsOnScreen);

        // Every failed load was tried again after its back-off, in game time: 2, 4, 8 … seconds.
        Assert.True(failures.Count >= 3, $"{failures.Count} failed loads");
        Assert.Contains(failures, f => f.InARow >= 2);
        foreach (var (at, inARow) in failures)
        {
            float retry = loads.FirstOrDefault(l => l > at, float.NaN);
            if (float.IsNaN(retry)) continue; // the run ended before this retry was due
            // Game time is a float here: a thousandth of a second either way is its rounding.
            Assert.InRange(retry - at, MaxSDKProvider.RetryDelaySeconds(inARow) - 1e-3f, MaxSDKProvider.RetryDelaySeconds(inARow) + Frame * 1.5f);
        }

        // The first launch's consent was given by the bot, and the SDK was told.
        Assert.Equal(1, PlayerPrefs.GetInt(ConsentDialog.GDPR_SHOWN_KEY));
        Assert.True(network.HasUserConsent);
    }

    [Fact]
    public void A_rewarded_ad_in_a_round_Should_hold_the_music_while_it_stands_the_game_still_and_let_it_play_on_after()
    {
        var session = Session(roundSeconds: 60f, fillRate: 1f);
        var network = AdNetworkSetup.Install(_game.Context, _options)!;
        session.Boot();

        RewardedSizeUp? sizeUp = null;
        Assert.True(_game.RunUntil(() => UAdsFacade.RewardedAvailable && Audio.Service.Music is not null
            && (sizeUp = EngineObject.FindObjectsOfType<RewardedSizeUp>().FirstOrDefault()) is { button.interactable: true }, maxFrames: 60 * 60),
            "a round in play with its music and a rewarded ad ready");
        Assert.False(Audio.Service.MusicPaused);
        sizeUp!.button!.onClick.Invoke();
        _game.Step();

        int framesOnScreen = 0;
        Assert.True(_game.RunUntil(() =>
        {
            if (network.Fullscreen is not { Kind: AdUnitKind.Rewarded }) return framesOnScreen > 0;
            framesOnScreen++;
            Assert.Equal(0f, Time.timeScale);
            Assert.Equal((SoundCues.PlayMusic, true), (Audio.Service.Music, Audio.Service.MusicPaused));
            return false;
        }, maxFrames: 60 * 30), "the rewarded ad came on screen and ended");
        Assert.True(framesOnScreen > 60 * 5, $"the rewarded ad stood {framesOnScreen} frames");

        _game.RunFrames(2);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal((SoundCues.PlayMusic, false), (Audio.Service.Music, Audio.Service.MusicPaused));
    }
}
