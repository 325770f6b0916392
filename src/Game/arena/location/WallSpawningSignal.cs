namespace Modules.Coilclash.Location;

/// <summary>Asks for the next wall of the ring, on the level-controller entity.</summary>
public struct WallSpawningSignal
{
}
