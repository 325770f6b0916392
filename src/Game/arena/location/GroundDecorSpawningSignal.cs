namespace Modules.Coilclash.Location;

/// <summary>Asks for more ground decor, on the level-controller entity.</summary>
public struct GroundDecorSpawningSignal
{
}
