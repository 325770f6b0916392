namespace Modules.Progression;

/// <summary>
/// The player's current level number, 0-based (the player sees it plus 1), kept across launches in
/// the settings store under "qv_current_level". One value per running engine.
/// </summary>
public static class ProgressionInfo
{
    public const string CURRENT_LEVEL_SAVE_KEY = "qv_current_level";

    sealed class State
    {
        public int CurrentLevel;
    }

    static readonly UAnalytics.EngineLocal<State> _state = new();

    public static int CurrentLevel
    {
        get => _state.Value.CurrentLevel;
        set => _state.Value.CurrentLevel = value;
    }

    /// <summary>Reads the stored level number; 0 when none is stored.</summary>
    public static void Load() => CurrentLevel = PlayerPrefs.GetInt(CURRENT_LEVEL_SAVE_KEY, 0);

    /// <summary>Stores the level number and writes the settings store to disk at once.</summary>
    public static void Save()
    {
        PlayerPrefs.SetInt(CURRENT_LEVEL_SAVE_KEY, CurrentLevel);
        PlayerPrefs.Save();
    }
}
