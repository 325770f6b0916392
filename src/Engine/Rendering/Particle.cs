namespace Coilclash.Engine;

/// <summary>One live particle. <see cref="Position"/> is always in world space, whatever the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;

    /// <summary>Units per second, in the system's simulation space (local axes for local space).</summary>
    public Vector3 Velocity;

    /// <summary>Position relative to the system's transform, kept for local-space simulation.</summary>
    public Vector3 LocalPosition;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;

    /// <summary>Rotation of the quad around the view axis, in degrees.</summary>
    public float Rotation;

    /// <summary>Degrees per second added to <see cref="Rotation"/>.</summary>
    public float RotationSpeed;
}
