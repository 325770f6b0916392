namespace UICoreECS;

/// <summary>Switches a canvas and its ray caster on when showing and off when hiding: the screen stops drawing and taking clicks but keeps running.</summary>
public sealed class CanvasSwitcher : AScreenSwitcher
{
    [SerializeField] internal Canvas? _canvas;
    [SerializeField] internal GraphicRaycaster? _raycaster;

    public Canvas? Canvas
    {
        get => _canvas;
        set => _canvas = value;
    }

    public override void Show(int current)
    {
        Switch(true);
        ShowNext(current);
    }

    public override void Hide(int current)
    {
        Switch(false);
        HideNext(current);
    }

    void Switch(bool on)
    {
        if (_canvas is not null) _canvas.enabled = on;
        if (_raycaster is not null) _raycaster.enabled = on;
    }
}
