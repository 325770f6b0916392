using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// The off-screen framebuffer the 3D scene is drawn into, at the window's size (made again when the
/// size changes): attachment 0 holds the lit colour, attachment 1 the outline colour and tag of the
/// shape covering each pixel (alpha 0 where it has no outline or nothing was drawn), and a depth
/// texture that the outline pass reads to find silhouettes.
/// </summary>
internal sealed unsafe class SceneTarget : IDisposable
{
    readonly Logger _log;
    uint _framebuffer;
    int _failedWidth;
    int _failedHeight;

    public SceneTarget(Logger log) => _log = log;

    public uint Framebuffer => _framebuffer;
    public uint ColorTexture { get; private set; }
    public uint OutlineTexture { get; private set; }
    public uint DepthTexture { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>
    /// Makes sure the buffer exists at this size; false when the GL driver refuses it (said once per
    /// size), and the scene is then drawn straight to the window without outlines.
    /// </summary>
    public bool Ensure(int width, int height)
    {
        if (_framebuffer != 0 && width == Width && height == Height) return true;
        if (width == _failedWidth && height == _failedHeight) return false;
        Release();

        _framebuffer = Rlgl.LoadFramebuffer();
        ColorTexture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        OutlineTexture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        DepthTexture = Rlgl.LoadTextureDepth(width, height, false);
        Rlgl.FramebufferAttach(_framebuffer, ColorTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(_framebuffer, OutlineTexture, FramebufferAttachType.ColorChannel1, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(_framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (_framebuffer == 0 || !Rlgl.FramebufferComplete(_framebuffer))
        {
            Release();
            _failedWidth = width;
            _failedHeight = height;
            _log.Error($"Could not make the {width}x{height} scene buffer; the scene is drawn without outlines.");
            return false;
        }
        Width = width;
        Height = height;
        return true;
    }

    /// <summary>Draws into the buffer from now on, into both colour attachments.</summary>
    public void Bind()
    {
        Rlgl.EnableFramebuffer(_framebuffer);
        DrawInto(2);
    }

    /// <summary>
    /// Limits drawing to the first <paramref name="attachments"/> colour attachments of the bound
    /// buffer: shadows and particles pass 1, so that they leave the outline attachment alone.
    /// </summary>
    public static void DrawInto(int attachments) => Rlgl.ActiveDrawBuffers(attachments);

    /// <summary>Draws into the window again.</summary>
    public static void Unbind() => Rlgl.DisableFramebuffer();

    void Release()
    {
        // The textures go first: unloading the framebuffer may delete its depth texture too, and
        // deleting a name twice is harmless while no texture was made in between.
        if (ColorTexture != 0) Rlgl.UnloadTexture(ColorTexture);
        if (OutlineTexture != 0) Rlgl.UnloadTexture(OutlineTexture);
        if (DepthTexture != 0) Rlgl.UnloadTexture(DepthTexture);
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        ColorTexture = OutlineTexture = DepthTexture = 0;
        _framebuffer = 0;
        Width = Height = 0;
    }

    public void Dispose() => Release();
}
