namespace Modules.Ads;

/// <summary>The persisted no-ads flag (typically set after a purchase) that changes what each ad unit does.</summary>
public interface INoAdsStateHolder
{
    bool NoAdsEnabled { get; }

    /// <summary>Sets the flag; with <paramref name="autoSave"/> it is stored at once.</summary>
    void SetNoAds(bool noAdsEnable, bool autoSave);

    void Load();

    void Save();
}
