namespace Modules.LevelSpawner;

/// <summary>
/// A loading view that comes and goes through two animator states and shows progress on a bar. The
/// bar is an image filled horizontally (type Filled, fill method Horizontal) whose fill amount is
/// the progress.
/// </summary>
public sealed class AnimatedLevelLoadingView : LevelLoadingView
{
    [SerializeField] internal Animator? _animator;

    /// <summary>The progress bar: a horizontally filled image.</summary>
    [SerializeField] internal Image? _progress;

    [SerializeField] internal bool _hasProgressView;
    [SerializeField] internal string _showCode = "Show";
    [SerializeField] internal string _hideCode = "Hide";

    /// <summary>Whether the view is on screen; it starts shown, so the first Show does not replay its entrance.</summary>
    [SerializeField] internal bool _shown = true;

    public bool IsShown => _shown;

    public override void Show()
    {
        Enable();
        if (_shown) return;
        _animator?.Play(_showCode, 0, 0f);
        _shown = true;
    }

    public override void Hide()
    {
        _animator?.Play(_hideCode, 0, 0f);
        _shown = false;
    }

    public override void RecordProgress(float progress)
    {
        if (_hasProgressView && _progress is not null) _progress.fillAmount = progress;
    }

    /// <summary>Puts the view's object on with an empty bar; for the view's own animations and controls.</summary>
    public void Enable()
    {
        gameObject.SetActive(true);
        RecordProgress(0f);
    }

    /// <summary>Takes the view's object off; for the view's own animations and controls.</summary>
    public void Disable() => gameObject.SetActive(false);
}
