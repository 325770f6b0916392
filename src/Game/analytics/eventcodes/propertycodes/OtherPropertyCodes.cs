namespace UAnalytics.EventCodes.PropertyCodes;

/// <summary>
/// Property keys of the shop and menu events.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class OtherPropertyCodes
{
    [SerializeField] internal string _skinName = "skin_name";
    [SerializeField] internal string _skinRarity = "skin_rarity";
    [SerializeField] internal string _unlockType = "unlock_type";
    [SerializeField] internal string _getGoldShown = "get_gold_shown";
    [SerializeField] internal string _softCurrencyType = "type";
    [SerializeField] internal string _purchasedItemName = "name";
    [SerializeField] internal string _softCurrencySpentAmount = "amount";

    public string SkinName => _skinName;

    public string SkinRarity => _skinRarity;

    public string UnlockType => _unlockType;

    public string GetGoldShown => _getGoldShown;

    public string SoftCurrencyType => _softCurrencyType;

    public string PurchasedItemName => _purchasedItemName;

    public string SoftCurrencySpentAmount => _softCurrencySpentAmount;
}
