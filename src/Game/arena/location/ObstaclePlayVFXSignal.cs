namespace Modules.Coilclash.Location;

/// <summary>A dragon has broken this obstacle: play its puff and take it away.</summary>
public struct ObstaclePlayVFXSignal
{
}
