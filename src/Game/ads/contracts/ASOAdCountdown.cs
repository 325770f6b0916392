namespace Modules.Ads;

/// <summary>A countdown that is a configuration asset of the module's resource folder.</summary>
public abstract class ASOAdCountdown : ConfigAsset, IAdCountdown
{
    public abstract void DoCountdown(float countdownDurationInSeconds, Action? onComplete);

    public abstract bool IsAdCountdownActive();
}
