namespace Coilclash.Services.AdNetwork;

/// <summary>
/// What the network puts in the window, on canvases of its own kept across scene loads and drawn
/// above every screen of the game, its menus and the countdown before an interstitial: the banner
/// and the MREC, the full-window card of the ad on screen, and the debugger panel. A headless host
/// draws nothing, but the same objects are there, so a bot presses the same buttons.
/// </summary>
internal sealed class AdNetworkView
{
    /// <summary>The banner and the MREC: above the game's screens and menus.</summary>
    public const int AdViewsSortingOrder = 2000;

    /// <summary>The full-window ad: above the banner, the MREC and the countdown before it.</summary>
    public const int FullscreenSortingOrder = 2100;

    public const int DebuggerSortingOrder = 2200;

    /// <summary>Seconds the bot looks at an interstitial's close button before it presses it.</summary>
    const float BotCloseAfterSeconds = 0.6f;

    readonly SimulatedAdNetwork _network;
    readonly AdViewSlot _banner;
    readonly AdViewSlot _mrec;
    readonly FullscreenCard _card;
    readonly DebuggerPanel _debugger;
    float _botLooking;

    public AdNetworkView(SimulatedAdNetwork network)
    {
        _network = network;
        var root = new GameObject("[Simulated ad network]");
        EngineObject.DontDestroyOnLoad(root);
        Root = root;
        var views = AdUi.Canvas("Ad views", root.transform, AdViewsSortingOrder);
        _banner = new AdViewSlot(network, views.transform, AdUnitKind.Banner, network.Config.Banner);
        _mrec = new AdViewSlot(network, views.transform, AdUnitKind.MRec, network.Config.MRec);
        _card = new FullscreenCard(network, AdUi.Canvas("Full-window ad", root.transform, FullscreenSortingOrder).transform);
        _debugger = new DebuggerPanel(network, AdUi.Canvas("Mediation debugger", root.transform, DebuggerSortingOrder).transform);
    }

    public GameObject Root { get; }

    /// <summary>The button that closes the full-window ad, or skips a rewarded one.</summary>
    public Button CloseButton => _card.CloseButton;

    /// <summary>Brings what is shown in line with the network's state; sets only what changed.</summary>
    public void Refresh()
    {
        _banner.Show(ShownAdView(AdUnitKind.Banner));
        _mrec.Show(ShownAdView(AdUnitKind.MRec));
        _card.Show(_network.Fullscreen);
        _debugger.Show(_network.DebuggerOpen);
    }

    /// <summary>
    /// The player's stand-in: a short while after an interstitial's close button appears it presses
    /// it; a rewarded ad it watches to the end, when the card goes by itself.
    /// </summary>
    public void PlayAsBot(float deltaSeconds)
    {
        var ad = _network.Fullscreen;
        var close = _card.CloseButton;
        if (ad is not { Kind: AdUnitKind.Interstitial } || !close.gameObject.activeInHierarchy || !close.IsInteractable())
        {
            _botLooking = 0f;
            return;
        }
        _botLooking += deltaSeconds;
        if (_botLooking < BotCloseAfterSeconds) return;
        _botLooking = 0f;
        close.onClick.Invoke();
    }

    SimulatedAdUnit? ShownAdView(AdUnitKind kind)
    {
        var units = _network.Units;
        for (int i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit.Kind == kind && unit.Visible && unit.Fills > 0) return unit;
        }
        return null;
    }
}
