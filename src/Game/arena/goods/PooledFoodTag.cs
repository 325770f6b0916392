namespace Modules.Coilclash.Goods;

/// <summary>An eaten food item waiting, inactive, to be placed again.</summary>
public struct PooledFoodTag
{
}
