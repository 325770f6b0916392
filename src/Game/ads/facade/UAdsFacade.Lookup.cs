namespace Modules.Ads;

// Finding the module's exchangeable pieces among what the resource folder holds.
public static partial class UAdsFacade
{
    /// <summary>
    /// The first configuration asset of kind <typeparamref name="TSO"/>, else the first active
    /// component of kind <typeparamref name="TMB"/> on the first instance (or its descendants) that
    /// has one, else null: configuration assets win over scene objects, earlier entries over later.
    /// </summary>
    internal static TInterface? TryFindObjectOfType<TMB, TSO, TInterface>(IReadOnlyList<GameObject> instances, IReadOnlyList<ConfigAsset> assets)
        where TMB : Component, TInterface
        where TSO : ConfigAsset, TInterface
        where TInterface : class
    {
        foreach (var asset in assets)
        {
            if (asset is TSO match) return match;
        }
        foreach (var instance in instances)
        {
            var found = instance.GetComponentsInChildren<TMB>(includeInactive: false);
            if (found.Length > 0) return found[0];
        }
        return null;
    }

    /// <summary>Every active matching component of every instance, in order, then every matching configuration asset.</summary>
    internal static List<TInterface> TryFindObjectsOfType<TMB, TSO, TInterface>(IReadOnlyList<GameObject> instances, IReadOnlyList<ConfigAsset> assets)
        where TMB : Component, TInterface
        where TSO : ConfigAsset, TInterface
        where TInterface : class
    {
        var found = new List<TInterface>();
        foreach (var instance in instances) found.AddRange(instance.GetComponentsInChildren<TMB>(includeInactive: false));
        foreach (var asset in assets)
        {
            if (asset is TSO match) found.Add(match);
        }
        return found;
    }
}
