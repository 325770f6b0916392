namespace Modules.Coilclash.UI;

/// <summary>The praise-text widget of a screen, on that screen's entity.</summary>
public struct FlyingText
{
    /// <summary>Not filled by the widget: the texts stay with the widget itself.</summary>
    public List<Text>? Images;

    public UIFlyingText View;
}
