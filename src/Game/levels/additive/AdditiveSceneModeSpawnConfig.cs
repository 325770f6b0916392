using System.Text;
using Modules.LevelSpawner.Data;

namespace Modules.LevelSpawner.AdditiveSceneMode;

/// <summary>
/// The level scenes of the additive scene mode, in play order, and which scene is active while a
/// level is loaded. Level numbers map onto the names like a shuffled level list: in order first,
/// then the names from the shuffle start on in shuffled cycles kept across launches.
/// </summary>
public sealed class AdditiveSceneModeSpawnConfig : ConfigAsset, IConfigCheck
{
    /// <summary>The settings key suffix of the scene list's shuffle.</summary>
    public const string ShuffleSaveKey = "levels_collection_s";

    public SceneSwitchMode SwitchMode;

    /// <summary>First list index that takes part in the shuffled cycles.</summary>
    [SerializeField, ConfigRange(0, int.MaxValue)] internal int _shuffleStartId;

    /// <summary>Level scene names in play order; each must be in the engine's scene catalogue.</summary>
    public List<string> SceneNames = new();

    /// <summary>Built by <see cref="Init"/>.</summary>
    [NonSerialized] public RandomIDShuffle? randomIDShuffle;

    public int ShuffleStartId => _shuffleStartId;

    /// <summary>Builds the shuffle over the list's tail (restoring a saved one). Call once before asking for scenes.</summary>
    public void Init()
    {
        _shuffleStartId = ShuffledLevelOrder.ShuffleStart(SceneNames.Count, _shuffleStartId);
        randomIDShuffle = ShuffledLevelOrder.CreateShuffle(ShuffleSaveKey, SceneNames.Count, _shuffleStartId, $"The level scene list '{name}'");
    }

    /// <summary>The scene name for level number <paramref name="id"/>.</summary>
    public string GetWithShuffle(int id)
        => SceneNames[ShuffledLevelOrder.IndexFor(id, SceneNames.Count, _shuffleStartId, randomIDShuffle)];

    public string GetCurrentSceneIndex(int currentLevel) => GetWithShuffle(currentLevel);

    /// <summary>An empty list has no scene to load, and nothing to shuffle.</summary>
    public void Check(ConfigProblems problems)
    {
        if (SceneNames.Count == 0) problems.Add(nameof(SceneNames), "the scene list is empty; the game needs at least one level scene to play");
    }

    /// <summary>Every scene name followed by ";" (the last one too); an empty list gives "".</summary>
    public string ToConfigString()
    {
        var text = new StringBuilder();
        foreach (var sceneName in SceneNames) text.Append(sceneName).Append(';');
        return text.ToString();
    }

    /// <summary>
    /// Replaces the scene names by the ";"-separated, trimmed, non-empty names of <paramref name="from"/>;
    /// a text without any name changes nothing. The shuffle keeps its length: call <see cref="Init"/>
    /// again when the number of shuffled names changed.
    /// </summary>
    public void ApplyConfigFromString(string from)
    {
        var names = new List<string>();
        foreach (var piece in from.Split(';'))
        {
            var trimmed = piece.Trim();
            if (trimmed.Length > 0) names.Add(trimmed);
        }
        if (names.Count > 0) SceneNames = names;
    }
}
