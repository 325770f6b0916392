namespace UICoreECS;

/// <summary>The screen templates of one layer.</summary>
public sealed class ScreenCollectionLayer : ConfigAsset
{
    public int LayerID;
    public ScreenIDEntry[] Screens = [];

    /// <summary>The template of the first entry with <paramref name="id"/>, or null.</summary>
    public ECSUIScreen? Find(int id)
    {
        var screens = Screens;
        if (screens is null) return null;
        for (int i = 0; i < screens.Length; i++)
        {
            if (screens[i] is { } entry && entry.ID == id) return entry.Screen;
        }
        return null;
    }
}
