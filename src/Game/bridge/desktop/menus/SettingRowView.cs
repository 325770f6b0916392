namespace Modules.DesktopControls;

/// <summary>
/// One row on the settings screen: the setting's label and its current choice. A click steps the
/// choice on; left and right on the keyboard or the gamepad step it either way.
/// </summary>
public sealed class SettingRowView : Behaviour
{
    [SerializeField] internal Button? _button;
    [SerializeField] internal Text? _label;
    [SerializeField] internal Text? _value;

    SettingRow? _row;
    int _shown = -1;

    public SettingRow? Row => _row;

    protected override void Awake() => _button?.onClick.AddListener(StepOn);

    protected override void OnDestroy() => _button?.onClick.RemoveListener(StepOn);

    public void Bind(SettingRow row)
    {
        _row = row ?? throw new ArgumentNullException(nameof(row));
        if (IsAlive(_label)) _label!.text = row.Label;
        _shown = -1;
        Refresh();
    }

    public void Step(int by)
    {
        if (_row is null) return;
        _row.Step(by);
        Refresh();
    }

    /// <summary>Shows the setting's current choice (it may have changed elsewhere, F11 for fullscreen, say); a choice already shown is left alone.</summary>
    public void Refresh()
    {
        if (_row is null || !IsAlive(_value)) return;
        int current = _row.Current;
        if (current == _shown) return;
        _shown = current;
        _value!.text = $"‹  {_row.Choices[current]}  ›";
    }

    void StepOn()
    {
        if (_row is null) return;
        _row.Cycle();
        Refresh();
    }
}
