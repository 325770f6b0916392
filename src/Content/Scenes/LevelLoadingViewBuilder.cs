using Coilclash.Content.Ui;
using Modules.LevelSpawner;

namespace Coilclash.Content.Scenes;

/// <summary>
/// The strip that shows a level loading: "Loading…" over a rounded bar near the bottom of the
/// window, on a canvas above the screens. It fades in and out with the view's two animator states;
/// it never takes a click.
/// </summary>
public static class LevelLoadingViewBuilder
{
    public const float FadeSeconds = 0.25f;

    static readonly Color _track = new(0.05f, 0.07f, 0.12f, 0.7f);
    static readonly Color _fill = new(1f, 0.82f, 0.3f);

    public static AnimatedLevelLoadingView Build()
    {
        var canvas = UiFactory.ScreenCanvas("Level loading", sortingOrder: 20);
        var strip = UiFactory.Rect("Loading strip", canvas.transform, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(420f, 64f));
        strip.gameObject.SetActive(false);

        UiFactory.RimmedLabel("Caption", strip, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(420f, 28f), "Loading…", 22);
        var track = UiFactory.Panel("Track", strip, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(400f, 18f), _track, cornerRadius: 9f);
        track.raycastTarget = false;
        var bar = UiFactory.Panel("Bar", track.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(392f, 12f), _fill, cornerRadius: 6f);
        bar.raycastTarget = false;
        // The loaded share of the level is the filled share of the bar.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;

        var animator = strip.gameObject.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.states = [
            new AnimatorState("Show", FadeSeconds).WithAlpha(0f, 1f),
            new AnimatorState("Hide", FadeSeconds).WithAlpha(1f, 0f),
        ];

        var view = strip.gameObject.AddComponent<AnimatedLevelLoadingView>();
        view._animator = animator;
        view._progress = bar;
        view._hasProgressView = true;
        // The object starts off; the first Show puts it on and fades it in.
        view._shown = false;
        return view;
    }
}
