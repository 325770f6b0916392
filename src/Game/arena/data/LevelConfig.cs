namespace Modules.Coilclash.Data;

/// <summary>The level bundles by key, in the order the configuration lists them.</summary>
[Serializable]
public sealed class LevelConfig : UnitySerializedDictionary<LevelID, LevelsConfigs>
{
}
