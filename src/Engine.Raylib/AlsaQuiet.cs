using System.Runtime.InteropServices;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Stops the ALSA library from printing to standard error. Where it finds no sound card it writes
/// a score of lines while the audio device is opened; the game reports the missing sound itself,
/// once, in its own log. Nothing happens where ALSA is not installed.
/// </summary>
internal static unsafe class AlsaQuiet
{
    static bool _done;

    public static void Apply()
    {
        if (_done || !OperatingSystem.IsLinux()) return;
        _done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)) return;
        // The handler takes a printf-style argument list; one that ignores every argument may stand
        // in for it (the caller cleans up the arguments).
        ((delegate* unmanaged<delegate* unmanaged<void>, int>)export)(&Ignore);
    }

    [UnmanagedCallersOnly]
    static void Ignore()
    {
    }
}
