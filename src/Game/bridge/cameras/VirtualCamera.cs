namespace Modules.CameraUtils;

/// <summary>A virtual camera of the scene and the id it is switched to by.</summary>
public struct VirtualCamera
{
    public int id;
    public VirtualCam Camera;
}
