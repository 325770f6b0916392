namespace UICoreECS;

/// <summary>
/// On a screen's entity: the screen was shown by the switch. It stays until the screen group starts
/// its next run, so every system of this frame and those of the next frame that run before the
/// screen group see it.
/// </summary>
public struct ScreenUpdateTag : IEcsIgnoreInFilter { }
