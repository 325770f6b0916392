using System.Runtime.InteropServices;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Finds out whether a window can be opened before the window library is asked to: where GLFW
/// fails to start (no X server), raylib carries on into calls that crash the process, so the
/// check must come first. On Linux and the other X11 systems the display is opened through libX11
/// (the library GLFW itself loads); Windows and macOS always have a desktop.
/// The probe's connection stays open until <see cref="ReleaseProbe"/> (the window host calls it once
/// its window is up): a virtual X server such as Xvfb resets when its last client leaves, and a
/// window asked for during that reset fails to open.
/// </summary>
public static unsafe class DisplayCheck
{
    const string X11Library = "libX11.so.6";

    static readonly Lock _probeLock = new();
    static nint _probe;
    static delegate* unmanaged<nint, int> _closeProbe;

    /// <summary>True when the window can be opened; otherwise false with the reason, as a clause ("DISPLAY is not set").</summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;

        // This window library speaks X11 only; a Wayland desktop offers an X display through XWayland.
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "there is no display (DISPLAY is not set)"
                : "DISPLAY is not set, and the window needs an X display (XWayland provides one on a Wayland desktop)";
            return false;
        }
        if (!NativeLibrary.TryLoad(X11Library, out var library))
        {
            reason = $"the X11 library ({X11Library}) is not installed";
            return false;
        }
        // The library stays loaded: GLFW loads it next anyway, and Xlib is not made to be unloaded.
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            reason = $"the X11 library ({X11Library}) lacks XOpenDisplay";
            return false;
        }
        lock (_probeLock)
        {
            if (_probe != 0) return true;
            // Null asks for the display DISPLAY names, exactly as GLFW will.
            nint connection = ((delegate* unmanaged<nint, nint>)open)(0);
            if (connection == 0)
            {
                reason = $"the X display '{display}' cannot be opened (no X server there, or access refused)";
                return false;
            }
            _probe = connection;
            _closeProbe = (delegate* unmanaged<nint, int>)close;
        }
        return true;
    }

    /// <summary>Closes the connection the last check left open; harmless when there is none.</summary>
    public static void ReleaseProbe()
    {
        lock (_probeLock)
        {
            if (_probe == 0) return;
            _closeProbe(_probe);
            _probe = 0;
        }
    }
}
