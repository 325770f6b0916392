namespace Modules.Coilclash.Goods.ViewComponents;

/// <summary>The kind of bonus a bonus template gives.</summary>
public enum BonusComponent
{
    PointBonus = 0,
    SpeedBonus = 1,
    ShieldBonus = 2,
}
