namespace Modules.Coilclash.Goods;

/// <summary>A dragon has taken a bonus, on its head entity: play the bonus's effects.</summary>
public struct PlayBonusVFXSignal
{
    /// <summary>The bonus taken; none plays nothing.</summary>
    public IBonusApplyer? BonusType;
}
