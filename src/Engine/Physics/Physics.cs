namespace Coilclash.Engine;

/// <summary>
/// Physics queries against the engine running on this thread. They see the world as the last
/// physics step left it: colliders where they were then, less those disabled since; colliders
/// enabled since join at the next step. Everything happens on the ground plane: heights are ignored.
/// </summary>
public static class Physics
{
    /// <summary>A mask that takes in every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The mask queries use when none is given: every layer.</summary>
    public const int DefaultRaycastLayers = ~0;

    /// <summary>
    /// Puts the colliders whose outline touches the circle of <paramref name="radius"/> around
    /// <paramref name="position"/> (on the ground plane) into <paramref name="results"/> from slot 0,
    /// each once, triggers included, and returns how many; never more than the buffer holds. Slots past
    /// the count keep what they held. Allocates nothing.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        return PhysicsWorld.For(EngineContext.Current).OverlapCircle(position, radius, results, layerMask);
    }

    /// <summary>
    /// Casts a ray and reports the nearest collider it strikes within <paramref name="maxDistance"/>
    /// (measured along the ray), triggers included. Colliders are upright columns, so the ray meets an
    /// outline where its ground-plane track does; a ray with no horizontal part meets nothing. A
    /// collider the ray starts inside is not struck.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => PhysicsWorld.For(EngineContext.Current).Raycast(origin, direction, out hitInfo, maxDistance, layerMask);

    /// <summary>Whether a ray strikes anything; see <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int)"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>
    /// Switches contacts between two layers off (or back on): colliders of the two layers then
    /// never report touching each other, while queries still find both. Every layer meets every
    /// layer until told otherwise; the choice holds for the running engine.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
        => PhysicsWorld.For(EngineContext.Current).IgnoreLayerCollision(layer1, layer2, ignore);

    /// <summary>Whether contacts between the two layers are switched off.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
        => PhysicsWorld.For(EngineContext.Current).GetIgnoreLayerCollision(layer1, layer2);
}
