namespace UICoreECS;

/// <summary>Every screen template the game can show, by layer and id.</summary>
public sealed class ScreensCollection : ConfigAsset
{
    public ScreenCollectionLayer[] Layers = [];

    /// <summary>
    /// The template for (<paramref name="layer"/>, <paramref name="id"/>): the first layer with that
    /// number decides; a later layer with the same number is never searched. Null when there is none.
    /// </summary>
    public ECSUIScreen? GetScreen(int id, int layer)
    {
        var layers = Layers;
        if (layers is null) return null;
        for (int i = 0; i < layers.Length; i++)
        {
            if (layers[i] is { } candidate && candidate.LayerID == layer) return candidate.Find(id);
        }
        return null;
    }
}
