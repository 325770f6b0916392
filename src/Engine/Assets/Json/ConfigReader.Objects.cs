using System.Reflection;
using System.Text.Json;

namespace Coilclash.Engine;

internal sealed partial class ConfigReader
{
    // A nested object that the owner's constructor already made is filled in place, so the fields the
    // file leaves out keep the defaults that owner chose for it.
    bool TryReadObject(JsonElement element, ConfigTypeModel model, string path, object? existing, out object? value)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.Object) return WrongType(element, path, $"an object ({ConfigText.TypeName(model.Type)})");
        var target = Reusable(existing, model) ?? CreateInstance(model.Type, path);
        if (target is null || !FillObject(element, model.Plan, path, target, skipHeader: false)) return false;
        value = target;
        return true;
    }

    /// <summary>
    /// Fills the object a whole file describes; <paramref name="skipHeader"/> passes over the loader's
    /// "$type" and "$path". The preset tables the target's type declares are read first, so that its
    /// fields may use them.
    /// </summary>
    public void FillRoot(JsonElement root, object target, bool skipHeader)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            WrongType(root, ConfigPath.Root, $"an object ({ConfigText.TypeName(target.GetType())})");
            return;
        }
        var plan = ConfigTypeModel.For(target.GetType()).Plan;
        var tables = ReadPresetTables(root, target.GetType(), plan);
        FillObject(root, plan, ConfigPath.Root, target, skipHeader, tables);
        WarnOfUnusedPresets();
    }

    /// <summary>
    /// Sets the fields the JSON object names, after those of the presets it names in "$preset", then
    /// checks the required ones; true when nothing in it was wrong. <paramref name="passOver"/> names
    /// keys that are not fields of the target (the preset tables at the top of a file).
    /// </summary>
    public bool FillObject(JsonElement element, ConfigFieldPlan plan, string path, object target, bool skipHeader, IReadOnlySet<string>? passOver = null)
    {
        int before = _errors.Count;
        var given = new HashSet<string>(StringComparer.Ordinal);
        bool presets = element.TryGetProperty(PresetKey, out var names);
        if (presets) ApplyPresets(names, plan, ConfigPath.Property(path, PresetKey), target, given);
        SetFields(element, plan, path, target, given,
            name => (skipHeader && ConfigLoader.IsHeaderKey(name)) || (presets && name == PresetKey) || passOver?.Contains(name) == true);
        foreach (var field in plan.Fields)
        {
            if (field.Required && !given.Contains(field.Name))
                Fail(ConfigPath.Property(path, field.Name), $"missing required field '{field.Name}' on {ConfigText.TypeName(target.GetType())}");
        }
        return _errors.Count == before && AfterDeserialize(target, path);
    }

    /// <summary>Sets each field the JSON object names on <paramref name="target"/> and adds its name to <paramref name="given"/>.</summary>
    void SetFields(JsonElement element, ConfigFieldPlan plan, string path, object target, HashSet<string> given, Func<string, bool> passOver)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            string name = property.Name;
            string fieldPath = ConfigPath.Property(path, name);
            if (!seen.Add(name))
            {
                Fail(fieldPath, $"duplicate key '{name}'");
                continue;
            }
            if (passOver(name)) continue;
            given.Add(name);
            var field = plan.Find(name);
            if (field is null)
            {
                Fail(fieldPath, $"unknown field '{name}' on {ConfigText.TypeName(target.GetType())}{EditDistance.Hint(name, plan.Names)}");
                continue;
            }
            if (field.Required && property.Value.ValueKind == JsonValueKind.Null)
            {
                Fail(fieldPath, $"'{name}' is required and cannot be null");
                continue;
            }
            object? current = field.Info.GetValue(target);
            if (TryRead(property.Value, field.Slot, fieldPath, current, out var value) && WithinRange(value, field.Range, fieldPath))
                field.Info.SetValue(target, value);
        }
    }

    /// <summary>Creates an object with its constructor's defaults; null (with the problem recorded) when the type has no parameterless constructor.</summary>
    public object? CreateInstance(Type type, string path)
    {
        if (type.IsValueType) return Activator.CreateInstance(type);
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (constructor is null)
        {
            Fail(path, $"a {ConfigText.TypeName(type)} cannot be created: it has no parameterless constructor");
            return null;
        }
        try
        {
            return constructor.Invoke(null);
        }
        catch (TargetInvocationException exception)
        {
            Fail(path, $"creating a {ConfigText.TypeName(type)} failed: {exception.InnerException?.Message}");
            return null;
        }
    }

    // Only an object of exactly the declared type is refilled; anything else is replaced by a fresh one,
    // so that what a file describes never depends on a runtime subtype it cannot name.
    static object? Reusable(object? existing, ConfigTypeModel model)
        => existing is not null && existing.GetType() == model.Type ? existing : null;

    /// <summary>Lets a type with a stored form rebuild its runtime form; only when everything inside it was read cleanly.</summary>
    bool AfterDeserialize(object target, string path)
    {
        if (target is not ISerializationCallbackReceiver receiver) return true;
        try
        {
            receiver.OnAfterDeserialize();
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return Fail(path, $"{ConfigText.TypeName(target.GetType())} could not take these values: {exception.Message}");
        }
    }
}
