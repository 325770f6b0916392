using Code.Coilclash.UI.UnityComponents;
using Coilclash.Content.Ui;

namespace Coilclash.Content.Ads;

/// <summary>
/// The mediation debugger's button: a small pill in the top left corner, on a canvas of its own
/// above the game's screens and menus. It starts hidden; F9 shows and hides it.
/// </summary>
public static class AdsDebugButtonTemplate
{
    public const string Name = "AdsDebugButton";

    /// <summary>Above the game's screens, its menus and the countdown; below the ad network's own views.</summary>
    public const int SortingOrder = 1900;

    static readonly Color _pill = new(0.12f, 0.14f, 0.26f, 0.92f);

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate(Name);
        Canvas.AddScreenCanvas(root, SortingOrder, UiFactory.ReferenceResolution);

        var size = new Vector2(210f, 46f);
        var button = UiFactory.Button("Ads debugger", root.transform, new Vector2(0f, 1f), new Vector2(20f + size.X / 2f, -20f - size.Y / 2f), size,
            "Ads debugger", _pill, fontSize: 20);
        root.AddComponent<ShowMaxSDKDebug>().button = button;
        return root;
    }
}
