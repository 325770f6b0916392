using UICoreECS;

namespace Coilclash.Game.Tests.screens;

/// <summary>
/// A screen with a panel that a <see cref="MoveScreenSwitch"/> slides between a point above the
/// window and the window's centre; the show chain is [ActiveSwitcher, MoveScreenSwitch, the given
/// tail steps…, recorder "end"].
/// </summary>
public static class SlideScreen
{
    public static readonly Vector2 HiddenAt = new(0f, 800f);

    public static ScreenTemplate Build(ScreensGame game, int layer, int id, float transitionTime, params Func<ScreenTemplate, AScreenSwitcher>[] tail)
    {
        var template = game.Template(layer, id);
        template.Screen.gameObject.SetActive(false);
        var hidden = template.Point("Hidden", HiddenAt);
        var shown = template.Point("Shown", Vector2.Zero);
        var panel = template.Point("Panel", HiddenAt);
        var active = template.Step<ActiveSwitcher>("Active", s => s._screen = template.Screen.gameObject);
        var move = template.Step<MoveScreenSwitch>("Move", s =>
        {
            s._hidepoint = hidden;
            s._showPoint = shown;
            s._screenTransform = panel;
            s._transitionTime = transitionTime;
        });
        var chain = new List<AScreenSwitcher> { active, move };
        foreach (var step in tail) chain.Add(step(template));
        chain.Add(template.Recorder("end"));
        template.ShowChain([.. chain]);
        return template;
    }

    public static Vector3 Panel(ScreensGame game, int layer, int id) => game.Instance(layer, id).transform.Find("Panel")!.position;

    public static Vector3 Point(ScreensGame game, int layer, int id, string name) => game.Instance(layer, id).transform.Find(name)!.position;
}
