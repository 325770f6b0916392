namespace Modules.Ads;

/// <summary>
/// The "No ads" switch of the settings: it stands in for the purchase a shop would sell. A press
/// turns no-ads on or off (saved at once) and shows the view that matches. Turning it off brings
/// the banner and the MREC back as the game starts with them.
/// </summary>
public sealed class NoAdsSwitchButton : Behaviour, IPointerDownHandler
{
    const float PopScale = 1.1f;
    const float PopSeconds = 0.2f;

    /// <summary>Shown while no-ads is on.</summary>
    [SerializeField] internal Transform? _activeView;

    /// <summary>Shown while no-ads is off.</summary>
    [SerializeField] internal Transform? _inActiveView;

    protected override void Awake() => UpdateView();

    protected override void OnEnable() => UpdateView();

    /// <summary>A press switches at once, and keeps the press from the screen behind (the start screen starts on any press).</summary>
    public void OnPointerDown(PointerEventData eventData) => Toggle();

    /// <summary>Flips no-ads and shows the new state.</summary>
    public void Toggle()
    {
        bool noAds = !UAdsFacade.NoAdsEnabled;
        UAdsFacade.SetNoAds(noAds);
        if (!noAds)
        {
            var config = UAdsFacade.Config;
            if (config.EnableBannerOnStart) UAdsFacade.ShowBanner();
            if (config.EnableMRECOnStart) UAdsFacade.ShowMRECAds();
        }
        UpdateView();

        Tweens.Kill(transform, complete: false);
        transform.localScale = Vector3.One * PopScale;
        transform.ScaleTo(Vector3.One, PopSeconds).SetUpdate(unscaledTime: true);
    }

    void UpdateView()
    {
        bool noAds = UAdsFacade.NoAdsEnabled;
        if (IsAlive(_activeView)) _activeView!.gameObject.SetActive(noAds);
        if (IsAlive(_inActiveView)) _inActiveView!.gameObject.SetActive(!noAds);
    }
}
