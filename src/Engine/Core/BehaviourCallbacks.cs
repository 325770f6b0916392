/*
 * Uses reflection to learn which callbacks a behaviour type overrides. For returns one read-only
 * record per type from a process-wide cache, and building a record runs Overrides on each callback
 * name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Coilclash.Engine;

/// <summary>
/// Which per-frame, application and contact callbacks a behaviour type overrides, found once per type, so that
/// the loop only walks the behaviours that have something to do.
/// </summary>
internal sealed class BehaviourCallbacks
{
    static readonly ConcurrentDictionary<Type, BehaviourCallbacks> _byType = new();

    public bool HasUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasApplicationCallbacks { get; }
    public bool HasTriggerEnter { get; }
    public bool HasCollisionEnter { get; }

    BehaviourCallbacks(Type type)
    {
        HasUpdate = Overrides(type, "Update");
        HasFixedUpdate = Overrides(type, "FixedUpdate");
        HasLateUpdate = Overrides(type, "LateUpdate");
        HasApplicationCallbacks = Overrides(type, "OnApplicationFocus")
                                  || Overrides(type, "OnApplicationPause")
                                  || Overrides(type, "OnApplicationQuit");
        HasTriggerEnter = Overrides(type, "OnTriggerEnter");
        HasCollisionEnter = Overrides(type, "OnCollisionEnter");
    }

    /// <summary>
    /// Threads racing on a new type may each build a record, but all receive the one stored.
    /// </summary>
    public static BehaviourCallbacks For(Type type) => _byType.GetOrAdd(type, static t => new BehaviourCallbacks(t));

    static bool Overrides(Type type, string methodName)
    {
        // Climbs the bases so an inherited override counts, stopping before Behaviour, whose own
        // empty methods would match for every type.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // GetBaseDefinition traces an override to its first declaration, so a method that
            // merely hides Behaviour's with "new" does not count.
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
