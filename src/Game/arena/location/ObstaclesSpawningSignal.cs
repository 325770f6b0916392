namespace Modules.Coilclash.Location;

/// <summary>Asks for one more obstacle, on the level-controller entity.</summary>
public struct ObstaclesSpawningSignal
{
}
