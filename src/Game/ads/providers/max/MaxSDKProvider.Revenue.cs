namespace Modules.Ads;

// The revenue record of one paid impression.
public sealed partial class MaxSDKProvider
{
    void PayRevenue(AdInfo ad, string logText)
    {
        Log(logText);
        // -1 is the SDK's "unknown", not a refund: no record.
        if (ad.Revenue == RevenueErrorCode) return;
        OnAdRevenuePaid?.Invoke(RevenueRecord(ad));
    }

    /// <summary>A new record per impression, with the keys of the analytics catalogue in use, in their fixed order.</summary>
    Dictionary<string, object?> RevenueRecord(AdInfo ad)
    {
        var keys = UAnalytics.AnalyticsFacade.DefaultEventCodes.AdRevenuePropertyCodes;
        return new Dictionary<string, object?>
        {
            [keys.AdUnitIdentifier] = ad.AdUnitIdentifier,
            [keys.Currency] = CurrencyUSD,
            [keys.NetworkName] = ad.NetworkName,
            [keys.Revenue] = ad.Revenue,
            [keys.CountryCode] = _sdkConfiguration?.CountryCode ?? "",
            [keys.Placement] = ad.Placement,
        };
    }
}
