using Modules.Root.ContainerComponentModel;

namespace Modules.App;

/// <summary>Caps the frame rate at start-up (vertical sync off, a fixed target), then removes itself.</summary>
public sealed class FPSLocker : SyncMonoServiceInitializer
{
    [SerializeField] internal int _targetFPS = 60;

    /// <summary>Kept for the editor of the original tool chain; the running game does not read it.</summary>
    [SerializeField] internal bool _lockInEditor = true;

    public override void InitService()
    {
        QualitySettings.vSyncCount = 0;
        Application.targetFrameRate = _targetFPS;
        Destroy(this);
    }
}
