namespace Modules.CameraUtils;

/// <summary>
/// Makes the cameras with <see cref="CameraId"/> current, aimed at <see cref="LookAt"/> and following
/// <see cref="Follow"/> (an empty target clears it), and every other camera off. The switch system
/// removes the signal once applied.
/// </summary>
public struct SwitchCameraSignal
{
    public Transform? LookAt;
    public Transform? Follow;
    public int CameraId;
}
