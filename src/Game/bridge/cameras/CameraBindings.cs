namespace Modules.CameraUtils;

/// <summary>The scene's virtual cameras with the ids systems switch them by.</summary>
public sealed class CameraBindings : Behaviour
{
    public CameraIDEntry[] Cameras = [];
}
