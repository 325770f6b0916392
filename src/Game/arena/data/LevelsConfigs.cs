namespace Modules.Coilclash.Data;

/// <summary>Everything one level is made of. A new bundle starts with one of each part, and one kind of enemy.</summary>
[Serializable]
public sealed class LevelsConfigs
{
    public LocationConfig LocationConfig = new();
    public PlayerConfig PlayerConfig = new();
    public List<EnemyConfig> EnemiesConfigs = [new()];
    public GoodsConfig GoodsConfig = new();
    public GroundConfig GroundConfig = new();
}
