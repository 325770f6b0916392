namespace Coilclash.Engine;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: stands still while the time scale is 0.</summary>
    Normal,

    /// <summary>Real time: runs on while the game is paused (pause screens).</summary>
    UnscaledTime,
}
