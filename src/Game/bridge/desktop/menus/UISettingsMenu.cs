using UICoreECS;

namespace Modules.DesktopControls;

/// <summary>
/// The settings screen's list: when its screen is set up it makes one row for every entry of
/// <see cref="SettingRows"/> from its row template, stacked under each other, and puts them in its
/// menu above the back button. The card around them grows to hold them. The rows show their
/// settings' current choices while the screen shows, whatever changed them. The screen's
/// <see cref="CardFit"/> draws a card with many rows smaller rather than run it off a short window.
/// </summary>
public sealed class UISettingsMenu : AUIEntity
{
    [SerializeField] internal MenuList? _menu;

    /// <summary>The row copied for each setting; it holds a <see cref="SettingRowView"/> and stays hidden itself.</summary>
    [SerializeField] internal RectTransform? _rowTemplate;

    /// <summary>The button below the rows (back), which joins the menu after them.</summary>
    [SerializeField] internal Button? _backButton;

    [SerializeField] internal GameObject? _backRing;

    /// <summary>The card that holds the rows; its height is set to hold them.</summary>
    [SerializeField] internal RectTransform? _card;

    /// <summary>Height of the card without rows (title, back button, margins), in reference pixels.</summary>
    [SerializeField] internal float _cardChrome = 260f;

    /// <summary>Distance from one row to the next.</summary>
    [SerializeField] internal float _rowPitch = 66f;

    readonly List<SettingRowView> _views = new();

    /// <summary>Where the rows come from: <see cref="SettingRows"/> unless set before the screen is set up.</summary>
    public Func<IReadOnlyList<SettingRow>> RowSource { get; set; } = () => SettingRows.Create(DesktopServices.Settings, DesktopServices.Vibration);

    public IReadOnlyList<SettingRowView> Rows => _views;

    public override void Init(EcsWorld world, EcsEntity screen)
    {
        if (_rowTemplate is null || _menu is null) return;
        _rowTemplate.gameObject.SetActive(false);
        var rows = RowSource();
        if (_card is not null) _card.sizeDelta = new Vector2(_card.sizeDelta.X, _cardChrome + rows.Count * _rowPitch);
        float top = (rows.Count - 1) * _rowPitch * 0.5f;
        for (int i = 0; i < rows.Count; i++)
        {
            var copy = Instantiate(_rowTemplate.gameObject, _rowTemplate.parent!);
            copy.name = rows[i].Label;
            copy.SetActive(true);
            var rect = (RectTransform)copy.transform;
            rect.anchoredPosition = _rowTemplate.anchoredPosition + new Vector2(0f, top - i * _rowPitch);
            var view = copy.GetComponentInChildren<SettingRowView>()!;
            view.Bind(rows[i]);
            _views.Add(view);
            _menu.Add(view._button!, copy.transform.Find("Focus")?.gameObject);
        }
        if (_backButton is not null) _menu.Add(_backButton, _backRing);
    }

    /// <summary>Shows every row's current choice; the screen calls it when it shows.</summary>
    public void Refresh()
    {
        foreach (var view in _views) view.Refresh();
    }

    // A setting may change while the screen shows (F11 switches fullscreen anywhere).
    protected override void Update() => Refresh();
}
