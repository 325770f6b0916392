namespace Modules.VibroService;

/// <summary>
/// The player's choice of vibration on or off, kept in the settings store under
/// <see cref="VibroEnabledKey"/> (1 on, anything else off, on when never stored). Every vibration
/// call consults the global <see cref="VibroEnabled"/>, which stays false until a settings object
/// has loaded, so nothing vibrates before the application container is installed.
/// </summary>
public sealed class VibroSettings
{
    public const string VibroEnabledKey = "vibro_enabled";

    // The global flag belongs to the running engine, so games side by side never share it.
    static readonly EngineLocal<Flag> _global = new(static _ => new Flag());

    bool _vibroEnbaled;

    public VibroSettings() => Load();

    /// <summary>Whether vibration is on for the running engine; false until a <see cref="VibroSettings"/> has loaded.</summary>
    public static bool VibroEnabled
    {
        get => _global.Value?.Enabled ?? false;
        private set => _global.GetOrCreate().Enabled = value;
    }

    public void Load()
    {
        _vibroEnbaled = PlayerPrefs.GetInt(VibroEnabledKey, 1) == 1;
        VibroEnabled = _vibroEnbaled;
    }

    /// <summary>Switches vibration on or off and stores the choice at once.</summary>
    public void SetVibro(bool enabled)
    {
        _vibroEnbaled = enabled;
        VibroEnabled = enabled;
        Save();
    }

    /// <summary>Writes this object's setting and flushes the store to disk.</summary>
    public void Save()
    {
        PlayerPrefs.SetInt(VibroEnabledKey, _vibroEnbaled ? 1 : 0);
        PlayerPrefs.Save();
    }

    sealed class Flag
    {
        public bool Enabled;
    }
}
