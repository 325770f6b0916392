using System.Text.Json;

namespace Coilclash.Engine;

// Engine objects are named by their asset path ("Templates/Wall"). A field typed as a component names a
// template and gets that template's component of the field's type.
internal sealed partial class ConfigReader
{
    bool TryReadReference(JsonElement element, Type expected, string path, out object? value)
    {
        value = null;
        string kind = KindName(expected);
        if (element.ValueKind != JsonValueKind.String) return WrongType(element, path, $"the name of a {kind} (a string such as \"Templates/Wall\")");
        string name = element.GetString()!;
        if (!_resolver.TryResolve(expected, name, out var asset))
            return Fail(path, $"no {kind} named '{name}'{EditDistance.Hint(name, SuggestionsFor(expected, name))}");
        if (TryFit(asset, expected, out var fitted))
        {
            value = fitted;
            return true;
        }
        if (typeof(Component).IsAssignableFrom(expected) && asset is GameObject)
            return Fail(path, $"template '{name}' has no {ConfigText.TypeName(expected)} component");
        return Fail(path, $"'{name}' is a {KindOf(asset)}, not a {kind}");
    }

    static bool TryFit(EngineObject asset, Type expected, out EngineObject? fitted)
    {
        fitted = null;
        if (expected.IsInstanceOfType(asset)) fitted = asset;
        else if (typeof(Component).IsAssignableFrom(expected) && asset is GameObject template) fitted = template.GetComponent(expected);
        return fitted is not null;
    }

    // Only names of the expected kind are worth suggesting: a wall template is no fix for a missing level config.
    List<string> SuggestionsFor(Type expected, string name)
    {
        var fitting = new List<string>();
        foreach (var candidate in _resolver.SuggestionsFor(expected, name))
        {
            if (_resolver.TryResolve(expected, candidate, out var asset) && TryFit(asset, expected, out _)) fitting.Add(candidate);
        }
        return fitting;
    }

    static string KindName(Type expected)
    {
        if (expected == typeof(GameObject) || typeof(Component).IsAssignableFrom(expected)) return "template";
        return expected == typeof(EngineObject) ? "asset" : ConfigText.TypeName(expected);
    }

    static string KindOf(EngineObject asset) => asset is GameObject ? "template" : ConfigText.TypeName(asset.GetType());
}
