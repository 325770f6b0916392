using Modules.Root.ContainerComponentModel;

namespace Modules.VibroService;

/// <summary>
/// The settings screen's vibration toggle: a press flips the setting, shows the view that matches
/// it and gives the button a short scale pop. Needs the application container with a
/// <see cref="VibroSettings"/> registered.
/// </summary>
public sealed class VibroSwitchButton : Behaviour, IPointerDownHandler
{
    const float PopScale = 1.1f;
    const float PopSeconds = 0.2f;

    /// <summary>Shown while vibration is on.</summary>
    [SerializeField] internal Transform? _activeView;

    /// <summary>Shown while vibration is off.</summary>
    [SerializeField] internal Transform? _inActiveView;

    VibroSettings _playerSettings = null!;

    protected override void Awake()
    {
        var container = AppContainer.Instance
            ?? throw new InjectorException(typeof(VibroSettings).FullName + " is not at container: no application container is installed");
        _playerSettings = container.Component<VibroSettings>();
        UpdateView();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _playerSettings.SetVibro(!VibroSettings.VibroEnabled);
        _playerSettings.Save();
        UpdateView();

        Tweens.Kill(transform, complete: false);
        transform.localScale = Vector3.One * PopScale;
        transform.ScaleTo(Vector3.One, PopSeconds);
    }

    void UpdateView()
    {
        bool enabled = VibroSettings.VibroEnabled;
        if (IsAlive(_activeView)) _activeView!.gameObject.SetActive(enabled);
        if (IsAlive(_inActiveView)) _inActiveView!.gameObject.SetActive(!enabled);
    }
}
