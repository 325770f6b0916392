namespace Coilclash.Content.Arena;

/// <summary>
/// The building blocks of the arena's models: one primitive on a child object, with a material of
/// its own, placed and scaled in its parent's space.
/// </summary>
internal static class Shapes
{
    /// <summary>An outline colour for shapes whose outline the game recolours; dark so that the first frame already looks finished.</summary>
    public static readonly Color DarkOutline = new(0.12f, 0.1f, 0.14f);

    /// <summary>A shape without an outline.</summary>
    public static MeshRenderer Solid(Transform parent, string name, PrimitiveMesh mesh, Color color,
        Vector3 position, Vector3 scale, Quaternion? rotation = null, bool castShadows = true)
    {
        var renderer = Place(parent, name, mesh, position, scale, rotation);
        renderer.sharedMaterial = new Material(color, name);
        renderer.castShadows = castShadows && mesh is not (PrimitiveMesh.Disc or PrimitiveMesh.Plane);
        return renderer;
    }

    /// <summary>A shape ringed by an outline of <paramref name="outline"/>; the ring is as wide on screen for every shape.</summary>
    public static MeshRenderer Outlined(Transform parent, string name, PrimitiveMesh mesh, Color color, Color outline,
        Vector3 position, Vector3 scale, Quaternion? rotation = null)
    {
        var renderer = Solid(parent, name, mesh, color, position, scale, rotation);
        var material = renderer.sharedMaterial!;
        material.SetColor(Material.OutlineColorProperty, outline);
        material.SetFloat(Material.OutlineWidthProperty, Material.DefaultOutlineWidth);
        return renderer;
    }

    /// <summary>Puts <paramref name="root"/> and everything under it on a physics layer.</summary>
    public static void SetLayer(GameObject root, int layer)
    {
        root.layer = layer;
        var transform = root.transform;
        for (int i = 0; i < transform.childCount; i++) SetLayer(transform.GetChild(i).gameObject, layer);
    }

    /// <summary>A colour moved towards white by <paramref name="amount"/> (0–1).</summary>
    public static Color Lighter(Color color, float amount) => Color.Lerp(color, Color.white, amount).WithAlpha(color.a);

    /// <summary>A colour moved towards black by <paramref name="amount"/> (0–1).</summary>
    public static Color Darker(Color color, float amount) => Color.Lerp(color, Color.black, amount).WithAlpha(color.a);

    static MeshRenderer Place(Transform parent, string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Quaternion? rotation)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        if (rotation is { } r) go.transform.localRotation = r;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        return renderer;
    }
}
