/*
 * Moves a pending scene change through clearing, unloading and loading, choosing the stage from
 * the operation's two flags. CurrentOp holds first the unload and later the load, so the flags
 * also tell which one it is. Loading ends the change by destroying the operation's entity, and
 * only then can a waiting level start.
 */
namespace Modules.LevelSpawner.AdditiveSceneMode;

public sealed partial class AdditiveSceneLoadSpawner
{
    void HandleLoadingOp()
    {
        bool ended = false;
        foreach (var i in _op)
        {
            ref var op = ref _op.Get1(i);
            if (!op.EntitiesCleared) Clear(ref op);
            else if (!op.IsPrevSceneUnloaded) Unload(ref op);
            else ended |= Load(ref op, _op.GetEntity(i));
        }
        // After the walk, so that the finished operation has left the filter.
        if (ended) StartWaitingLevel();
    }

    void Clear(ref AdditiveSceneLoadOperation op)
    {
        float elapsed = _time.Time - op.StartTime;
        if (elapsed <= ClearDelaySeconds)
        {
            // Elapsed seconds serve directly as progress: 0.1 s after the request the bar stands
            // at 0.1.
            RecordProgress(MathF.Min(elapsed, ClearedProgress));
            return;
        }
        foreach (var e in _levelEntities) _levelEntities.GetEntity(e).Destroy();
        op.EntitiesCleared = true;
        if (lastLoadedScene.Length > 0)
        {
            op.CurrentOp = SceneManager.UnloadSceneAsync(lastLoadedScene);
        }
        else
        {
            // With no level scene to unload, setting the flag here sends the next frame straight
            // to the loading stage.
            op.IsPrevSceneUnloaded = true;
            op.CurrentOp = LoadTargetScene(op.TargetSceneName);
        }
        if (_sceneSwitchMode == SceneSwitchMode.SetLevelSceneAsActive) SceneManager.SetActiveScene(initialScene);
    }

    void Unload(ref AdditiveSceneLoadOperation op)
    {
        // No operation: the old scene was gone already (the engine logged why); go on loading.
        if (op.CurrentOp is null || op.CurrentOp.isDone)
        {
            // Emptied before the load starts, so that after a failed load the next request skips
            // unloading a scene already gone.
            lastLoadedScene = "";
            op.IsPrevSceneUnloaded = true;
            op.CurrentOp = LoadTargetScene(op.TargetSceneName);
            return;
        }
        // Half unloaded gives 0.2 + 0.3 × 0.5 = 0.35.
        RecordProgress(ClearedProgress + (UnloadedProgress - ClearedProgress) * op.CurrentOp.progress);
    }

    /// <summary>The loading stage; true when the operation ended, done or failed.</summary>
    bool Load(ref AdditiveSceneLoadOperation op, EcsEntity entity)
    {
        if (op.CurrentOp is null)
        {
            LevelSpawnerLog.SceneFailed(op.TargetSceneName, _troubleshootingLink);
            entity.Destroy();
            if (_loadingViewPresents) _loadingView!.Hide();
            return true;
        }
        if (!op.CurrentOp.isDone)
        {
            RecordProgress(UnloadedProgress + (1f - UnloadedProgress) * op.CurrentOp.progress);
            return false;
        }
        lastLoadedScene = op.TargetSceneName;
        _world.NewEntity().Get<LevelSpawnedSignal>();
        entity.Destroy();
        InitializeObjectsOnLastLoadedScene();
        if (_loadingViewPresents) _loadingView!.Hide();
        if (_sceneSwitchMode == SceneSwitchMode.SetLevelSceneAsActive) SceneManager.SetActiveScene(SceneManager.GetSceneAt(SceneManager.sceneCount - 1));
        return true;
    }

    void InitializeObjectsOnLastLoadedScene()
    {
        // Takes the last scene in the list as the one just loaded, which relies on no other scene
        // being added meanwhile.
        var scene = SceneManager.GetSceneAt(SceneManager.sceneCount - 1);
        foreach (var root in scene.GetRootGameObjects()) LevelViewElements.SpawnAll(root, _world, tagBeforeSpawn: false);
    }
}
