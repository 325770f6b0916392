namespace Modules.Coilclash.Location;

/// <summary>
/// Something in the arena a dragon can die on, or break once it is long enough. An obstacle made by
/// its view component alone carries no effect, view or renderers, so users check them before use.
/// </summary>
public struct Obstacle
{
    /// <summary>A dragon with more body parts than this breaks the obstacle instead of dying on it.</summary>
    public int DestroyThreshold;

    /// <summary>Played when the obstacle breaks.</summary>
    public ParticleSystem? PuffVFX;

    /// <summary>The renderers whose outline tells the player whether the obstacle can be broken.</summary>
    public List<MeshRenderer>? ViewMeshRenderers;

    /// <summary>The part that shrinks away when the obstacle breaks.</summary>
    public Transform? View;
}
