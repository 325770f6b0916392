namespace Coilclash.Services.AdNetwork;

// Interstitial and rewarded ads on screen.
public sealed partial class SimulatedAdNetwork
{
    static readonly AdError _notReady = new(AdErrorCode.AdNotReady, "no ad of this unit is loaded");
    static readonly AdError _alreadyShowing = new(AdErrorCode.FullscreenAdAlreadyShowing, "another full-window ad is on screen");
    static readonly AdError _displayFailed = new(AdErrorCode.InternalError, "the ad could not be displayed");

    public void ShowInterstitial(string adUnitIdentifier) => Show(AdUnitKind.Interstitial, adUnitIdentifier);

    public void ShowRewardedAd(string adUnitIdentifier) => Show(AdUnitKind.Rewarded, adUnitIdentifier);

    void Show(AdUnitKind kind, string identifier)
    {
        var unit = Unit(kind, identifier);
        var reports = ReportsOf(kind);
        var info = unit.Info();
        if (Fullscreen is not null)
        {
            Later(() => reports.RaiseDisplayFailed(info, _alreadyShowing));
            return;
        }
        if (unit.State != AdUnitState.Ready)
        {
            Later(() => reports.RaiseDisplayFailed(info, _notReady));
            return;
        }
        if (Chance(_config.DisplayFailureRate))
        {
            // The ad is spent: the unit needs a new load.
            unit.State = AdUnitState.NotLoaded;
            Later(() => reports.RaiseDisplayFailed(info, _displayFailed));
            return;
        }
        unit.State = AdUnitState.Showing;
        float seconds = Draw(kind == AdUnitKind.Interstitial ? _config.InterstitialSeconds : _config.RewardedSeconds);
        Fullscreen = new FullscreenAd(unit, seconds);
        Later(() =>
        {
            reports.RaiseDisplayed(info);
            PayImpression(unit);
        });
    }

    /// <summary>
    /// The close button: an interstitial leaves once it has played its time; a rewarded ad leaves at
    /// any time, with its reward only when it had played to the end. False when there is nothing
    /// that may be closed now.
    /// </summary>
    public bool CloseFullscreen()
    {
        var ad = Fullscreen;
        if (ad is null || ad.Closing || (ad.Kind == AdUnitKind.Interstitial && !ad.Played)) return false;
        ad.Closing = true;
        return true;
    }

    /// <summary>A click on the ad itself.</summary>
    public void ClickFullscreen()
    {
        if (Fullscreen is not { } ad) return;
        var reports = ReportsOf(ad.Kind);
        var info = ad.Unit.Info();
        Later(() => reports.RaiseClicked(info));
    }

    void AdvanceFullscreen(float deltaSeconds)
    {
        if (Fullscreen is not { } ad) return;
        if (!ad.Closing)
        {
            ad.Elapsed += deltaSeconds;
            // A rewarded ad shows its earned reward a moment, then goes by itself.
            if (ad.Kind == AdUnitKind.Rewarded && ad.Elapsed >= ad.Seconds + _config.RewardedEndSeconds) ad.Closing = true;
            else return;
        }
        Fullscreen = null;
        ad.Unit.State = AdUnitState.NotLoaded;
        var reports = ReportsOf(ad.Kind);
        var info = ad.Unit.Info();
        // The reward is reported as the card goes, so the game is never running behind a card.
        try
        {
            if (ad.Kind == AdUnitKind.Rewarded && ad.Played) reports.RaiseRewardReceived(info);
        }
        finally
        {
            reports.RaiseHidden(info);
        }
    }
}
