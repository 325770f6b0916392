using Modules.DesktopControls;

namespace Coilclash.Game.Tests.bridge.desktop;

/// <summary>No blank window: the splash covers the start from the first frame until the title shows.</summary>
public sealed class SplashTests : IDisposable
{
    readonly DesktopGame _game = new();

    public void Dispose() => _game.Dispose();

    // The splash lives on across the scene change, with the application container.
    static SplashScreen? Splash()
        => Modules.Root.ContainerComponentModel.AppContainer.Instance?.gameObject.scene?.GetRootGameObjects()
            .Select(root => root.GetComponent<SplashScreen>()).FirstOrDefault(s => s is not null);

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

        var seen = new List<float>();
        bool sawGameScene = false;
        Assert.True(_game.Host.RunUntil(() =>
        {
            if (Splash() is not { } splash) return true;
            seen.Add(splash.Progress);
            sawGameScene |= SceneManager.GetActiveScene().buildIndex == 1;
            return false;
        }, maxFrames: 900), "the splash goes");

        Assert.True(sawGameScene, "it stays over the scene change");
        Assert.Equal(seen.OrderBy(p => p), seen); // the bar never goes back
        Assert.Equal(1f, seen[^1]);
        Assert.Contains(seen, p => p is > 0.05f and < 0.5f); // the start-up half
        Assert.Contains(seen, p => p is > 0.5f and < 1f);    // the level's half
        Assert.NotNull(MenuStack.Top?.GetComponent<Modules.Coilclash.UI.TTSButton>());
    }
}
