namespace Coilclash.Engine;

/// <summary>How a texture is sampled when drawn larger or smaller than its pixels.</summary>
public enum FilterMode
{
    /// <summary>Hard pixel edges: small pictures made in code (flags) stay crisp.</summary>
    Point,

    /// <summary>Smooth blending between neighbouring pixels.</summary>
    Bilinear,
}
