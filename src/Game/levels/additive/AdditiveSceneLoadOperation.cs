namespace Modules.LevelSpawner.AdditiveSceneMode;

/// <summary>One level scene change: clear the old level's entities, unload its scene, load the new one.</summary>
public struct AdditiveSceneLoadOperation
{
    public string TargetSceneName;

    /// <summary>When the request was made, in seconds of game time.</summary>
    public float StartTime;

    public bool IsPrevSceneUnloaded;

    /// <summary>The unload of the previous level scene, then the load of the target; null when the engine refused to start one.</summary>
    public AsyncOperation? CurrentOp;

    public bool EntitiesCleared;
}
