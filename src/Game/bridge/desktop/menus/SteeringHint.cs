namespace Modules.DesktopControls;

/// <summary>A hint that names the steering the player has chosen, kept up to date while it shows.</summary>
public sealed class SteeringHint : Behaviour
{
    public const string FollowText = "Move the mouse to steer";
    public const string DragText = "Hold the button and drag to steer";

    [SerializeField] internal Text? _text;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        if (!IsAlive(_text)) return;
        string wanted = DesktopServices.Settings.Steering == SteeringMode.Drag ? DragText : FollowText;
        if (!ReferenceEquals(_text!.text, wanted)) _text.text = wanted;
    }
}
