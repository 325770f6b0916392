using System.Reflection;

namespace Modules.Root.ContainerComponentModel;

/// <summary>
/// Finds the fields marked for injection: the instance fields of a type, public and non-public
/// (private fields of base types excluded), that carry [Inject], in declaration order. Computed once
/// per type. The cache and the scratch list are shared by every engine of the process, and engines
/// may run side by side on several threads (the balance lab, tests), so both are used under a lock.
/// </summary>
public static class Reflector
{
    static readonly Type _injectAttributeType = typeof(InjectAttribute);
    static readonly Dictionary<Type, FieldInfo[]> cachedFieldInfos = new();
    static readonly List<FieldInfo> _reusableList = new(1024);
    static readonly Lock _gate = new();

    public static FieldInfo[] Reflect(Type type)
    {
        lock (_gate)
        {
            if (cachedFieldInfos.TryGetValue(type, out var cached)) return cached;
            _reusableList.Clear();
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (field.IsDefined(_injectAttributeType, true)) _reusableList.Add(field);
            }
            var fields = _reusableList.ToArray();
            _reusableList.Clear();
            cachedFieldInfos[type] = fields;
            return fields;
        }
    }
}
