/*
 * Copies saved fields from one object to another by reflection. Copy asks PlanFor for the fields
 * of the source's type, built once per type and cached for the process, and passes each value
 * through TryCopyValue. That method recurses through arrays, lists, structs and serializable
 * classes, using CopyObject for the last two, and swaps engine objects through the caller's map. A
 * false result means the value is not saved state, so a field keeps what the target already had.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Coilclash.Engine;

/// <summary>
/// Copies the saved state of components and configuration assets when an object is instantiated:
/// public fields and fields marked [SerializeField], by value. References to engine objects inside
/// the copied tree point at their copies; references outside it (assets, other scene objects) stay.
/// Lists, arrays and [Serializable] classes are copied deeply; other reference types are runtime
/// state and keep the copy's own initial value.
/// </summary>
internal static class FieldCopier
{
    /// <summary>
    /// Fields of the object given to Copy are at depth 0, and each element or nested field adds
    /// one: in an int[][] field the inner arrays are at 1 and the numbers at 2. Depth 16 still
    /// passes, 17 throws.
    /// </summary>
    const int MaxDepth = 16;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> _plans = new();

    /// <summary>
    /// The map must already pair the originals of the copied tree with their copies, since an
    /// engine object missing from it counts as outside and its reference is kept. The target must
    /// be of the source's type or derived from it, or SetValue throws.
    /// </summary>
    public static void Copy(object source, object target, IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in PlanFor(source.GetType()))
        {
            if (!TryCopyValue(field.GetValue(source), field.FieldType, map, 0, out var value)) continue;
            field.SetValue(target, value);
        }
    }

    static FieldInfo[] PlanFor(Type type) => _plans.GetOrAdd(type, static t => BuildPlan(t));

    static FieldInfo[] BuildPlan(Type type)
    {
        var fields = new List<FieldInfo>();
        // Walks up one class at a time with DeclaredOnly, because reflection on a derived type
        // does not return the private fields of its bases. Stopping at the engine base classes
        // keeps their own state, such as the instance id and name, out of the copy.
        for (var t = type; t is not null && t != typeof(object) && !IsEngineBase(t); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                bool saved = field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), false);
                if (!saved || !IsCopyable(field.FieldType)) continue;
                fields.Add(field);
            }
        }
        return fields.ToArray();
    }

    static bool IsEngineBase(Type t)
        => t == typeof(EngineObject) || t == typeof(Component) || t == typeof(Behaviour);

    /// <summary>
    /// Filters by declared type when the plan is built; arrays and lists are judged by their
    /// element type, so List&lt;int[]&gt; passes and List&lt;Action&gt; does not.
    /// </summary>
    static bool IsCopyable(Type type)
    {
        if (type.IsValueType || type == typeof(string) || typeof(EngineObject).IsAssignableFrom(type)) return true;
        if (type.IsArray) return type.GetArrayRank() == 1 && IsCopyable(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return IsCopyable(type.GetGenericArguments()[0]);
        // Tested before the abstract check, because Delegate is itself an abstract class and would
        // otherwise pass.
        if (typeof(Delegate).IsAssignableFrom(type)) return false;
        if (type.IsInterface || type.IsAbstract) return true; // decided by the runtime value
        return type.IsDefined(typeof(SerializableAttribute), false);
    }

    static bool TryCopyValue(object? value, Type declared, IReadOnlyDictionary<EngineObject, EngineObject> map, int depth, out object? copy)
    {
        copy = value;
        // Null counts as copied, so it overwrites an initial value in the target.
        if (value is null || value is string) return true;
        if (depth > MaxDepth)
            throw new InvalidOperationException($"Saved state nests deeper than {MaxDepth} levels at a {declared.Name}; is there a reference cycle?");
        switch (value)
        {
            case EngineObject engineObject:
                copy = map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
                return true;
            case Array array:
                var elementType = array.GetType().GetElementType()!;
                var arrayCopy = Array.CreateInstance(elementType, array.Length);
                for (int i = 0; i < array.Length; i++)
                {
                    // An element that can't be copied leaves null in its place, so the later
                    // elements keep their indexes; the list branch adds null for the same reason.
                    if (TryCopyValue(array.GetValue(i), elementType, map, depth + 1, out var element)) arrayCopy.SetValue(element, i);
                }
                copy = arrayCopy;
                return true;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var itemType = value.GetType().GetGenericArguments()[0];
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(TryCopyValue(item, itemType, map, depth + 1, out var itemCopy) ? itemCopy : null);
                }
                copy = listCopy;
                return true;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return true;
        if (type.IsValueType)
        {
            // The value is already a box of its own, so a struct without references inside, say an
            // int and a string, is returned whole, private fields included.
            if (PlanFor(type).Length == 0 || !NeedsDeepCopy(type)) return true;
            copy = CopyObject(value, type, map, depth);
            return true;
        }
        // Judges the runtime type, which settles fields declared as an interface or abstract
        // class.
        if (typeof(Delegate).IsAssignableFrom(type) || !type.IsDefined(typeof(SerializableAttribute), false)) return false;
        copy = CopyObject(value, type, map, depth);
        return true;
    }

    /// <summary>
    /// Fields outside the plan differ by kind: a struct is written in its own box and keeps the
    /// source's values there, while a class instance keeps what its constructor set.
    /// </summary>
    static object CopyObject(object value, Type type, IReadOnlyDictionary<EngineObject, EngineObject> map, int depth)
    {
        // Boxed structs arrive here as fresh boxes (reflection reads box a copy), so they can be written to.
        object target = type.IsValueType ? value : CreateLikeConstructor(type);
        foreach (var field in PlanFor(type))
        {
            if (TryCopyValue(field.GetValue(value), field.FieldType, map, depth + 1, out var fieldValue)) field.SetValue(target, fieldValue);
        }
        return target;
    }

    // Runs the parameterless constructor when there is one, so that runtime fields get their initial values.
    static object CreateLikeConstructor(Type type)
        => type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } constructor
            ? constructor.Invoke(null)
            : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);

    static readonly ConcurrentDictionary<Type, bool> _needsDeepCopy = new();

    /// <summary>
    /// Looks at private and unsaved fields too, and goes into nested structs. A reference other
    /// than a string answers true, engine objects included, since they may have to be swapped
    /// through the map.
    /// </summary>
    static bool NeedsDeepCopy(Type structType) => _needsDeepCopy.GetOrAdd(structType, static t =>
    {
        foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var f = field.FieldType;
            if (!f.IsValueType && f != typeof(string)) return true;
            if (f.IsValueType && !f.IsPrimitive && !f.IsEnum && f != t && NeedsDeepCopy(f)) return true;
        }
        return false;
    });
}
