namespace Coilclash.Engine;

/// <summary>
/// A configuration asset: named data made outside the code (JSON content or a content builder),
/// registered with the asset registry and shared by reference. It lives outside every scene.
/// </summary>
public abstract class ConfigAsset : EngineObject
{
    /// <summary>Creates an asset of type T with its defaults.</summary>
    public static T CreateInstance<T>() where T : ConfigAsset, new() => new();
}
