namespace Modules.Coilclash;

/// <summary>The arena's screens on the main layer, by id.</summary>
public enum MainScreens
{
    TTS = 0,
    GamePlay = 1,
    RoundCompleted = 2,
    RoundFailed = 3,
}
