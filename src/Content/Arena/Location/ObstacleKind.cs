namespace Coilclash.Content.Arena.Location;

/// <summary>One kind of obstacle: its name, the dragon length that breaks it, and how its visible parts are made.</summary>
internal sealed record ObstacleKind(string Name, int DestroyThreshold, Action<Transform> BuildView);
