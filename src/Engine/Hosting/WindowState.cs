namespace Coilclash.Engine;

/// <summary>
/// The game's window as the game sees it, and what the game asks of it: fullscreen (borderless, on
/// the monitor the window is on) or windowed, and the smallest size the player may make it. The
/// host carries a request out at the start of the next frame and reports the state it is in; the
/// headless host stands in for a window with a pretend monitor.
/// </summary>
public sealed class WindowState
{
    /// <summary>The smallest window the game's screens are laid out for.</summary>
    public const int DefaultMinimumWidth = 640;

    public const int DefaultMinimumHeight = 360;

    bool? _requested;

    /// <summary>Whether the window is fullscreen, as the host last reported.</summary>
    public bool IsFullscreen { get; private set; }

    /// <summary>Fullscreen as asked for: the pending request, or the current state when none is pending.</summary>
    public bool WantsFullscreen => _requested ?? IsFullscreen;

    public int MinimumWidth { get; private set; } = DefaultMinimumWidth;

    public int MinimumHeight { get; private set; } = DefaultMinimumHeight;

    /// <summary>Asks for fullscreen or windowed; asking for the state the window is in cancels a pending change.</summary>
    public void RequestFullscreen(bool fullscreen) => _requested = fullscreen == IsFullscreen ? null : fullscreen;

    /// <summary>Sets the smallest window size (at least 1×1); the host applies it from the next frame.</summary>
    public void SetMinimumSize(int width, int height)
    {
        MinimumWidth = Math.Max(1, width);
        MinimumHeight = Math.Max(1, height);
    }

    /// <summary>For hosts: the pending change, taken once.</summary>
    public bool TryTakeRequest(out bool fullscreen)
    {
        fullscreen = _requested.GetValueOrDefault();
        if (_requested is null) return false;
        _requested = null;
        return true;
    }

    /// <summary>For hosts: the state the window is in now.</summary>
    public void ReportFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
}
