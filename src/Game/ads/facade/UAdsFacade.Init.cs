namespace Modules.Ads;

// Building the module from the resource folder, and the reset.
public static partial class UAdsFacade
{
    public const string AdsParentName = "[Ads]";

    /// <summary>
    /// Start-up: assembles the module from the "UAds/" resources once. Template objects are
    /// instantiated under an "[Ads]" object kept across scene loads; the provider factory, the
    /// analytics provider factory and the countdown are looked up there (configuration assets first);
    /// what is missing is replaced by the fake provider, the silent analytics provider and no
    /// countdown. Then the core, the pacing decider and the start-up banner and MREC switchers.
    /// </summary>
    [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.BeforeSceneLoad)]
    public static void Init()
    {
        var state = _state.GetOrCreate();
        if (state._initialized || state._initializing) return;
        state._initializing = true;
        try
        {
            Build(state);
        }
        finally
        {
            state._initializing = false;
        }
    }

    /// <summary>Reset at start-up: forgets the module, so that the next use builds it again (under a new parent); the countdown found last stays known.</summary>
    [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.SubsystemRegistration)]
    public static void DeInit()
    {
        var state = _state.GetOrCreate();
        state._uAdsInstance = null;
        state._interstitialShowDeciderInstance = null;
        state._config = null;
        state._initialized = false;
        state._configInitialized = false;
    }

    static void Build(FacadeState state)
    {
        var parent = new GameObject(AdsParentName);
        EngineObject.DontDestroyOnLoad(parent);
        state._adsParent = parent;
        var templates = Resources.LoadAll<GameObject>(StaticData.ResourcesSubforlder);
        var instances = new GameObject[templates.Length];
        for (int i = 0; i < templates.Length; i++) instances[i] = EngineObject.Instantiate(templates[i], parent.transform);
        var assets = Resources.LoadAll<ConfigAsset>(StaticData.ResourcesSubforlder);

        var providerFactory = TryFindObjectOfType<AMBAdsProviderFactory, ASOAdsProviderFactory, IAdsProviderFactory>(instances, assets);
        var config = Config;
        var provider = Create(providerFactory, static f => f.CreateProvider(), static () => new FakeAdsProvider());
        var analyticsFactory = TryFindObjectOfType<AMBAnalyticsProviderFactory, ASOAnalyticsProviderFactory, IAnalyticsProviderFactory>(instances, assets);
        var analytics = Create(analyticsFactory, static f => f.CreateProvider(), static () => new NoAnalyticsProvider());
        var noAds = new DefaultNoAdsStateHolder(StaticData.NoAdsSaveKey);
        noAds.Load();
        state._adCountdown = TryFindObjectOfType<AMBAdCountdown, ASOAdCountdown, IAdCountdown>(instances, assets);

        var core = new UAds(provider, analytics, config, noAds, state._adCountdown);
        state._uAdsInstance = core;
        var decider = new DefaultInterstitialShowDecider(core, config.InterstitialShowDeciderConfig);
        core.OnShowRewarded += _ => decider.ResetTimer();
        core.OnShowInterstitial += decider.ResetTimer;
        state._interstitialShowDeciderInstance = decider;
        state._initialized = true;

        // Applied on the next frame, when the switchers start; only the switchers go afterwards, not the parent.
        parent.AddComponent<BannerStateSwitcherOnStart>().Setup(config.EnableBannerOnStart, core).SetOnCompleteBehaviour(false, true);
        parent.AddComponent<MRECStateSwitcherOnStart>().Setup(config.EnableMRECOnStart, core).SetOnCompleteBehaviour(false, true);
    }

    /// <summary>What a factory makes; a factory that fails is reported and the stand-in is used, so a broken factory never stops the game.</summary>
    static TProduct Create<TFactory, TProduct>(TFactory? factory, Func<TFactory, TProduct?> make, Func<TProduct> standIn)
        where TFactory : class
        where TProduct : class
    {
        if (factory is null) return standIn();
        try
        {
            if (make(factory) is { } made) return made;
            Debug.LogError($"{UAds.LogTag}{factory.GetType().FullName} made nothing; {typeof(TProduct).Name} falls back to its stand-in");
        }
        catch (Exception exception)
        {
            Debug.LogError($"{UAds.LogTag}{factory.GetType().FullName} failed; {typeof(TProduct).Name} falls back to its stand-in");
            Debug.LogException(exception);
        }
        return standIn();
    }
}
