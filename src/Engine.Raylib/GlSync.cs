using System.Runtime.InteropServices;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// glFlush and glFinish, which rlgl does not offer, taken from the platform's OpenGL library (every
/// one of them exports the GL 1.0 entry points). A software rasteriser such as Mesa's llvmpipe sets
/// up the triangles on the calling thread and only hands them to its rasteriser threads at a flush,
/// so flushing between large draws lets those threads fill the pixels of one draw while the next one
/// is set up. A hardware driver just submits its commands a little earlier. Finishing waits until
/// everything sent has been drawn: only the pass profiler does that, to charge each pass its GL time.
/// </summary>
internal static unsafe class GlSync
{
    static readonly string[] _libraries =
    [
        "libGL.so.1", "libOpenGL.so.0",                         // Linux (legacy GLX library, or GLVND's)
        "opengl32.dll",                                         // Windows
        "/System/Library/Frameworks/OpenGL.framework/OpenGL",   // macOS
    ];

    static readonly delegate* unmanaged[Stdcall]<void> _flush = Find("glFlush");
    static readonly delegate* unmanaged[Stdcall]<void> _finish = Find("glFinish");

    /// <summary>Hands what is queued to the GL to be drawn, without waiting for it; does nothing where glFlush is not found.</summary>
    public static void Submit()
    {
        if (_flush != null) _flush();
    }

    /// <summary>Waits until the GL has drawn everything sent so far; does nothing where glFinish is not found.</summary>
    public static void Finish()
    {
        if (_finish != null) _finish();
    }

    static delegate* unmanaged[Stdcall]<void> Find(string entryPoint)
    {
        foreach (var name in _libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, entryPoint, out var address))
                return (delegate* unmanaged[Stdcall]<void>)address;
        }
        return null;
    }
}
