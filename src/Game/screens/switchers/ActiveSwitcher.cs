namespace UICoreECS;

/// <summary>Activates a scene object when showing and deactivates it when hiding.</summary>
public sealed class ActiveSwitcher : AScreenSwitcher
{
    [SerializeField] internal GameObject? _screen;

    public override void Show(int current)
    {
        _screen?.SetActive(true);
        ShowNext(current);
    }

    public override void Hide(int current)
    {
        _screen?.SetActive(false);
        HideNext(current);
    }
}
