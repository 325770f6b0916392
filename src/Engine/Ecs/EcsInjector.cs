using System.Collections.Concurrent;
using System.Reflection;

namespace Coilclash.Engine.Ecs;

/// <summary>
/// Fills a system's fields by their type: the world, filters (made on demand) and objects registered
/// on the groups. The candidate fields of a system type are found by reflection once and cached.
/// </summary>
static class EcsInjector
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> _fieldsByType = new();

    public static void Inject(IEcsSystem system, EcsWorld world, IReadOnlyDictionary<Type, object> injections)
    {
        foreach (var field in _fieldsByType.GetOrAdd(system.GetType(), FindFields))
        {
            var type = field.FieldType;
            if (type == typeof(EcsWorld))
                field.SetValue(system, world);
            else if (type.IsSubclassOf(typeof(EcsFilter)))
                field.SetValue(system, GetFilter(world, system, field));
            else if (injections.TryGetValue(type, out var value))
                field.SetValue(system, value);
        }
    }

    static EcsFilter GetFilter(EcsWorld world, IEcsSystem system, FieldInfo field)
    {
        try
        {
            return world.GetFilter(field.FieldType);
        }
        catch (ArgumentException e)
        {
            throw new InvalidOperationException(
                $"Cannot fill the filter field {system.GetType().Name}.{field.Name}: {e.Message}", e);
        }
    }

    /// <summary>Instance fields, public or not, of the type and all its base types, without [EcsIgnoreInject].</summary>
    static FieldInfo[] FindFields(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(flags))
            {
                if (!field.IsDefined(typeof(EcsIgnoreInjectAttribute), inherit: false))
                    fields.Add(field);
            }
        }
        return fields.ToArray();
    }
}
