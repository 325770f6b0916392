/*
 * Boots the showcase scene headlessly and checks the Hello panel's round trip: in at start, out on
 * Close, in again on Hello. The constructor finds the one canvas named "Showcase UI", and the path
 * lookups start from it. The panel and its two end points are looked up afresh at each read, so an
 * assertion sees the position of the current frame. The steps build on each other: each click
 * comes after the slide before it has ended.
 */
using Coilclash.Content.Showcase;
using UICoreECS;

namespace Coilclash.Game.Tests.screens;

/// <summary>Drives the showcase's sliding panel with the headless pointer, as a person would with the mouse.</summary>
public class ShowcaseScreensTests : IDisposable
{
    readonly TestGame _game = new();
    readonly Transform _canvas;

    public ShowcaseScreensTests()
    {
        _game.WithScene(ShowcaseScene.Name, ShowcaseScene.Build).Boot();
        _game.RunFrames(1);
        var canvases = EngineContext.Current.Registry.Of<Canvas>();
        _canvas = Enumerable.Range(0, canvases.Count).Select(i => canvases[i]).Single(c => c.name == "Showcase UI").transform;
    }

    public void Dispose() => _game.Dispose();

    Transform Find(string path) => _canvas.Find(path) ?? throw new Xunit.Sdk.XunitException($"nothing at '{path}' under the showcase canvas");

    GameObject HelloScreen => Find("Hello screen(Clone)").gameObject;
    Vector3 Panel => Find("Hello screen(Clone)/Hello panel").position;
    Vector3 ShownPoint => Find("Hello screen(Clone)/Shown point").position;
    Vector3 HiddenPoint => Find("Hello screen(Clone)/Hidden point").position;

    void Click(string path)
    {
        var at = Find(path).position;
        _game.Host.Pointer.Click(new Vector2(at.X, at.Y));
        _game.RunFrames(3); // press, release (the click), then the screen switch takes the request
    }

    /// <summary>
    /// Rounds up and adds a spare frame so that a whole slide fits: 0.49 s at 1/60 s a frame is
    /// 29.4 frames, which gives 30 + 1 = 31.
    /// </summary>
    int SlideFrames => (int)MathF.Ceiling(ShowcaseScreens.SlideSeconds / _game.Host.FrameDelta) + 1;

    [Fact]
    public void The_panel_Should_slide_in_at_start_slide_out_on_Close_and_back_in_on_Hello()
    {
        Assert.True(HelloScreen.activeSelf);
        Assert.True(Find("Menu screen(Clone)").gameObject.activeSelf);
        Assert.True(ShownPoint.X < HiddenPoint.X);
        Assert.True(HiddenPoint.X - 170f >= Screen.width, "the hidden point is off the window");

        _game.RunFrames(SlideFrames / 2);
        Assert.InRange(Panel.X, ShownPoint.X + 1f, HiddenPoint.X - 1f);
        _game.RunFrames(SlideFrames);
        Assert.Equal(ShownPoint, Panel);

        Click("Hello screen(Clone)/Hello panel/Close button");
        // Click has already run three frames, so the slide out is under way here.
        Assert.True(Panel.X > ShownPoint.X);
        _game.RunFrames(SlideFrames);
        Assert.Equal(HiddenPoint, Panel);
        Assert.False(HelloScreen.activeSelf);

        Click("Menu screen(Clone)/Hello button");
        Assert.True(HelloScreen.activeSelf);
        _game.RunFrames(SlideFrames);
        Assert.Equal(ShownPoint, Panel);
        // Inactive screens count too, so a second copy made by reopening the screen would fail
        // here.
        Assert.Single(_canvas.gameObject.GetComponentsInChildren<ECSUIScreen>(includeInactive: true), s => s.ID == ShowcaseScreens.HelloID);
        Assert.Equal(0, _game.Log.Count(LogType.Error));
    }
}
