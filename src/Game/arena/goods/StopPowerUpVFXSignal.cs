namespace Modules.Coilclash.Goods;

/// <summary>A dragon's bonus has run out, on its head entity: stop its lasting effect.</summary>
public struct StopPowerUpVFXSignal
{
    public BonusType BonusType;
}
