using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// A framebuffer with one colour texture that an intermediate pass of the outline writes and the
/// next one reads, made again when its size changes.
/// </summary>
internal sealed unsafe class PassTarget : IDisposable
{
    readonly string _name;
    readonly PixelFormat _format;
    readonly Logger _log;
    uint _framebuffer;
    int _failedWidth;
    int _failedHeight;

    public PassTarget(string name, PixelFormat format, Logger log)
    {
        _name = name;
        _format = format;
        _log = log;
    }

    public uint Texture { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes sure the buffer has this size; false when the GL driver refuses it (said once per size).</summary>
    public bool Ensure(int width, int height)
    {
        if (_framebuffer != 0 && width == Width && height == Height) return true;
        if (width == _failedWidth && height == _failedHeight) return false;
        Release();
        _framebuffer = Rlgl.LoadFramebuffer();
        Texture = Rlgl.LoadTexture(null, width, height, _format, 1);
        Rlgl.FramebufferAttach(_framebuffer, Texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (_framebuffer == 0 || Texture == 0 || !Rlgl.FramebufferComplete(_framebuffer))
        {
            Release();
            _failedWidth = width;
            _failedHeight = height;
            _log.Error($"Could not make the {width}x{height} {_name} buffer; the scene is drawn without outlines.");
            return false;
        }
        Width = width;
        Height = height;
        return true;
    }

    /// <summary>Draws into the buffer, over all of it.</summary>
    public void Bind()
    {
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    void Release()
    {
        if (Texture != 0) Rlgl.UnloadTexture(Texture);
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        Texture = 0;
        _framebuffer = 0;
        Width = Height = 0;
    }

    public void Dispose() => Release();
}
