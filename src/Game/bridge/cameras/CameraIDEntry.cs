namespace Modules.CameraUtils;

/// <summary>One virtual camera of the scene and its id.</summary>
[Serializable]
public sealed class CameraIDEntry
{
    public int ID;
    public VirtualCam? Camera;
}
