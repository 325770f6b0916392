using Coilclash.Content.Ui;
using Modules.Ads;

namespace Coilclash.Content.Ads;

/// <summary>
/// The "No ads" switch as one row of a settings list: a pill with a lamp and its state, which stands
/// in for the purchase a shop would sell. Placed by anchor and position like any other row.
/// </summary>
public static class NoAdsToggleBuilder
{
    public static readonly Vector2 Size = new(230f, 58f);

    static readonly Color _pill = new(0.07f, 0.09f, 0.19f, 0.94f);
    static readonly Color _on = new(0.35f, 0.88f, 0.5f);
    static readonly Color _off = new(0.55f, 0.58f, 0.66f);

    public static NoAdsSwitchButton Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var pill = UiFactory.Panel("No-ads toggle", parent, anchor, position, Size, _pill, cornerRadius: Size.Y / 2f);
        var toggle = pill.gameObject.AddComponent<NoAdsSwitchButton>();
        toggle._activeView = View(pill.transform, "On", "No ads: on", _on);
        toggle._inActiveView = View(pill.transform, "Off", "No ads: off", _off);
        return toggle;
    }

    static Transform View(Transform parent, string name, string caption, Color lamp)
    {
        var view = UiFactory.Stretch(name, parent);
        UiFactory.Panel("Lamp", view, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(22f, 22f), lamp, ImageShape.Circle).raycastTarget = false;
        UiFactory.Label("Caption", view, new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(170f, 44f), caption, 24, Color.white, TextAnchor.MiddleLeft);
        return view;
    }
}
