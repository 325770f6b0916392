using Coilclash.Content.Ui;
using UICoreECS;

namespace Coilclash.Game.Tests.content.screens;

/// <summary>A screen as the screen system shows it, alone on a screen canvas of a window of a chosen size.</summary>
public static class ScreenStage
{
    /// <summary>A copy of <paramref name="template"/>, set up with a world of its own (after <paramref name="beforeSetUp"/>) and shown, after its entrance.</summary>
    public static ECSUIScreen Show(TestGame game, ECSUIScreen template, int width = 1280, int height = 720, Action<ECSUIScreen>? beforeSetUp = null)
    {
        game.Context.Screen.SetSize(width, height);
        var canvas = UiFactory.ScreenCanvas("UI");
        var screen = EngineObject.Instantiate(template, canvas.transform);
        beforeSetUp?.Invoke(screen);
        var world = new EcsWorld();
        screen.Init(world, world.NewEntity(), 0, 0);
        screen.Show();
        game.RunFrames(60);
        return screen;
    }
}
