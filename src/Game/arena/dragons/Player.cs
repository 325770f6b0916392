namespace Modules.Coilclash.Player;

/// <summary>
/// Marks the player's head entity. The tag shares its name with its namespace: code in other
/// arena namespaces imports it with a using placed after its own namespace line.
/// </summary>
public struct Player
{
}
