namespace Modules.Coilclash.Data;

/// <summary>
/// The <c>HeadID</c> every part of a dragon carries. Enemies are numbered 0, 1, 2, … in spawn order
/// within the round; the player's dragon has the one id no enemy can get.
/// </summary>
public static class DragonIds
{
    /// <summary>The id of the player's dragon.</summary>
    public const int Player = -1;
}
