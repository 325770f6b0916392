namespace Modules.Coilclash.Location;

/// <summary>A decoration lying on the ground; nothing touches it.</summary>
public struct GroundDecor
{
}
