using Modules.Coilclash.Data;

namespace Modules.Coilclash.LevelController;

/// <summary>The configuration of the level being played, on the level-controller entity; references only, the asset owns them.</summary>
public struct CurrentLevelConfigs
{
    public LocationConfig LocationConfig;
    public GroundConfig GroundConfig;
    public PlayerConfig PlayerConfig;
    public List<EnemyConfig> EnemiesConfigs;
    public GoodsConfig GoodsConfig;
}
