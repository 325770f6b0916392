namespace Modules.DesktopControls;

/// <summary>One dragon's place at the end of a round.</summary>
public readonly record struct Standing(int Rank, string Name, Color NameColor, int Points, bool IsPlayer);
