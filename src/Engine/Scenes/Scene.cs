namespace Coilclash.Engine;

/// <summary>A loaded (or loading) scene: a named set of root scene objects.</summary>
public sealed class Scene
{
    readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    /// <summary>Position in the scene catalogue; -1 for scenes that are not in it.</summary>
    public int buildIndex { get; }

    public bool isLoaded { get; internal set; }

    /// <summary>The colour the window is cleared with while this scene is the active one.</summary>
    public Color clearColor { get; set; } = new(0.11f, 0.13f, 0.2f);

    /// <summary>A line of text the window shows over the scene, if any.</summary>
    public string? caption { get; set; }

    public int rootCount => _roots.Count;

    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    /// <summary>Fills <paramref name="results"/> with the root objects (cleared first).</summary>
    public void GetRootGameObjects(List<GameObject> results)
    {
        results.Clear();
        results.AddRange(_roots);
    }

    internal IReadOnlyList<GameObject> Roots => _roots;

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int IndexOfRoot(GameObject go) => _roots.IndexOf(go);

    public override string ToString() => $"{name} (#{buildIndex})";
}
