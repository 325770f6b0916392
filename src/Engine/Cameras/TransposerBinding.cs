namespace Coilclash.Engine;

/// <summary>The axes a <see cref="CameraTransposer"/>'s follow offset (and its damping) is measured in.</summary>
public enum TransposerBinding
{
    /// <summary>World axes: the camera sits at the target's position plus the offset, however the target turns.</summary>
    WorldSpace,

    /// <summary>The target's heading only: the offset turns with the target's yaw and stays level.</summary>
    LockToTargetWithWorldUp,

    /// <summary>The target's full rotation: the offset turns, tilts and rolls with the target.</summary>
    LockToTarget,
}
