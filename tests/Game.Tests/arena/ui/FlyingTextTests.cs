/*
 * Checks the flying praise text, both by running the widget directly and by sending it a signal
 * entity. Praise builds the widget with a given number of hidden texts. The animation moves on
 * with the frames of _hud.Game, while _hud.Run runs the HUD system and the timed destructor once,
 * so a test picks which of the two clocks advances. Signals counts the signal entities left after
 * such a run.
 */
using Modules.Coilclash.UI;
using Modules.Utils;

namespace Coilclash.Game.Tests.arena.ui;

public class FlyingTextTests : IDisposable
{
    readonly HudRig _hud = new();

    public void Dispose() => _hud.Dispose();

    /// <summary>
    /// The texts are children of a holder placed at the given point, so that is where they start.
    /// They go into _texts before the widget wakes and is initialised.
    /// </summary>
    UIFlyingText Praise(int count, Vector3 at)
    {
        var holder = new GameObject("praise").AddComponent<RectTransform>();
        holder.position = at;
        var texts = new Text?[count];
        for (int i = 0; i < count; i++)
        {
            var text = new GameObject($"praise {i}", holder).AddComponent<Text>();
            text.color = new Color(1f, 0.8f, 0.2f);
            text.gameObject.SetActive(false);
            texts[i] = text;
        }
        return _hud.Widget<UIFlyingText>(w => w._texts = texts);
    }

    int Signals() => _hud.Ecs.Filter<EcsFilter<FlyingTextSignal>>().GetEntitiesCount();

    [Fact]
    public void A_praise_Should_grow_drift_towards_the_origin_fade_and_then_return_hidden_to_its_place()
    {
        var praise = Praise(1, new Vector3(600f, 400f, 0f));
        Assert.Same(praise, _hud.Screen.Get<FlyingText>().View);
        Assert.Null(_hud.Screen.Get<FlyingText>().Images);
        var text = praise._texts[0]!;

        praise.RunText();
        Assert.True(text.gameObject.activeSelf);
        _hud.Game.RunFrames(60); // 1 s: the drift is over, the growth and the fade are not
        Vector3 position = text.transform.position;
        // The bounds run from 80% of the start to the start itself: 600 × 0.8 = 480 and 400 × 0.8
        // = 320.
        Assert.InRange(position.X, 480f, 600f);
        Assert.InRange(position.Y, 320f, 400f);
        Assert.InRange(text.transform.localScale.X, 1.1f, 1.99f);
        Assert.InRange(text.color.a, 0.01f, 0.99f);

        // 125 frames in all, about 2.08 s. Scale, local position and alpha must be back at their
        // starting values, or the next run of this text would begin faded and out of place.
        _hud.Game.RunFrames(65);
        Assert.False(text.gameObject.activeSelf);
        Assert.Equal(Vector3.One, text.transform.localScale);
        Assert.Equal(Vector3.Zero, text.transform.localPosition);
        Assert.Equal(new Color(1f, 0.8f, 0.2f, 1f), text.color);
    }

    [Fact]
    public void A_praise_Should_play_by_its_timings()
    {
        var praise = Praise(1, new Vector3(600f, 400f, 0f));
        praise._timings = new PraiseTimings { GrownScale = 3f, GrowSeconds = 0.5f, DriftFactor = 0.5f, DriftSeconds = 0.25f, FadeSeconds = 1f };
        var text = praise._texts[0]!;

        praise.RunText();
        _hud.Game.RunFrames(36); // 0.6 s: grown and drifted, still fading
        Assert.Equal(3f, text.transform.localScale.X, 0.001f);
        // A drift factor of 0.5 may take the text at most half of the way to the origin, so 300
        // and 200 are the lower bounds.
        Assert.InRange(text.transform.position.X, 300f, 600f);
        Assert.InRange(text.transform.position.Y, 200f, 400f);
        Assert.InRange(text.color.a, 0.01f, 0.99f);

        // 66 frames make 1.1 s, just past the 1 s fade.
        _hud.Game.RunFrames(30);
        Assert.False(text.gameObject.activeSelf);
    }

    [Fact]
    public void A_signal_Should_run_one_praise_and_be_consumed_in_the_same_frame()
    {
        var praise = Praise(4, new Vector3(300f, 200f, 0f));
        _hud.World.NewEntity().Get<FlyingTextSignal>();
        _hud.Run();
        Assert.Single(praise._texts, t => t!.gameObject.activeSelf);
        Assert.Equal(0, Signals());

        // A signal that outlived the first run could start a second text here. No game frame
        // passes in between, so the first text is still showing.
        _hud.Run();
        Assert.Single(praise._texts, t => t!.gameObject.activeSelf);
    }

    [Fact]
    public void A_signal_with_no_praise_widget_Should_still_be_consumed()
    {
        var signal = _hud.World.NewEntity();
        signal.Get<FlyingTextSignal>();
        _hud.Run();
        Assert.False(signal.IsAlive());
        Assert.Equal(0, Signals());
    }

    [Fact]
    public void The_signal_Should_be_marked_for_destruction_with_no_delay()
    {
        // This rig leaves out the timed destructor, which would otherwise remove the entity before
        // its tag could be read.
        var rig = new Coilclash.Game.Tests.bridge.EcsRig(new UIUpdateProcessing());
        var signal = rig.World.NewEntity();
        signal.Get<FlyingTextSignal>();
        rig.Run();
        // Has must come before Get, because Get adds a missing component and would then report a
        // delay of 0 by itself.
        Assert.True(signal.Has<DestroyTag>());
        Assert.Equal(0f, signal.Get<DestroyTag>().DestroyTime);
    }

    [Fact]
    public void A_praise_widget_with_no_texts_Should_do_nothing()
    {
        // An empty array leaves nothing to pick from, so both the direct call and the signal must
        // get through without an exception.
        var praise = Praise(0, Vector3.Zero);
        praise.RunText();
        _hud.World.NewEntity().Get<FlyingTextSignal>();
        _hud.Run();
        Assert.Equal(0, Signals());
    }
}
