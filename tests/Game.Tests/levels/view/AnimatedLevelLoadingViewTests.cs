/*
 * Checks the animated loading view: when it plays its entrance and exit, when it moves the bar,
 * and how it switches its object on and off. CreateView assembles an inactive view by hand and
 * sets its private state directly, so each test can start from shown or hidden without playing an
 * animation first.
 */
using Modules.LevelSpawner;

namespace Coilclash.Game.Tests.levels.view;

public class AnimatedLevelLoadingViewTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A view with an animator holding "Show" and "Hide" and a horizontally filled bar.</summary>
    static AnimatedLevelLoadingView CreateView(bool hasProgressView, bool shown, out Animator animator, out Image bar)
    {
        var go = new GameObject("LoadingView");
        // Starting inactive makes it visible in the checks that Show or Enable switched the object
        // on.
        go.SetActive(false);
        animator = go.AddComponent<Animator>();
        animator.states = [new AnimatorState("Show", 0.25f), new AnimatorState("Hide", 0.25f)];
        bar = new GameObject("Bar", go.transform).AddComponent<Image>();
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        // The value 0.7 is neither empty nor any progress the tests report, so both a reset and an
        // untouched bar can be told apart.
        bar.fillAmount = 0.7f;
        var view = go.AddComponent<AnimatedLevelLoadingView>();
        view._animator = animator;
        view._progress = bar;
        view._hasProgressView = hasProgressView;
        view._shown = shown;
        return view;
    }

    [Fact]
    public void Show_Should_activate_the_view_empty_the_bar_and_play_its_entrance_only_when_hidden()
    {
        var view = CreateView(hasProgressView: true, shown: false, out var animator, out var bar);

        view.Show();

        Assert.True(view.gameObject.activeSelf);
        Assert.Equal(0f, bar.fillAmount);
        Assert.Equal("Show", animator.GetCurrentStateName());
        Assert.True(view.IsShown);

        view.Hide();
        Assert.Equal("Hide", animator.GetCurrentStateName());
        Assert.False(view.IsShown);

        // Hide has cleared the shown state, so a second Show must play the entrance again.
        view.Show();
        Assert.Equal("Show", animator.GetCurrentStateName());
    }

    [Fact]
    public void Show_while_shown_Should_not_replay_the_entrance()
    {
        var view = CreateView(hasProgressView: true, shown: true, out var animator, out _);

        view.Show();

        // The view was marked shown without playing anything, so a missing state name proves that
        // Show left the animator alone. It still has to activate the object.
        Assert.Null(animator.GetCurrentStateName());
        Assert.True(view.gameObject.activeSelf);
    }

    /// <summary>
    /// Progress of 1.4 is capped at a full bar. Without a progress view the report is ignored and
    /// the bar keeps its initial 0.7.
    /// </summary>
    [Theory]
    [InlineData(true, 0.35f, 0.35f)]
    [InlineData(true, 1.4f, 1f)]
    [InlineData(false, 0.35f, 0.7f)]
    public void RecordProgress_Should_fill_the_bar_only_when_the_view_has_one(bool hasProgressView, float progress, float expected)
    {
        var view = CreateView(hasProgressView, shown: true, out _, out var bar);

        view.RecordProgress(progress);

        Assert.Equal(expected, bar.fillAmount, 4);
    }

    [Fact]
    public void Enable_and_Disable_Should_switch_the_object_and_Enable_empty_the_bar()
    {
        var view = CreateView(hasProgressView: true, shown: true, out _, out var bar);

        view.Enable();
        Assert.True(view.gameObject.activeSelf);
        Assert.Equal(0f, bar.fillAmount);

        view.Disable();
        Assert.False(view.gameObject.activeSelf);
    }
}
