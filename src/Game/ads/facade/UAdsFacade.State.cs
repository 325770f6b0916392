namespace Modules.Ads;

public static partial class UAdsFacade
{
    static readonly EngineLocal<FacadeState> _state = new(static _ => new FacadeState());

    /// <summary>What would be the facade's static fields, kept per running engine so that games side by side never share them.</summary>
    sealed class FacadeState
    {
        public UAds? _uAdsInstance;
        public IInterstitialShowDecider? _interstitialShowDeciderInstance;

        // Kept through a reset: the countdown object lives on with the ads parent it was found under.
        public IAdCountdown? _adCountdown;
        public bool _initialized;
        public UAdsConfig? _config;
        public bool _configInitialized;

        // Set while the module is being built, so that a piece reading the facade meanwhile does not start a second build.
        public bool _initializing;

        // The parent object of the module's instances, for tools and tests.
        public GameObject? _adsParent;
    }
}
