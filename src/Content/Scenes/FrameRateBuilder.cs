using Coilclash.Content.Ui;
using Modules.DesktopControls;

namespace Coilclash.Content.Scenes;

/// <summary>The frame-rate line in the bottom right corner, on a canvas of its own above the screens; the settings switch it on.</summary>
public static class FrameRateBuilder
{
    public static UIFrameRate Build()
    {
        var canvas = UiFactory.ScreenCanvas("Frame rate", sortingOrder: 30);
        var holder = UiFactory.Rect("Frame rate", canvas.transform, new Vector2(1f, 0f), new Vector2(-70f, 22f), new Vector2(120f, 28f));
        var label = UiFactory.RimmedLabel("Text", holder, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 28f), "", 18, Color.white, TextAnchor.MiddleRight);
        label.gameObject.SetActive(false);
        var view = holder.gameObject.AddComponent<UIFrameRate>();
        view._text = label;
        return view;
    }
}
