namespace Modules.Coilclash.Goods;

/// <summary>A food item lying in the arena, ready to be eaten; a pooled item lacks it until it is reused.</summary>
public struct Food
{
}
