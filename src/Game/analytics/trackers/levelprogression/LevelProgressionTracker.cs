namespace UAnalytics.Trackers;

/// <summary>
/// Keeps the level being played (number, name, type, location, attempts, start time) and sends the
/// four level events: started, completed, failed and restarted. The attempt count belongs to one
/// level number and survives application starts in two keys of the settings store: it restarts at 0
/// when another number is set, grows at every start, and is read back when the same number comes again.
/// </summary>
public static class LevelProgressionTracker
{
    public static class StaticData
    {
        public const string LastTrackedLevelNumberSaveKey = "ba_t_lp_last_tracker_level";
        public const string LastTrackedRunAttemptSaveKey = "ba_t_lp_last_run_attempt";
    }

    sealed class State
    {
        public LevelProgressionDataHolder? _dataHolder;
        public bool _initialized;
        public TimeProvider Clock = TimeProvider.System;
    }

    static readonly EngineLocal<State> _state = new(static _ => new State());

    /// <summary>The clock of the start times and time spent; the system clock unless a test sets another.</summary>
    public static TimeProvider Clock
    {
        get => _state.GetOrCreate().Clock;
        set => _state.GetOrCreate().Clock = value ?? TimeProvider.System;
    }

    public static LevelProgressionDataHolder DataHolder
    {
        get
        {
            Init();
            return _state.GetOrCreate()._dataHolder!;
        }
    }

    /// <summary>Creates the holder once; the engine runs it before the first scene, and any first use does too.</summary>
    [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.BeforeSceneLoad)]
    public static void Init()
    {
        var state = _state.GetOrCreate();
        if (state._initialized && state._dataHolder is not null) return;
        state._dataHolder = new LevelProgressionDataHolder { LevelStartTime = UtcNow };
        state._initialized = true;
    }

    [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.SubsystemRegistration)]
    public static void DeInit()
    {
        var state = _state.GetOrCreate();
        state._initialized = false;
        state._dataHolder = null;
    }

    /// <summary>Sets the level number; the attempt count is read back for the level it was stored for, else starts again at 0.</summary>
    public static void SetCurrentLevelNumber(int value)
    {
        var data = DataHolder;
        data.CurrentLevelNumber = value;
        if (PlayerPrefs.GetInt(StaticData.LastTrackedLevelNumberSaveKey, -1) != value)
        {
            data.CurrentLevelRunAttempts = 0;
            SaveRunAttempts(data);
        }
        else
        {
            data.CurrentLevelRunAttempts = PlayerPrefs.GetInt(StaticData.LastTrackedRunAttemptSaveKey, 0);
        }
    }

    public static void SetCurrentLocationName(string value) => DataHolder.CurrentLocationName = value;

    public static void SetCurrentLevelName(string value) => DataHolder.CurrentLevelName = value;

    public static void SetCurrentLevelType(string value) => DataHolder.CurrentLevelType = value;

    public static void SubmitLevelStartedEvent()
    {
        var data = DataHolder;
        data.LevelStartTime = UtcNow;
        data.CurrentLevelRunAttempts += 1;
        SaveRunAttempts(data);
        var keys = Codes.LevelProgressionPropertyCodes;
        AnalyticsFacade.SubmitEvent(Codes.LevelProgressionEventCodes.LevelStarted, new Dictionary<string, object?>
        {
            [keys.LevelNumber] = data.CurrentLevelNumber,
            [keys.LevelName] = data.CurrentLevelName,
            [keys.LevelType] = data.CurrentLevelType,
            [keys.LocationName] = data.CurrentLocationName,
        });
    }

    public static void SubmitLevelCompletedEvent() => SubmitLevelEnd(Codes.LevelProgressionEventCodes.LevelCompleted);

    public static void SubmitLevelFailedEvent() => SubmitLevelEnd(Codes.LevelProgressionEventCodes.LevelFailed);

    public static void SubmitLevelRestartedEvent() => SubmitLevelEnd(Codes.LevelProgressionEventCodes.LevelRestarted);

    static void SubmitLevelEnd(string eventCode)
    {
        var data = DataHolder;
        var keys = Codes.LevelProgressionPropertyCodes;
        AnalyticsFacade.SubmitEvent(eventCode, new Dictionary<string, object?>
        {
            [keys.LevelNumber] = data.CurrentLevelNumber,
            [keys.LevelName] = data.CurrentLevelName,
            [keys.LevelType] = data.CurrentLevelType,
            [keys.LocationName] = data.CurrentLocationName,
            [keys.AttemptRun] = data.CurrentLevelRunAttempts,
            [keys.TimeSpent] = SecondsSince(data.LevelStartTime),
        });
    }

    /// <summary>Whole seconds since <paramref name="start"/>, the fraction dropped; 0 when the clock was set back since.</summary>
    static int SecondsSince(DateTime start)
    {
        double seconds = (UtcNow - start).TotalSeconds;
        return seconds <= 0 ? 0 : (int)Math.Min(seconds, int.MaxValue);
    }

    static void SaveRunAttempts(LevelProgressionDataHolder data)
    {
        PlayerPrefs.SetInt(StaticData.LastTrackedLevelNumberSaveKey, data.CurrentLevelNumber);
        PlayerPrefs.SetInt(StaticData.LastTrackedRunAttemptSaveKey, data.CurrentLevelRunAttempts);
        PlayerPrefs.Save();
    }

    static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    static EventCodes.EventCodes Codes => AnalyticsFacade.DefaultEventCodes;
}
