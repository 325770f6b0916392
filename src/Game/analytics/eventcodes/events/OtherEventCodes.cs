namespace UAnalytics.EventCodes.Events;

/// <summary>
/// Names of the shop and menu events.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class OtherEventCodes
{
    [SerializeField] internal string _skinPurchase = "skin_buy";
    [SerializeField] internal string _softCurrencySpent = "soft_spent";
    [SerializeField] internal string _shownMainMenu = "main_menu";

    public string SkinPurchase => _skinPurchase;

    public string SoftCurrencySpent => _softCurrencySpent;

    public string ShownMainMenu => _shownMainMenu;
}
