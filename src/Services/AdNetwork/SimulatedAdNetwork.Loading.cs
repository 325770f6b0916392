/*
 * Takes an ad unit from a load request to its answer. Load turns away requests that make no sense
 * now, StartLoad stamps the unit with the time its answer is due, and AdvanceLoads, run in each
 * pass of the network, hands due units to Answer, which draws an ad or a failure and reports it.
 * The unit lookup, the choice of reports and the paying of impressions also serve the code that
 * shows ads.
 */
namespace Coilclash.Services.AdNetwork;

// Loading: a load answers after a drawn latency, with an ad (at the fill rate) or a failure.
public sealed partial class SimulatedAdNetwork
{
    static readonly AdError _notStarted = new(AdErrorCode.InternalError, "the SDK has not started");

    public void LoadInterstitial(string adUnitIdentifier) => Load(AdUnitKind.Interstitial, adUnitIdentifier);

    public bool IsInterstitialReady(string adUnitIdentifier) => IsReady(AdUnitKind.Interstitial, adUnitIdentifier);

    public void LoadRewardedAd(string adUnitIdentifier) => Load(AdUnitKind.Rewarded, adUnitIdentifier);

    public bool IsRewardedAdReady(string adUnitIdentifier) => IsReady(AdUnitKind.Rewarded, adUnitIdentifier);

    /// <summary>The unit of that kind and identifier; made on first use.</summary>
    SimulatedAdUnit Unit(AdUnitKind kind, string identifier)
    {
        // Kind and identifier together make the key: one identifier used for two kinds gives two
        // units.
        ArgumentNullException.ThrowIfNull(identifier);
        foreach (var unit in _units)
        {
            if (unit.Kind == kind && unit.Identifier == identifier) return unit;
        }
        var made = new SimulatedAdUnit(kind, identifier);
        _units.Add(made);
        return made;
    }

    /// <summary>
    /// Unlike Unit, this adds nothing for an identifier it does not know; the answer is then false.
    /// </summary>
    bool IsReady(AdUnitKind kind, string identifier)
    {
        // A plain walk: asked every frame by the size-up button, so nothing is allocated.
        for (int i = 0; i < _units.Count; i++)
        {
            var unit = _units[i];
            if (unit.Kind == kind && unit.State == AdUnitState.Ready && unit.Identifier == identifier) return true;
        }
        return false;
    }

    void Load(AdUnitKind kind, string identifier)
    {
        var unit = Unit(kind, identifier);
        if (!IsInitialized)
        {
            // The request is not kept for the start: the unit stays as it was, and the caller has
            // to ask again once the SDK has started.
            Later(() => ReportsOf(kind).RaiseLoadFailed(identifier, _notStarted));
            return;
        }
        // An ad on its way or waiting to be shown is not asked for twice.
        if (unit.State is AdUnitState.Loading or AdUnitState.Ready or AdUnitState.Showing) return;
        StartLoad(unit);
    }

    /// <summary>
    /// Does not check the state. The refresh of banners and MRECs relies on that to replace an ad
    /// that is Ready, which Load would refuse.
    /// </summary>
    void StartLoad(SimulatedAdUnit unit)
    {
        unit.State = AdUnitState.Loading;
        unit.Loads++;
        // A point on the network's clock, not a countdown: at clock 10 with a draw of 1.5, the
        // first pass at or after 11.5 answers.
        unit.LoadDoneAt = _clock + Draw(_config.LoadSeconds);
    }

    void AdvanceLoads()
    {
        // Walked by index because Answer raises reports at once, and a listener may name a new
        // unit; a foreach would throw when the list grows.
        for (int i = 0; i < _units.Count; i++)
        {
            var unit = _units[i];
            if (unit.State == AdUnitState.Loading && _clock >= unit.LoadDoneAt) Answer(unit);
        }
    }

    void Answer(SimulatedAdUnit unit)
    {
        var reports = ReportsOf(unit.Kind);
        if (!Chance(_config.FillRate))
        {
            var code = _config.FailureCodes[_random.Range(0, _config.FailureCodes.Count)];
            // Set before the report goes out, so a listener that asks for a new load from inside
            // it finds the unit Failed and is let through.
            unit.State = AdUnitState.Failed;
            unit.FailuresInARow++;
            unit.LastError = code;
            reports.RaiseLoadFailed(unit.Identifier, new AdError(code, "the simulated network had no ad to give"));
            // Without a new time the old one may already have passed, and a visible view would try
            // again in the same pass.
            if (unit.Kind is AdUnitKind.Banner or AdUnitKind.MRec) unit.NextRefreshAt = _clock + _config.AdViewRefreshSeconds;
            return;
        }
        unit.State = AdUnitState.Ready;
        unit.Fills++;
        unit.FailuresInARow = 0;
        unit.LastError = null;
        unit.NetworkName = DrawNetworkName();
        unit.Creative = _random.Range(0, FakeAdCreative.Count);
        reports.RaiseLoaded(unit.Info());
        // Comes after the loaded report, so listeners hear of the ad before its impression is
        // paid.
        if (unit.Kind is AdUnitKind.Banner or AdUnitKind.MRec) OnAdViewLoaded(unit);
    }

    AdUnitReports ReportsOf(AdUnitKind kind) => kind switch
    {
        AdUnitKind.Interstitial => InterstitialReports,
        AdUnitKind.Rewarded => RewardedReports,
        AdUnitKind.Banner => BannerReports,
        _ => MRecReports,
    };

    /// <summary>Pays one impression of the unit's ad: its revenue goes to the unit's total and out in a report.</summary>
    void PayImpression(SimulatedAdUnit unit)
    {
        double revenue = unit.Kind switch
        {
            AdUnitKind.Interstitial => _config.RevenuePerImpression.Interstitial,
            AdUnitKind.Rewarded => _config.RevenuePerImpression.Rewarded,
            AdUnitKind.Banner => _config.RevenuePerImpression.Banner,
            _ => _config.RevenuePerImpression.MRec,
        };
        unit.Impressions++;
        unit.Revenue += revenue;
        // The unit keeps the running total while the report carries this impression alone: after
        // three at 0.01 the unit holds 0.03 and the third report says 0.01.
        ReportsOf(unit.Kind).RaiseRevenuePaid(unit.Info() with { Revenue = revenue });
    }
}
