namespace Modules.Ads;

/// <summary>A countdown that lives on a template object of the module's resource folder.</summary>
public abstract class AMBAdCountdown : Behaviour, IAdCountdown
{
    public abstract void DoCountdown(float countdownDurationInSeconds, Action? onComplete);

    public abstract bool IsAdCountdownActive();
}
