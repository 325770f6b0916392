namespace Coilclash.Engine;

/// <summary>Where a particle system emits from and in which direction, in the system's local axes.</summary>
public enum ParticleShape
{
    /// <summary>From the transform's origin, in any direction.</summary>
    Point,

    /// <summary>From a point inside a sphere of the shape radius, flying outwards from its centre.</summary>
    Sphere,

    /// <summary>From a disc of the shape radius facing +z, flying along +z within the shape angle (wider towards the rim).</summary>
    Cone,

    /// <summary>From a point inside a circle of the shape radius in the xz plane, flying outwards within that plane.</summary>
    Circle,
}
