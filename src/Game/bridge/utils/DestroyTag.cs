namespace Modules.Utils;

/// <summary>Retires its entity (and the entity's view) once <see cref="DestroyTime"/> seconds have passed.</summary>
public struct DestroyTag
{
    public float DestroyTime;
}
