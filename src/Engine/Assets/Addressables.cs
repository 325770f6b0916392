namespace Coilclash.Engine;

/// <summary>Asynchronous loads of assets by address, on the engine running on this thread.</summary>
public static class Addressables
{
    public static AsyncOperationHandle<T> LoadAssetAsync<T>(string address) where T : class
        => EngineContext.Current.Assets.LoadAssetAsync<T>(address);

    public static void Release(AsyncOperationHandleBase handle) => EngineContext.Current.Assets.Release(handle);
}
