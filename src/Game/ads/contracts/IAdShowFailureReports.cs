namespace Modules.Ads;

/// <summary>
/// What a provider may add to its reports: that an ad it was asked to show never came on screen (the
/// network failed to display it, or it was no longer ready). The ads core then lets the game run on
/// and reports the request as ended, without a reward, instead of waiting for a completion that will
/// never come.
/// </summary>
public interface IAdShowFailureReports
{
    event Action? OnInterstitialShowFailed;

    event Action? OnRewardedShowFailed;
}
