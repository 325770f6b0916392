namespace Coilclash.Engine;

/// <summary>
/// The scenes the game can load, in build order: each one a name and a builder that creates its
/// objects. Build index 0 is the scene the game starts in.
/// </summary>
public sealed class SceneCatalog
{
    readonly List<SceneDefinition> _scenes = new();

    public int Count => _scenes.Count;

    /// <summary>Adds a scene and returns its build index.</summary>
    public int Add(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        if (TryGet(name, out _)) throw new InvalidOperationException($"A scene named '{name}' is already in the catalogue.");
        _scenes.Add(new SceneDefinition(name, _scenes.Count, build));
        return _scenes.Count - 1;
    }

    public bool TryGet(int buildIndex, out SceneDefinition definition)
    {
        definition = (uint)buildIndex < (uint)_scenes.Count ? _scenes[buildIndex] : null!;
        return definition is not null;
    }

    public bool TryGet(string name, out SceneDefinition definition)
    {
        definition = _scenes.Find(s => s.Name == name)!;
        return definition is not null;
    }
}

/// <summary>One entry of the scene catalogue.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);
