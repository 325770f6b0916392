namespace Coilclash.Engine.Ecs;

/// <summary>What the world knows about one entity id: its current generation and its component types.</summary>
struct EcsEntityData
{
    /// <summary>Generation of the entity that holds (or last held) this id; never 0, which is the null handle's.</summary>
    public ushort Gen;

    /// <summary>False once destruction has begun, so filters stop matching the entity while its components go.</summary>
    public bool Alive;

    public int ComponentsCount;

    /// <summary>Component type indices of the entity, in no particular order; kept when the id is recycled.</summary>
    public int[] Components;
}
