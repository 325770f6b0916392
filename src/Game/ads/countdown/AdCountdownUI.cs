using System.Collections;
using System.Globalization;

namespace Modules.Ads;

/// <summary>
/// The count of whole seconds (3, 2, 1, 0 by default) shown before an interstitial: a panel that
/// grows in, a number that punches at every change, and a panel that shrinks away as the ad opens.
/// The count runs on game time, so it stands still while the game is paused; the panel's own
/// animations run on real time, so it can close while the ad has stopped the game. A count asked
/// for while another runs restarts it with the new length, and only the latest completion runs.
/// </summary>
public sealed class AdCountdownUI : AMBAdCountdown
{
    public const float CountdownAppearAnimationDuration = 0.4f;

    public static readonly Vector3 CountdownTickScaleEffectPower = new(0.2f, 0.2f, 0f);
    public static readonly float CountdownTickScaleEffectDuration = 0.25f;

    const float HiddenScale = 0.01f;

    /// <summary>The panel shown during the count.</summary>
    public RectTransform? countdownPanel;

    /// <summary>Shows the whole seconds left.</summary>
    public Text? countdownTimeText;

    float _remainingCountdownTime;
    int _currentTimeInSeconds;
    Action? _timeExpireAction;

    Coroutine? _routine;
    Tween? _panelTween;
    Tween? _punch;

    /// <summary>The number the label shows last; -1 once a count has ended.</summary>
    public int CurrentTimeInSeconds => _currentTimeInSeconds;

    protected override void Awake()
    {
        if (countdownPanel is null) return;
        countdownPanel.localScale = new Vector3(HiddenScale);
        countdownPanel.gameObject.SetActive(false);
    }

    public override void DoCountdown(float countdownDurationInSeconds, Action? onComplete)
    {
        _remainingCountdownTime = countdownDurationInSeconds;
        _timeExpireAction = onComplete;
        if (_routine is not null) StopCoroutine(_routine);
        ShowPanel();
        // The first pass runs inside this call: the first number is on screen at once.
        _routine = StartCoroutine(Count());
    }

    public override bool IsAdCountdownActive() => _remainingCountdownTime >= float.Epsilon;

    IEnumerator Count()
    {
        while (IsAdCountdownActive())
        {
            _remainingCountdownTime -= Time.deltaTime;
            UpdateText(_remainingCountdownTime);
            yield return null;
        }
        _routine = null;
        HidePanel();
        _currentTimeInSeconds = -1;
        var expired = _timeExpireAction;
        _timeExpireAction = null;
        expired?.Invoke();
    }

    void UpdateText(float secondsLeft)
    {
        int shown = (int)MathF.Ceiling(secondsLeft);
        if (shown == _currentTimeInSeconds) return;
        _currentTimeInSeconds = shown;
        if (countdownTimeText is null) return;
        countdownTimeText.text = shown.ToString(CultureInfo.InvariantCulture);
        _punch?.Kill(complete: true);
        _punch = countdownTimeText.transform
            .PunchScale(CountdownTickScaleEffectPower, CountdownTickScaleEffectDuration, vibrato: 0, elasticity: 0f)
            .SetUpdate(unscaledTime: true);
    }

    void ShowPanel()
    {
        if (countdownPanel is null) return;
        _panelTween?.Kill();
        countdownPanel.localScale = new Vector3(HiddenScale);
        countdownPanel.gameObject.SetActive(true);
        _panelTween = countdownPanel.ScaleTo(1f, CountdownAppearAnimationDuration).SetEase(Ease.InOutSine).SetUpdate(unscaledTime: true);
    }

    void HidePanel()
    {
        if (countdownPanel is null) return;
        _panelTween?.Kill();
        var panel = countdownPanel;
        _panelTween = panel.ScaleTo(HiddenScale, CountdownAppearAnimationDuration).SetEase(Ease.InOutSine).SetUpdate(unscaledTime: true)
            .OnComplete(() => panel.gameObject.SetActive(false));
    }
}
