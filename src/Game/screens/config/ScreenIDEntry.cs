namespace UICoreECS;

/// <summary>One screen template of a layer, and the id it is requested by.</summary>
[Serializable]
public sealed class ScreenIDEntry
{
    public int ID;
    public ECSUIScreen? Screen;
}
