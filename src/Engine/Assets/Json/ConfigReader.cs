using System.Text.Json;

namespace Coilclash.Engine;

/// <summary>
/// Maps JSON onto the field plans of known types, strictly: each problem is recorded with its path
/// and the value found, the faulty field is left as it was, and reading goes on so that one pass
/// reports everything wrong with a file. Nothing here creates a type a file names; only the types
/// the target's fields declare.
/// </summary>
internal sealed partial class ConfigReader(ConfigErrorList errors, IConfigReferenceResolver resolver)
{
    readonly ConfigErrorList _errors = errors;
    readonly IConfigReferenceResolver _resolver = resolver;

    /// <summary>Reads a value of the slot's type; false (with the problem recorded) when the JSON does not fit.</summary>
    public bool TryRead(JsonElement element, ConfigSlot slot, string path, object? existing, out object? value)
    {
        value = null;
        if (element.ValueKind == JsonValueKind.Null)
        {
            if (slot.AllowsNull) return true;
            return Fail(path, $"null is not allowed here ({ConfigText.TypeName(slot.Type)} is not nullable)");
        }
        var model = ConfigTypeModel.For(slot.Type);
        switch (model.Kind)
        {
            case ConfigKind.Bool: return TryReadBool(element, path, out value);
            case ConfigKind.Integer: return TryReadInteger(element, model, path, out value);
            case ConfigKind.Single: return TryReadSingle(element, path, out value);
            case ConfigKind.Double: return TryReadDouble(element, path, out value);
            case ConfigKind.String: return TryReadString(element, path, out value);
            case ConfigKind.Enum: return TryReadEnum(element, slot.Type, path, out value);
            case ConfigKind.Vector2: return TryReadVector2(element, path, out value);
            case ConfigKind.Vector3: return TryReadVector3(element, path, out value);
            case ConfigKind.Vector4: return TryReadVector4(element, path, out value);
            case ConfigKind.Quaternion: return TryReadQuaternion(element, path, out value);
            case ConfigKind.Color: return TryReadColor(element, path, out value);
            case ConfigKind.Nullable: return TryRead(element, slot.Element(), path, null, out value);
            case ConfigKind.List: return TryReadList(element, slot, path, out value);
            case ConfigKind.Array: return TryReadArray(element, slot, path, out value);
            case ConfigKind.Reference: return TryReadReference(element, slot.Type, path, out value);
            case ConfigKind.Object: return TryReadObject(element, model, path, existing, out value);
            case ConfigKind.Map: return TryReadMap(element, model, path, existing, out value);
            default:
                return Fail(path, $"a {ConfigText.TypeName(slot.Type)} cannot be read from configuration: {model.Unsupported}");
        }
    }

    bool Fail(string path, string problem)
    {
        _errors.Add(path, problem);
        return false;
    }

    bool WrongType(JsonElement element, string path, string expected)
        => Fail(path, $"expected {expected}, got {ConfigText.Describe(element)}");
}
