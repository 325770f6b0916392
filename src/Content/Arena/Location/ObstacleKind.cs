using Coilclash.Content.Configuration;

namespace Coilclash.Content.Arena.Location;

/// <summary>
/// One kind of obstacle: its name, the scale of the dust it throws when broken (with its bulk),
/// where the configuration keeps the dragon length that breaks it, and how its visible parts are made.
/// </summary>
internal sealed record ObstacleKind(string Name, float PuffScale, Func<ObstacleThresholds, int> DestroyThreshold, Action<Transform> BuildView);
