namespace Coilclash.Game.Tests.content.arena;

/// <summary>Ways to look inside a template or a copy of one: what stands under it, and how it is drawn.</summary>
public static class TemplateTree
{
    /// <summary><paramref name="root"/> and every object under it.</summary>
    public static IEnumerable<GameObject> SelfAndDescendants(GameObject root)
    {
        yield return root;
        var transform = root.transform;
        for (int i = 0; i < transform.childCount; i++)
        {
            foreach (var below in SelfAndDescendants(transform.GetChild(i).gameObject)) yield return below;
        }
    }

    public static bool HasOutline(MeshRenderer renderer)
        => renderer.sharedMaterial is { } material && material.GetColor(Material.OutlineColorProperty).a > 0f && material.GetFloat(Material.OutlineWidthProperty) > 0f;
}
