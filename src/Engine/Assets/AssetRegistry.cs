namespace Coilclash.Engine;

/// <summary>
/// The named assets of one engine context: templates and configuration assets, each under a path
/// such as "UAnalytics/DebugLog" or "Levels/Level1". A path's folders make the resource folders
/// ("all assets of a kind under a folder"), and every path is also an address for asynchronous loads.
/// </summary>
public sealed class AssetRegistry
{
    readonly Dictionary<string, EngineObject> _byPath = new(StringComparer.Ordinal);
    readonly List<string> _order = new();
    readonly EngineContext _context;
    readonly List<PendingLoad> _pending = new();

    internal AssetRegistry(EngineContext context) => _context = context;

    /// <summary>How many frames an addressable load takes before it completes (at least 1).</summary>
    public int LoadFrames { get; set; } = 2;

    /// <summary>Registers an asset under a path; a template must be a template object, not a scene object.</summary>
    public T Register<T>(string path, T asset) where T : EngineObject
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(asset);
        path = Normalise(path);
        if (asset is GameObject { isTemplate: false } go)
            throw new ArgumentException($"'{go.name}' is a scene object; register a template made with GameObject.CreateTemplate.", nameof(asset));
        if (_byPath.ContainsKey(path)) throw new InvalidOperationException($"An asset is already registered at '{path}'.");
        _byPath.Add(path, asset);
        _order.Add(path);
        if (string.IsNullOrEmpty(asset.name)) asset.name = LastSegment(path);
        return asset;
    }

    public bool Contains(string path) => _byPath.ContainsKey(Normalise(path));

    /// <summary>The registered paths under <paramref name="folder"/> (subfolders included), in registration order.</summary>
    public IEnumerable<string> PathsUnder(string folder)
    {
        string prefix = Normalise(folder);
        if (prefix.Length > 0 && !prefix.EndsWith('/')) prefix += "/";
        foreach (var path in _order)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal)) yield return path;
        }
    }

    /// <summary>The asset at <paramref name="path"/> if it is a T, else null.</summary>
    public T? Load<T>(string path) where T : class
        => _byPath.TryGetValue(Normalise(path), out var asset) ? asset as T : null;

    /// <summary>Every asset of kind T whose path lies under <paramref name="folder"/> (subfolders included), in registration order.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        string prefix = Normalise(folder);
        if (prefix.Length > 0 && !prefix.EndsWith('/')) prefix += "/";
        var found = new List<T>();
        foreach (var path in _order)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal) && _byPath[path] is T match) found.Add(match);
        }
        return found.ToArray();
    }

    /// <summary>Starts loading the asset at <paramref name="address"/>; the handle completes on a later frame.</summary>
    public AsyncOperationHandle<T> LoadAssetAsync<T>(string address) where T : class
    {
        var handle = new AsyncOperationHandle<T>(address);
        _pending.Add(new PendingLoad(handle, Math.Max(1, LoadFrames)));
        return handle;
    }

    /// <summary>Releases a completed or pending load; its result must not be used afterwards.</summary>
    public void Release(AsyncOperationHandleBase handle)
    {
        if (!handle.IsValid())
        {
            _context.Log.Error($"Released an addressable handle for '{handle.Address}' that was already released.");
            return;
        }
        handle.Invalidate();
        _pending.RemoveAll(p => p.Handle == handle);
    }

    /// <summary>Advances pending loads by a frame and completes those that are due.</summary>
    internal void AdvanceLoads()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var load = _pending[i];
            load.FramesLeft--;
            load.Handle.SetProgress(1f - load.FramesLeft / (float)load.TotalFrames);
        }
        for (int i = 0; i < _pending.Count; i++)
        {
            var load = _pending[i];
            if (load.FramesLeft > 0) continue;
            _pending.RemoveAt(i--);
            var asset = _byPath.GetValueOrDefault(Normalise(load.Handle.Address));
            if (!load.Handle.TryComplete(asset))
            {
                _context.Log.Error($"Addressable load failed: no asset of kind {load.Handle.ResultType.Name} at '{load.Handle.Address}'.");
            }
        }
    }

    static string Normalise(string path) => path.Replace('\\', '/').Trim('/');

    static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];

    sealed class PendingLoad(AsyncOperationHandleBase handle, int frames)
    {
        public AsyncOperationHandleBase Handle { get; } = handle;
        public int TotalFrames { get; } = frames;
        public int FramesLeft { get; set; } = frames;
    }
}
