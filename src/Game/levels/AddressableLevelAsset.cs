namespace Modules.LevelSpawner;

/// <summary>One load of a level template by address, from the request until the level after it stands.</summary>
public struct AddressableLevelAsset
{
    /// <summary>The load; released when the level it brought is cleaned up.</summary>
    public AsyncOperationHandle<GameObject> Handle;

    /// <summary>When the request was made, in seconds of game time.</summary>
    public float StartTime;

    public string TargetAddres;
}
