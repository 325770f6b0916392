using Coilclash.Content.Screens;
using Coilclash.Content.Ui;
using Modules.DesktopControls;

namespace Coilclash.Content.Scenes;

/// <summary>
/// The splash from the window's first frame to the title: the game's name and a progress bar on a
/// dark field, on a canvas above everything but the ads. It never takes a click.
/// </summary>
public static class SplashBuilder
{
    static readonly Color _field = new(0.07f, 0.08f, 0.14f);
    static readonly Color _track = new(1f, 1f, 1f, 0.12f);
    static readonly Color _fill = new(1f, 0.82f, 0.3f);

    public static SplashScreen Build()
    {
        var canvas = UiFactory.ScreenCanvas("Splash", sortingOrder: 40);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        var field = UiFactory.Stretch("Field", canvas.transform).gameObject.AddComponent<Image>();
        field.color = _field;
        field.raycastTarget = false;
        var centre = new Vector2(0.5f, 0.5f);
        UiFactory.Label("Title", canvas.transform, centre, new Vector2(0f, 60f), new Vector2(900f, 130f), TtsScreen.Title, 110, _fill);
        UiFactory.Label("Tagline", canvas.transform, centre, new Vector2(0f, -20f), new Vector2(900f, 40f), "Eat, grow, and bite your way to the top", 28,
            new Color(0.8f, 0.85f, 0.95f), style: FontStyle.Normal);

        var track = UiFactory.Panel("Track", canvas.transform, centre, new Vector2(0f, -110f), new Vector2(520f, 18f), _track, cornerRadius: 9f);
        track.raycastTarget = false;
        var bar = UiFactory.Panel("Bar", track.transform, centre, Vector2.Zero, new Vector2(512f, 12f), _fill, cornerRadius: 6f);
        bar.raycastTarget = false;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;

        var splash = canvas.gameObject.AddComponent<SplashScreen>();
        splash._bar = bar;
        splash._group = group;
        return splash;
    }
}
