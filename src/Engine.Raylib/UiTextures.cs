using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// The GPU copies of the engine's textures (sprites): uploaded on first use and again when the
/// texture's pixels change, freed when the texture is destroyed or the window closes.
/// </summary>
internal sealed unsafe class UiTextures : IDisposable
{
    readonly Dictionary<Texture2D, (Raylib_cs.Texture2D Gpu, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture2D> _stale = new();
    int _framesSincePrune;

    /// <summary>The GPU texture id for <paramref name="texture"/>, uploading it first when needed.</summary>
    public uint IdOf(Texture2D texture)
    {
        if (_uploaded.TryGetValue(texture, out var entry) && entry.Version == texture.version) return entry.Gpu.Id;
        if (entry.Gpu.Id != 0) UnloadTexture(entry.Gpu);
        var gpu = Upload(texture);
        _uploaded[texture] = (gpu, texture.version);
        return gpu.Id;
    }

    static Raylib_cs.Texture2D Upload(Texture2D texture)
    {
        // Rows go up as they are stored (row 0 at the bottom); quads map v = 0 to the bottom edge, so no flip is needed.
        var data = texture.GetRawData();
        fixed (byte* pixels = data)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = LoadTextureFromImage(image);
            SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    /// <summary>Now and then, frees the copies of textures that were destroyed.</summary>
    public void Prune()
    {
        if (++_framesSincePrune < 300) return;
        _framesSincePrune = 0;
        foreach (var (texture, entry) in _uploaded)
        {
            if (texture.IsDestroyed) _stale.Add(texture);
        }
        foreach (var texture in _stale)
        {
            UnloadTexture(_uploaded[texture].Gpu);
            _uploaded.Remove(texture);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, entry) in _uploaded) UnloadTexture(entry.Gpu);
        _uploaded.Clear();
    }
}
