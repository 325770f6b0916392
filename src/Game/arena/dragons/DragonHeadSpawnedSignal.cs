namespace Modules.Coilclash.Dragons;

/// <summary>A head has just been made, alone on an entity of its own: it still needs its legs and tail.</summary>
public struct DragonHeadSpawnedSignal
{
    /// <summary>A copy of the new head's record.</summary>
    public DragonHead DragonHead;
}
