using System.Runtime.InteropServices;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// The few GL calls rlgl does not offer (or binds without their arguments), taken from the
/// platform's OpenGL library, or where it does not export them, from the platform's
/// GetProcAddress. glFinish waits until everything sent has been drawn: only the pass profiler does
/// that. glBlitFramebuffer copies the scene's picture onto the window. glTexParameteri sets the
/// swizzle of the text atlases, which rlgl's texture parameters leave out.
/// </summary>
internal static unsafe class GlCalls
{
    const int ColorBufferBit = 0x4000;
    const int Nearest = 0x2600;
    const uint ReadFramebuffer = 0x8CA8;
    const uint DrawFramebuffer = 0x8CA9;

    static readonly string[] _libraries =
    [
        "libGL.so.1", "libOpenGL.so.0",                         // Linux (legacy GLX library, or GLVND's)
        "opengl32.dll",                                         // Windows
        "/System/Library/Frameworks/OpenGL.framework/OpenGL",   // macOS
    ];

    static readonly delegate* unmanaged[Stdcall]<void> _finish = (delegate* unmanaged[Stdcall]<void>)Find("glFinish");
    static delegate* unmanaged[Stdcall]<int, int, int, int, int, int, int, int, uint, int, void> _blit;
    static bool _blitLooked;

    /// <summary>Waits until the GL has drawn everything sent so far; does nothing where glFinish is not found.</summary>
    public static void Finish()
    {
        if (_finish != null) _finish();
    }

    /// <summary>
    /// Copies the first colour attachment of <paramref name="framebuffer"/> onto the window, pixel
    /// for pixel; false (nothing done) where the GL offers no glBlitFramebuffer. Leaves the window
    /// bound for drawing. Call it with the window's GL context current (it is looked up then).
    /// </summary>
    public static bool CopyToWindow(uint framebuffer, int width, int height)
    {
        if (!CanCopyToWindow) return false;
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        _blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        Raylib_cs.Rlgl.DisableFramebuffer();
        return true;
    }

    /// <summary>Whether <see cref="CopyToWindow"/> can work: the GL offers glBlitFramebuffer (looked up on first use, with the window's context current).</summary>
    public static bool CanCopyToWindow
    {
        get
        {
            if (!_blitLooked)
            {
                _blitLooked = true;
                _blit = (delegate* unmanaged[Stdcall]<int, int, int, int, int, int, int, int, uint, int, void>)Find("glBlitFramebuffer");
            }
            return _blit != null;
        }
    }

    static readonly delegate* unmanaged[Stdcall]<uint, uint, int, void> _texParameter
        = (delegate* unmanaged[Stdcall]<uint, uint, int, void>)Find("glTexParameteri");

    /// <summary>
    /// Makes a one-channel texture read as white with its channel as the alpha (a text atlas),
    /// through the texture swizzle of OpenGL 3.3; false (nothing done) where glTexParameteri is not found.
    /// </summary>
    public static bool ReadAsWhiteWithAlpha(uint texture)
    {
        if (_texParameter == null) return false;
        const uint texture2D = 0x0DE1, swizzleR = 0x8E42, swizzleG = 0x8E43, swizzleB = 0x8E44, swizzleA = 0x8E45;
        const int one = 1, red = 0x1903;
        Raylib_cs.Rlgl.EnableTexture(texture);
        _texParameter(texture2D, swizzleR, one);
        _texParameter(texture2D, swizzleG, one);
        _texParameter(texture2D, swizzleB, one);
        _texParameter(texture2D, swizzleA, red);
        Raylib_cs.Rlgl.DisableTexture();
        return true;
    }

    static void* Find(string entryPoint)
    {
        foreach (var name in _libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, entryPoint, out var address)) return (void*)address;
            // Windows' opengl32 exports only OpenGL 1.1; the rest comes from the driver.
            if (NativeLibrary.TryGetExport(library, "wglGetProcAddress", out var getProcAddress))
            {
                var found = LookUp((delegate* unmanaged[Stdcall]<byte*, void*>)getProcAddress, entryPoint);
                if (found != null) return found;
            }
        }
        return null;
    }

    static void* LookUp(delegate* unmanaged[Stdcall]<byte*, void*> getProcAddress, string entryPoint)
    {
        var name = Marshal.StringToHGlobalAnsi(entryPoint);
        try
        {
            var address = getProcAddress((byte*)name);
            // wglGetProcAddress answers 1, 2, 3 or -1 for "not found" on some drivers.
            return (nint)address is 0 or 1 or 2 or 3 or -1 ? null : address;
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
    }
}
