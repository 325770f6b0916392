using System.Diagnostics.CodeAnalysis;

namespace Coilclash.Engine;

/// <summary>
/// While a folder of configuration loads: the assets being filled, by their paths, ahead of the
/// resolver the caller gave, so that files refer to each other before any of them is registered.
/// </summary>
internal sealed class LinkedConfigResolver(IReadOnlyDictionary<string, ConfigAsset> loading, IConfigReferenceResolver next) : IConfigReferenceResolver
{
    readonly IReadOnlyDictionary<string, ConfigAsset> _loading = loading;
    readonly IConfigReferenceResolver _next = next;

    public bool TryResolve(Type expected, string name, [NotNullWhen(true)] out EngineObject? asset)
    {
        if (_loading.TryGetValue(ConfigLoader.NormalisePath(name), out var loaded))
        {
            asset = loaded;
            return true;
        }
        return _next.TryResolve(expected, name, out asset);
    }

    public IEnumerable<string> SuggestionsFor(Type expected, string name)
        => _loading.Keys.Concat(_next.SuggestionsFor(expected, name));
}
