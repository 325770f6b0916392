using Modules.Coilclash.UI;
using Modules.LevelSpawner;

namespace Modules.DesktopControls;

/// <summary>
/// What the window shows from its first frame until the title: the game's name over a progress bar
/// that fills in two halves, the start-up (the first scene's wait before the game scene) and then
/// the first level's load. It lives on across the scene change and fades out, on real time, once
/// the start screen shows; a start that never gets there lifts it after a while anyway, so it can
/// never hide the game for good. While a dialog the start-up waits on is up (the consent dialog of
/// a first launch, drawn above it), the start is the player's to take: the bar and that while stand
/// still, however long the player reads, and carry on once the dialog has gone.
/// </summary>
public sealed class SplashScreen : Behaviour
{
    const float FadeSeconds = 0.35f;
    const float GiveUpSeconds = 30f;

    [SerializeField] internal Image? _bar;
    [SerializeField] internal CanvasGroup? _group;

    /// <summary>Real seconds the start-up takes before the game scene loads.</summary>
    [SerializeField] internal float _startupSeconds = 1f;

    /// <summary>The root of a dialog that holds the start-up while it shows; none when nothing may.</summary>
    [SerializeField] internal GameObject? _heldWhileShown;

    // Real seconds on screen, for the fade; and of them the seconds not held by the dialog, for the bar and the give-up.
    float _shown;
    float _running;
    float _fadeStartedAt = -1f;
    AnimatedLevelLoadingView? _levelLoading;
    readonly List<GameObject> _roots = new();

    /// <summary>How far the start is, 0 to 1, as the bar shows it.</summary>
    public float Progress { get; private set; }

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        _shown += Time.unscaledDeltaTime;
        if (!Held) _running += Time.unscaledDeltaTime;
        if (_fadeStartedAt < 0f)
        {
            bool titleShown = TitleShown();
            Progress = MathF.Max(Progress, titleShown ? 1f : Measure());
            if (titleShown || _running > GiveUpSeconds) _fadeStartedAt = _shown;
        }
        if (IsAlive(_bar)) _bar!.fillAmount = Progress;
        if (_fadeStartedAt < 0f) return;

        float faded = (_shown - _fadeStartedAt) / FadeSeconds;
        if (IsAlive(_group)) _group!.alpha = 1f - Math.Clamp(faded, 0f, 1f);
        if (faded >= 1f) Destroy(gameObject);
    }

    float Measure()
    {
        var scene = SceneManager.GetActiveScene();
        if (scene.buildIndex == 0) return 0.5f * Math.Clamp(_running / MathF.Max(0.01f, _startupSeconds), 0f, 1f);
        _levelLoading ??= Find<AnimatedLevelLoadingView>(scene, includeInactive: true);
        float level = _levelLoading?._progress is { } bar && _levelLoading.gameObject.activeInHierarchy ? bar.fillAmount : 0f;
        return 0.5f + 0.45f * level;
    }

    bool Held => IsAlive(_heldWhileShown) && _heldWhileShown!.activeInHierarchy;

    // The title's menu opens when the start screen shows and stays open while it does (the start
    // screen the game asks for at its first frame, hidden again at once while the level loads, never
    // leaves its menu open).
    static bool TitleShown() => MenuStack.Top is { } menu && menu.GetComponent<TTSButton>() is not null;

    // Looked for each frame until the level's loading view appears, so the roots go into one list.
    T? Find<T>(Scene scene, bool includeInactive) where T : class
    {
        scene.GetRootGameObjects(_roots);
        foreach (var root in _roots)
        {
            if (root.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }
}
