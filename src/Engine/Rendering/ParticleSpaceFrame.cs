namespace Coilclash.Engine;

/// <summary>
/// The transform of a particle system as one simulation step sees it: how emitted particles are
/// placed and which way gravity pulls, in the system's simulation space.
/// </summary>
internal readonly struct ParticleSpaceFrame
{
    const float EarthGravity = 9.81f;

    public ParticleSpaceFrame(Transform transform, ParticleSystemSimulationSpace space, float gravityModifier)
    {
        IsWorld = space == ParticleSystemSimulationSpace.World;
        LocalToWorld = transform.localToWorldMatrix;
        Rotation = transform.rotation;
        var worldGravity = new Vector3(0f, -EarthGravity * gravityModifier, 0f);
        // Local-space particles move in the transform's axes, so gravity is turned into those axes.
        Gravity = IsWorld ? worldGravity : Vector3.Transform(worldGravity, Quaternion.Inverse(Rotation));
    }

    public bool IsWorld { get; }
    public Matrix4x4 LocalToWorld { get; }
    public Quaternion Rotation { get; }

    /// <summary>Acceleration in the simulation space, units per second squared.</summary>
    public Vector3 Gravity { get; }
}
