namespace UAnalytics.Integrations.GameAnalytics;

/// <summary>
/// The link of the submitter chain that reports to the analytics service. Every event goes to the
/// inner links first; then most become design events (the code as id, the properties as custom
/// fields), while level start, complete and fail become progression events, a watched ad an ad event
/// and a purchase a business event. The tables are made once, from the catalogue in use; the link
/// runs on workers and only reads them, and every service call is posted to the main thread.
/// </summary>
public sealed class GAEventsSubmitterDecorator : EventSubmitterDecorator
{
    /// <summary>The ad SDK named in every ad event.</summary>
    public const string AdsSdkName = "adsSDK";

    const string Undefined = "undefined";
    const string ProgressionNameFormat = "level_{0}";

    readonly Dictionary<string, Action<Dictionary<string, object?>?>> _customProcessors = new(StringComparer.Ordinal);
    readonly Dictionary<string, AnalyticsAdType> _adTypeMapping = new(StringComparer.Ordinal);
    readonly IAnalyticsService _service;
    readonly Catalogue _codes;

    /// <summary>A link to the service of the running engine, with the catalogue in use.</summary>
    public GAEventsSubmitterDecorator()
        : this(EngineContext.Current.Platform.Analytics, AnalyticsFacade.DefaultEventCodes)
    {
    }

    internal GAEventsSubmitterDecorator(IAnalyticsService service, Catalogue codes)
    {
        _service = service;
        _codes = codes;
        var types = codes.AdTypeValues;
        _adTypeMapping[types.Banner] = AnalyticsAdType.Banner;
        _adTypeMapping[types.Intersitial] = AnalyticsAdType.Interstitial;
        _adTypeMapping[types.Rewarded] = AnalyticsAdType.RewardedVideo;

        var levels = codes.LevelProgressionEventCodes;
        _customProcessors[codes.AdEventCodes.VideoAdsWatch] = ProcessAdShown;
        _customProcessors[levels.LevelStarted] = args => ProcessProgression(AnalyticsProgressionStatus.Start, args);
        _customProcessors[levels.LevelCompleted] = args => ProcessProgression(AnalyticsProgressionStatus.Complete, args);
        _customProcessors[levels.LevelFailed] = args => ProcessProgression(AnalyticsProgressionStatus.Fail, args);
        _customProcessors[codes.UserIAPTrackingCodes.Purchase] = ProcessPurchase;
    }

    public override void SubmitEvent(string eventCode, Dictionary<string, object?>? args)
    {
        base.SubmitEvent(eventCode, args);
        if (_customProcessors.TryGetValue(eventCode, out var processor)) processor(args);
        else MainThreadDispatcher.Enqueue(() => _service.AddDesignEvent(eventCode, args, false));
    }

    public override void SubmitEvent(string eventCode)
    {
        base.SubmitEvent(eventCode);
        MainThreadDispatcher.Enqueue(() => _service.AddDesignEvent(eventCode, null, false));
    }

    void ProcessProgression(AnalyticsProgressionStatus status, Dictionary<string, object?>? args)
    {
        int level = args is not null && args.TryGetValue(_codes.LevelProgressionPropertyCodes.LevelNumber, out var value) && value is int number ? number : -1;
        string progression = string.Format(System.Globalization.CultureInfo.InvariantCulture, ProgressionNameFormat, level);
        MainThreadDispatcher.Enqueue(() => _service.AddProgressionEvent(status, progression, args, false));
    }

    void ProcessAdShown(Dictionary<string, object?>? args)
    {
        var keys = _codes.AdPropertyCodes;
        var adType = AnalyticsAdType.Undefined;
        if (args is not null && args.TryGetValue(keys.AdType, out var typeValue))
        {
            string typeText = typeValue as string ?? "";
            if (_adTypeMapping.TryGetValue(typeText, out var mapped)) adType = mapped;
        }
        string placement = TextOr(args, keys.Placement);
        MainThreadDispatcher.Enqueue(() => _service.AddAdEvent(AnalyticsAdAction.Show, adType, AdsSdkName, placement));
    }

    void ProcessPurchase(Dictionary<string, object?>? args)
    {
        var keys = _codes.UserIAPPropertyCodes;
        string currency = TextOr(args, keys.Currency);
        string purchasedAt = TextOr(args, keys.PurchasedAt);
        string productType = TextOr(args, keys.ProductType);
        string productId = TextOr(args, keys.ProductId);
        string userIdKey = _codes.UserSessionPropertyCodes.UserID;
        string userId = TextOr(args, userIdKey);
        int amount = (args is not null && args.TryGetValue(keys.CurrencyAmount, out var value) && value is int whole ? whole : -1) * 100;
        var fields = new Dictionary<string, object?> { [userIdKey] = userId };
        MainThreadDispatcher.Enqueue(() => _service.AddBusinessEvent(currency, amount, productType, productId, purchasedAt, fields, false));
    }

    static string TextOr(Dictionary<string, object?>? args, string key)
        => args is not null && args.TryGetValue(key, out var value) && value is string text ? text : Undefined;
}
