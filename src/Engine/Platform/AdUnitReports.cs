namespace Coilclash.Engine;

/// <summary>
/// The reports of one kind of ad unit (interstitials, rewarded ads, banners or medium rectangles):
/// the ad network raises them, on the main thread, and whoever listens subscribes. A kind raises only
/// the reports that apply to it (a banner is never hidden by the player, nor does it grant a reward).
/// </summary>
public sealed class AdUnitReports
{
    /// <summary>An ad of the unit finished loading and is ready.</summary>
    public event Action<AdInfo>? Loaded;

    /// <summary>A load ended without an ad: the unit's identifier and why.</summary>
    public event Action<string, AdError>? LoadFailed;

    /// <summary>An ad that was asked to show never came on screen.</summary>
    public event Action<AdInfo, AdError>? DisplayFailed;

    /// <summary>An ad came on screen.</summary>
    public event Action<AdInfo>? Displayed;

    public event Action<AdInfo>? Clicked;

    /// <summary>A full-window ad left the screen (closed by the player or by itself).</summary>
    public event Action<AdInfo>? Hidden;

    /// <summary>A rewarded ad was watched far enough to grant its reward.</summary>
    public event Action<AdInfo>? RewardReceived;

    /// <summary>An impression was paid; the ad's revenue tells how much.</summary>
    public event Action<AdInfo>? RevenuePaid;

    public void RaiseLoaded(AdInfo ad) => Loaded?.Invoke(ad);

    public void RaiseLoadFailed(string adUnitIdentifier, AdError error) => LoadFailed?.Invoke(adUnitIdentifier, error);

    public void RaiseDisplayFailed(AdInfo ad, AdError error) => DisplayFailed?.Invoke(ad, error);

    public void RaiseDisplayed(AdInfo ad) => Displayed?.Invoke(ad);

    public void RaiseClicked(AdInfo ad) => Clicked?.Invoke(ad);

    public void RaiseHidden(AdInfo ad) => Hidden?.Invoke(ad);

    public void RaiseRewardReceived(AdInfo ad) => RewardReceived?.Invoke(ad);

    public void RaiseRevenuePaid(AdInfo ad) => RevenuePaid?.Invoke(ad);
}
