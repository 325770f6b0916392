using Coilclash.Content;
using Modules.Coilclash.LevelController;
using Modules.DesktopControls;
using Modules.Root.ECS;
using UICoreECS;

namespace Coilclash.Game.Tests.bridge.desktop;

/// <summary>
/// The whole game as a desktop player meets it, headless: the shipped content and configuration,
/// booted from the start-up scene, with keys, the pointer and the window's focus scripted. A second
/// one made over the first one's folders is a relaunch.
/// </summary>
public sealed class DesktopGame : IDisposable
{
    readonly TestGame _game;

    public DesktopGame(StoragePaths? relaunchOf = null, int seed = 3) => _game = new TestGame(seed, relaunchOf: relaunchOf);

    public EngineContext Context => _game.Context;
    public HeadlessHost Host => _game.Host;
    public StoragePaths Paths => _game.Paths;

    public DesktopGame Boot(Action? beforeBoot = null)
    {
        beforeBoot?.Invoke();
        GameSession.On(Context).Boot();
        return this;
    }

    public EcsWorld World => Startup()!.World!;

    static EcsStartup? Startup()
        => SceneManager.GetActiveScene().GetRootGameObjects().Select(go => go.GetComponent<EcsStartup>()).FirstOrDefault(s => s is not null);

    public bool InState<T>() where T : struct => Startup()?.World is { } world && !world.GetFilter(typeof(EcsFilter<T>)).IsEmpty();

    /// <summary>The overlay screen shown (the pause menu or the settings), or <see cref="OverlayScreens.None"/>.</summary>
    public int Overlay
    {
        get
        {
            var screens = (EcsFilter<UIScreen>)World.GetFilter(typeof(EcsFilter<UIScreen>));
            foreach (var i in screens)
            {
                ref var screen = ref screens.Get1(i);
                if (screen.Layer == OverlayScreens.Layer && screen.Active) return screen.ID;
            }
            return OverlayScreens.None;
        }
    }

    public float LevelTimer
    {
        get
        {
            var levels = (EcsFilter<LevelRunTimeData>)World.GetFilter(typeof(EcsFilter<LevelRunTimeData>));
            return levels.IsEmpty() ? float.NaN : levels.Get1(0).LevelTimer;
        }
    }

    /// <summary>The title stands over the level, its menu on top and its entrance over.</summary>
    public DesktopGame WaitForTitle()
    {
        Assert.True(Host.RunUntil(() => MenuStack.Top?.GetComponent<Modules.Coilclash.UI.TTSButton>() is not null && InState<Modules.EventGroup.NextLevelState>()
            && !World.GetFilter(typeof(EcsFilter<LevelRunTimeData>)).IsEmpty(), maxFrames: 900), "the title shows over the first level");
        Host.RunFrames(30);
        return this;
    }

    /// <summary>From the title into a round in play.</summary>
    public DesktopGame StartRound()
    {
        WaitForTitle();
        Tap(KeyCode.Return);
        Assert.True(InState<Modules.EventGroup.GamePlayState>(), "Enter on the title's Play starts the round");
        Host.RunFrames(30);
        return this;
    }

    /// <summary>A key pressed in one frame and let go in the next.</summary>
    public DesktopGame Tap(params KeyCode[] keys)
    {
        foreach (var key in keys) Host.Keyboard.Press(key);
        Host.Step();
        foreach (var key in keys) Host.Keyboard.Release(key);
        Host.Step();
        return this;
    }

    public void RunFrames(int frames) => Host.RunFrames(frames);

    public void Dispose() => _game.Dispose();
}
