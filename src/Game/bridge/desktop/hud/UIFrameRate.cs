using System.Globalization;

namespace Modules.DesktopControls;

/// <summary>
/// A small frame-rate line in a corner of the window, shown while the settings ask for it. The
/// number changes twice a second (a number that changes every frame cannot be read), and its texts
/// are kept, so showing it makes no strings once each figure has been seen.
/// </summary>
public sealed class UIFrameRate : Behaviour
{
    const float EverySeconds = 0.5f;

    [SerializeField] internal Text? _text;

    readonly Dictionary<int, string> _texts = new();
    float _next;

    protected override void Update()
    {
        if (!IsAlive(_text)) return;
        bool show = DesktopServices.Settings.ShowFrameRate;
        if (_text!.gameObject.activeSelf != show) _text.gameObject.SetActive(show);
        if (!show || Time.unscaledTime < _next) return;
        _next = Time.unscaledTime + EverySeconds;
        int fps = (int)MathF.Round(EngineContext.Current.FrameStats.FramesPerSecond);
        if (!_texts.TryGetValue(fps, out var text)) _texts[fps] = text = string.Create(CultureInfo.InvariantCulture, $"{fps} fps");
        _text.text = text;
    }
}
