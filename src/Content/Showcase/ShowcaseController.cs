namespace Coilclash.Content.Showcase;

/// <summary>
/// The showcase's moving parts: the button fires a burst of particles and punches the badge; the
/// radial gauge refills in a loop; the counter counts the clicks.
/// </summary>
public sealed class ShowcaseController : Behaviour
{
    [SerializeField] internal Button? _burstButton;
    [SerializeField] internal ParticleSystem? _burst;
    [SerializeField] internal Transform? _badge;
    [SerializeField] internal Image? _gauge;
    [SerializeField] internal Text? _counter;
    int _clicks;

    protected override void Start()
    {
        _burstButton?.onClick.AddListener(Fire);
        if (_gauge is { } gauge)
        {
            Tweens.To(() => gauge.fillAmount, value => gauge.fillAmount = value, 1f, 3f, gauge).SetEase(Ease.InOutSine).SetLoops(-1);
        }
        _badge?.ScaleTo(1.15f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1);
    }

    void Fire()
    {
        _clicks++;
        _burst?.Emit(40);
        _badge?.PunchScale(new Vector3(0.3f, 0.3f, 0f), 0.4f);
        if (_counter is not null) _counter.text = $"Bursts: <color=#FFD54A>{_clicks}</color>";
    }
}
