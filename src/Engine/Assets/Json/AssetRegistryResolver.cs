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

    /// <summary>
    /// The paths of the assets in the folder the name points into. The registry lists assets, not
    /// their paths, so an asset counts when it sits at its folder plus its own name — true of every
    /// asset registered without a name of its own and of templates named like their path's last part.
    /// </summary>
    public IEnumerable<string> SuggestionsFor(Type expected, string name)
    {
        string normalised = name.Replace('\\', '/').Trim('/');
        int slash = normalised.LastIndexOf('/');
        string folder = slash < 0 ? "" : normalised[..slash];
        string prefix = folder.Length == 0 ? "" : folder + "/";
        foreach (var asset in _registry.LoadAll<EngineObject>(folder))
        {
            string path = prefix + asset.name;
            if (ReferenceEquals(_registry.Load<EngineObject>(path), asset)) yield return path;
        }
    }
}
