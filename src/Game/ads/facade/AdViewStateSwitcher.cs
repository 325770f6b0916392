namespace Modules.Ads;

/// <summary>Switches one always-on ad view (the banner or the MREC) through an ads core, the facade's unless set up with another.</summary>
public abstract class AdViewStateSwitcher : Behaviour
{
    UAds? _uAds;

    /// <summary>The core switched through; the facade's when none was set up before the switcher woke.</summary>
    protected UAds Core => _uAds ??= UAdsFacade.UAdsInstance;

    public void Setup(UAds uAds) => _uAds = uAds;

    protected override void Awake() => _uAds ??= UAdsFacade.UAdsInstance;
}
