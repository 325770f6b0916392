namespace Modules.Coilclash.Player;

/// <summary>
/// Marks the player's head entity. The tag shares its name with its namespace: code outside it
/// names the tag <c>PlayerTag</c>, an alias of the project file.
/// </summary>
public struct Player
{
}
