using Modules.Coilclash.Goods.EntityTemplates;

namespace Modules.Coilclash.Data;

/// <summary>What lies on the ground to be eaten in one level, and how much of it.</summary>
[Serializable]
public sealed class GoodsConfig
{
    /// <summary>One food item.</summary>
    public GoodsTemplate? FoodPrefab;

    /// <summary>The bonus templates; each bonus spawn picks one at random. A new config holds one slot to fill.</summary>
    public List<GoodsTemplate?> BonusPrefabs = [null];

    /// <summary>Food items kept on the ground.</summary>
    [ConfigRange(0, ConfigLimits.Food)]
    public int MinFoodCount = 20;

    /// <summary>Upper bound of bonuses on the ground.</summary>
    [ConfigRange(0, ConfigLimits.Bonuses)]
    public int MaxBonusCount = 10;

    /// <summary>
    /// Seconds between bonus spawn attempts, from x to y. The first wait of a round is a whole number
    /// from x up to y − 1; later waits are any number between x and y.
    /// </summary>
    [ConfigRange(0, ConfigLimits.Seconds)]
    public Vector2Int BonusSpawnTimeRange = new(1, 2);
}
