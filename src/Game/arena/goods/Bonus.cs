namespace Modules.Coilclash.Goods;

/// <summary>A bonus lying in the arena, and what it gives the dragon that eats it.</summary>
public struct Bonus
{
    /// <summary>The bonus value; the same object is handed on to the effects when the bonus is eaten.</summary>
    public IBonusApplyer BonusApplyer;
}
