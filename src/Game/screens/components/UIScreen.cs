namespace UICoreECS;

/// <summary>One screen instance, on the entity the screen switch made for it when the screen was first requested.</summary>
public struct UIScreen
{
    public int Layer;
    public int ID;

    /// <summary>True while the screen is the shown one of its layer.</summary>
    public bool Active;

    public ECSUIScreen Screen;
}
