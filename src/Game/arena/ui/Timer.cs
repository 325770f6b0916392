namespace Modules.Coilclash.UI;

/// <summary>The round timer shown by a screen, on that screen's entity.</summary>
public struct Timer
{
    public UITimer View;
}
