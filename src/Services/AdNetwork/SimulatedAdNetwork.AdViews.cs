namespace Coilclash.Services.AdNetwork;

// The banner and the medium rectangle: they load by themselves when made, show and hide on
// request, and load a new ad every refresh while they are on screen (also after a failed load,
// which waits one refresh whether on screen or not).
public sealed partial class SimulatedAdNetwork
{
    public void CreateBanner(string adUnitIdentifier, AdViewPosition position) => CreateAdView(AdUnitKind.Banner, adUnitIdentifier, position);

    public void SetBannerBackgroundColor(string adUnitIdentifier, Color color) => Unit(AdUnitKind.Banner, adUnitIdentifier).Background = color;

    public void ShowBanner(string adUnitIdentifier) => SetVisible(AdUnitKind.Banner, adUnitIdentifier, true);

    public void HideBanner(string adUnitIdentifier) => SetVisible(AdUnitKind.Banner, adUnitIdentifier, false);

    public void CreateMRec(string adUnitIdentifier, AdViewPosition position) => CreateAdView(AdUnitKind.MRec, adUnitIdentifier, position);

    public void ShowMRec(string adUnitIdentifier) => SetVisible(AdUnitKind.MRec, adUnitIdentifier, true);

    public void HideMRec(string adUnitIdentifier) => SetVisible(AdUnitKind.MRec, adUnitIdentifier, false);

    /// <summary>A click on the banner or the MREC, when it shows an ad.</summary>
    public void ClickAdView(AdUnitKind kind)
    {
        foreach (var unit in _units)
        {
            if (unit.Kind != kind || !unit.Visible || unit.Fills == 0) continue;
            var reports = ReportsOf(kind);
            var info = unit.Info();
            Later(() => reports.RaiseClicked(info));
        }
    }

    void CreateAdView(AdUnitKind kind, string identifier, AdViewPosition position)
    {
        var unit = Unit(kind, identifier);
        unit.Position = position;
        Load(kind, identifier);
    }

    void SetVisible(AdUnitKind kind, string identifier, bool visible)
    {
        var unit = Unit(kind, identifier);
        if (unit.Visible == visible) return;
        unit.Visible = visible;
        if (!visible) return;
        // An ad coming on screen gets a whole refresh before the next; a failed load is tried again
        // when its wait, which ran on while hidden, is over, not a whole refresh after every show.
        if (unit.State != AdUnitState.Failed) unit.NextRefreshAt = _clock + _config.AdViewRefreshSeconds;
        if (unit.ImpressionDue) Later(() => PayAdViewImpression(unit));
    }

    void OnAdViewLoaded(SimulatedAdUnit unit)
    {
        unit.ImpressionDue = true;
        unit.NextRefreshAt = _clock + _config.AdViewRefreshSeconds;
        if (unit.Visible) PayAdViewImpression(unit);
    }

    void PayAdViewImpression(SimulatedAdUnit unit)
    {
        if (!unit.ImpressionDue || !unit.Visible) return;
        unit.ImpressionDue = false;
        PayImpression(unit);
    }

    void AdvanceAdViews()
    {
        for (int i = 0; i < _units.Count; i++)
        {
            var unit = _units[i];
            if (unit.Kind is not (AdUnitKind.Banner or AdUnitKind.MRec) || !unit.Visible) continue;
            if (unit.State is (AdUnitState.Ready or AdUnitState.Failed) && _clock >= unit.NextRefreshAt) StartLoad(unit);
        }
    }
}
