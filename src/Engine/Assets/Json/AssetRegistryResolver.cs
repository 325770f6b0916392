using System.Diagnostics.CodeAnalysis;

namespace Coilclash.Engine;

/// <summary>Resolves configuration references against an engine's asset registry, by asset path.</summary>
public sealed class AssetRegistryResolver(AssetRegistry registry) : IConfigReferenceResolver
{
    readonly AssetRegistry _registry = registry ?? throw new ArgumentNullException(nameof(registry));

    public bool TryResolve(Type expected, string name, [NotNullWhen(true)] out EngineObject? asset)
    {
        asset = string.IsNullOrWhiteSpace(name) ? null : _registry.Load<EngineObject>(name);
        return asset is not null;
    }

    /// <summary>The paths of the assets in the folder the name points into, for "did you mean" hints.</summary>
    public IEnumerable<string> SuggestionsFor(Type expected, string name)
    {
        string normalised = name.Replace('\\', '/').Trim('/');
        int slash = normalised.LastIndexOf('/');
        return _registry.PathsUnder(slash < 0 ? "" : normalised[..slash]);
    }
}
