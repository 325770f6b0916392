namespace Modules.DesktopControls;

/// <summary>What a menu button or key asks of the game around the round.</summary>
public enum MenuCommand
{
    /// <summary>Start the round from the title.</summary>
    Play = 0,
    OpenSettings = 1,

    /// <summary>Leave the settings for the screen they were opened from.</summary>
    CloseSettings = 2,

    /// <summary>End the game (from the title; everything is saved already).</summary>
    Quit = 3,
    Pause = 4,
    Resume = 5,

    /// <summary>Play the round again from its start, straight away.</summary>
    RestartRound = 6,

    /// <summary>Leave the round for the title of the same level.</summary>
    QuitToTitle = 7,
    ToggleFullscreen = 8,
}
