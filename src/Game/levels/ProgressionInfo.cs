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

    static readonly EngineLocal<State> _state = new(static _ => new State());

    public static int CurrentLevel
    {
        get => _state.GetOrCreate().CurrentLevel;
        set => _state.GetOrCreate().CurrentLevel = value;
    }

    /// <summary>
    /// Reads the stored level number; 0 when none is stored. A stored value the game never writes (a
    /// float, a string, a number below 0) is damage: the store reports it, keeps the settings file
    /// aside before anything replaces it, and the player starts from level 0.
    /// </summary>
    public static void Load()
    {
        var settings = EngineContext.Current.Settings;
        int level = settings.GetIntOrDiscard(CURRENT_LEVEL_SAVE_KEY, 0);
        if (level < 0)
        {
            settings.DiscardDamagedValue(CURRENT_LEVEL_SAVE_KEY, $"the level number {level} is below the first level, 0");
            level = 0;
        }
        CurrentLevel = level;
    }

    /// <summary>Moves on to the next level number. The last number an int holds stays the last: it must not wrap round to a negative one.</summary>
    public static void Advance()
    {
        if (CurrentLevel < int.MaxValue) CurrentLevel++;
    }

    /// <summary>Stores the level number and writes the settings store to disk at once.</summary>
    public static void Save()
    {
        PlayerPrefs.SetInt(CURRENT_LEVEL_SAVE_KEY, CurrentLevel);
        PlayerPrefs.Save();
    }
}
