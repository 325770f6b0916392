namespace Modules.Ads;

/// <summary>
/// The no-ads flag kept in the settings store under a key of its own: int 1 means on, anything
/// else (or nothing stored) off.
/// </summary>
public sealed class DefaultNoAdsStateHolder : INoAdsStateHolder
{
    bool _noAdsEnabled;
    readonly string _noAdsSaveKey;

    public DefaultNoAdsStateHolder(string noAdsSaveKey)
    {
        ArgumentException.ThrowIfNullOrEmpty(noAdsSaveKey);
        _noAdsSaveKey = noAdsSaveKey;
    }

    public bool NoAdsEnabled => _noAdsEnabled;

    public void Load() => _noAdsEnabled = PlayerPrefs.GetInt(_noAdsSaveKey, 0) == 1;

    /// <summary>Stores the flag and writes the settings store to disk at once.</summary>
    public void Save()
    {
        PlayerPrefs.SetInt(_noAdsSaveKey, _noAdsEnabled ? 1 : 0);
        PlayerPrefs.Save();
    }

    public void SetNoAds(bool noAdsEnable, bool autoSave)
    {
        _noAdsEnabled = noAdsEnable;
        if (autoSave) Save();
    }
}
