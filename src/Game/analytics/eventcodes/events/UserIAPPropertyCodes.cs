namespace UAnalytics.EventCodes.Events;

/// <summary>
/// Property keys of the in-app purchase events.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class UserIAPPropertyCodes
{
    [SerializeField] internal string _purchasesCount = "purchases_count";
    [SerializeField] internal string _currency = "currency";
    [SerializeField] internal string _currencyAmount = "currency_amount";
    [SerializeField] internal string _purchasedAt = "purchased_at";
    [SerializeField] internal string _productType = "product_type";
    [SerializeField] internal string _productId = "product_id";

    public string PurchasesCount => _purchasesCount;

    public string Currency => _currency;

    public string CurrencyAmount => _currencyAmount;

    public string PurchasedAt => _purchasedAt;

    public string ProductType => _productType;

    public string ProductId => _productId;
}
