namespace Modules.Ads;

/// <summary>The on-screen count of seconds before an interstitial starts.</summary>
public interface IAdCountdown
{
    /// <summary>Counts <paramref name="countdownDurationInSeconds"/> of game time down on screen, then runs <paramref name="onComplete"/>.</summary>
    void DoCountdown(float countdownDurationInSeconds, Action? onComplete);

    bool IsAdCountdownActive();
}
