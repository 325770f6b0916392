namespace Modules.Coilclash.Location;

/// <summary>The arena's floor.</summary>
public struct Ground
{
}
