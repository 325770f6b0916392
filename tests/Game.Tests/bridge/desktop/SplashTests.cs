using Coilclash.Game.Tests.ads.max;
using Modules.Ads;
using Modules.DesktopControls;

namespace Coilclash.Game.Tests.bridge.desktop;

/// <summary>No blank window: the splash covers the start from the first frame until the title shows.</summary>
public sealed class SplashTests : IDisposable
{
    readonly DesktopGame _game = new();

    public void Dispose() => _game.Dispose();

    // The splash lives on across the scene change, kept with the objects that outlive a scene.
    static SplashScreen? Splash() => EngineObject.FindObjectsOfType<SplashScreen>().SingleOrDefault();

    static bool TitleShown => MenuStack.Top?.GetComponent<Modules.Coilclash.UI.TTSButton>() is not null;

    /// <summary>Runs until the splash has gone, noting the bar's progress on the way and whether the game scene came under it.</summary>
    (List<float> Seen, bool SawGameScene) RunUntilTheSplashGoes()
    {
        var seen = new List<float>();
        bool sawGameScene = false;
        Assert.True(_game.Host.RunUntil(() =>
        {
            if (Splash() is not { } splash) return true;
            seen.Add(splash.Progress);
            sawGameScene |= SceneManager.GetActiveScene().buildIndex == 1;
            return false;
        }, maxFrames: 900), "the splash goes");
        return (seen, sawGameScene);
    }

    [Fact]
    public void The_splash_Should_show_from_the_first_frame_fill_its_bar_across_the_scene_change_and_go_once_the_title_shows()
    {
        // Loads that take a while, as they do on a real disk.
        _game.Context.AsyncOperationFrames = 20;
        _game.Boot();
        _game.Host.Step();
        var first = Splash();
        Assert.NotNull(first);
        Assert.True(first!.GetComponent<Canvas>()!.isActiveAndEnabled);
        Assert.Equal(1f, first.GetComponent<CanvasGroup>()!.alpha);

        var (seen, sawGameScene) = RunUntilTheSplashGoes();

        Assert.True(sawGameScene, "it stays over the scene change");
        Assert.Equal(seen.OrderBy(p => p), seen); // the bar never goes back
        Assert.Equal(1f, seen[^1]);
        Assert.Contains(seen, p => p is > 0.05f and < 0.5f); // the start-up half
        Assert.Contains(seen, p => p is > 0.5f and < 1f);    // the level's half
        Assert.True(TitleShown);
    }

    [Fact]
    public void On_a_first_launch_the_consent_dialog_Should_show_above_the_splash_which_waits_however_long_and_then_carries_on_to_the_title()
    {
        var sdk = new ScriptedAdSdk();
        _game.Boot(() => _game.Context.Platform.AdMediation = sdk);
        _game.Host.Step();
        sdk.Start(consentApplies: true);
        _game.RunFrames(3);
        var dialog = Assert.Single(EngineObject.FindObjectsOfType<ConsentDialog>());
        var splash = Splash();
        Assert.NotNull(splash);
        Assert.True(dialog.GetComponent<Canvas>()!.sortingOrder > splash!.GetComponent<Canvas>()!.sortingOrder, "the dialog is drawn above the splash");

        // A player who reads for longer than the splash would ever wait for a start that is stuck.
        float before = splash.Progress;
        _game.RunFrames(60 * 45);
        Assert.Same(splash, Splash());
        Assert.Equal(1f, splash.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(before, splash.Progress);
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);

        dialog.AcceptButton!.onClick.Invoke();
        var (seen, sawGameScene) = RunUntilTheSplashGoes();

        Assert.True(sawGameScene, "it stays over the scene change");
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Contains(seen, p => p > before && p < 0.5f); // the rest of the start-up half, after the dialog
        Assert.Equal(1f, seen[^1]);
        Assert.True(TitleShown);
    }
}
