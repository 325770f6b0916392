namespace Modules.LevelSpawner;

/// <summary>What the level spawner shows while a level loads: shown at the request, fed progress, hidden once the level stands.</summary>
public abstract class LevelLoadingView : Behaviour
{
    public abstract void Show();

    public abstract void Hide();

    /// <summary>How far the load is, 0 to 1.</summary>
    public abstract void RecordProgress(float progress);
}
