namespace Modules.Coilclash.Goods;

/// <summary>The kinds of bonus, for stopping their lasting effects.</summary>
public enum BonusType
{
    Point = 0,
    Speed = 1,
    Shield = 2,
}
