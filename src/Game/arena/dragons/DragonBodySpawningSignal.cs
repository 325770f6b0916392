using Modules.Coilclash.Dragons.EntityTemplates;

namespace Modules.Coilclash.Dragons;

/// <summary>
/// Asks a dragon to grow, on its head entity: the points it gains, turned into segments at the
/// configured rate, plus a number of segments it gets whatever its points.
/// </summary>
public struct DragonBodySpawningSignal
{
    public DragonBodyTemplate? BodyPrefab;
    public int PointsIncrease;
    public int BodyPartsCountToSpawnForced;
}
