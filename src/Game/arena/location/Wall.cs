namespace Modules.Coilclash.Location;

/// <summary>One segment of the wall ring that fences the arena.</summary>
public struct Wall
{
}
