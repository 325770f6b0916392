namespace UICoreECS;

/// <summary>Lets a screen take clicks while shown and ignore them while hidden.</summary>
public sealed class RaycasterSwitcher : AScreenSwitcher
{
    [SerializeField] internal GraphicRaycaster? _raycaster;

    public override void Show(int current)
    {
        if (_raycaster is not null) _raycaster.enabled = true;
        ShowNext(current);
    }

    public override void Hide(int current)
    {
        if (_raycaster is not null) _raycaster.enabled = false;
        HideNext(current);
    }
}
