namespace Coilclash.Engine;

/// <summary>Synchronous asset lookups by path and by resource folder, on the engine running on this thread.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => EngineContext.Current.Assets.Load<T>(path);

    /// <summary>Every asset of kind T under <paramref name="folder"/>, in registration order.</summary>
    public static T[] LoadAll<T>(string folder) where T : class => EngineContext.Current.Assets.LoadAll<T>(folder);

    /// <summary>Lets go of assets nothing uses any more. Assets here are owned by the registry, so there is nothing to free; completes on the next frame.</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        var operation = new AsyncOperation();
        EngineContext.Current.Coroutines.CompleteNextFrame(operation);
        return operation;
    }
}
