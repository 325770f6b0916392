namespace Modules.LevelSpawner.AdditiveSceneMode;

/// <summary>Which scene is the engine's active scene while a level scene is loaded.</summary>
public enum SceneSwitchMode
{
    KeepMainSceneAsActive = 0,
    SetLevelSceneAsActive = 1,
}
