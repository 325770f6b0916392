/*
 * Pins how tweens end: by running out, by Kill or Complete, by target, all together, through a
 * destroyed target, or through a callback or setter that throws. Callbacks append to _log, so one
 * list comparison checks which of them ran, how often and in what order. The shared game rethrows
 * exceptions, so the two tests of failing code create a second game that logs them and carries on.
 * Frames last 0.25 s, which makes a linear one-second tween move a quarter of its way in each.
 */
namespace Coilclash.Engine.Tests.Tweening;

public class TweenLifecycleTests : IDisposable
{
    readonly TestGame _game = TweenTestGame.Create();
    readonly TweenTestGame.Box _box = new();
    readonly List<string> _log = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The box is read inside the callbacks, so each entry holds the value at the moment the
    /// callback ran. An entry of complete@3 therefore proves that the end value was applied before
    /// OnComplete.
    /// </summary>
    Tween Logged(Tween tween, TweenTestGame.Box box)
        => tween.OnComplete(() => _log.Add($"complete@{box.Value}")).OnKill(() => _log.Add($"kill@{box.Value}"));

    [Fact]
    public void A_finished_tween_Should_apply_its_end_value_then_run_OnComplete_then_OnKill_once_and_be_forgotten()
    {
        var tween = Logged(_box.To(3f, 1f), _box);

        _game.RunFrames(4);
        Assert.Equal(["complete@3", "kill@3"], _log);
        Assert.False(tween.IsActive());
        Assert.False(Tweens.IsTweening(_box));
        Assert.Equal(0, Tweens.ActiveCount);

        // Overwrites the end value with 7, so that any later write by the finished tween, from a
        // frame or from the second Kill, would show as a 3.
        _box.Value = 7f;
        _game.RunFrames(10);
        tween.Kill(complete: true); // a dead handle stays dead
        Assert.Equal(7f, _box.Value);
        Assert.Equal(2, _log.Count);
    }

    [Theory]
    [InlineData("Kill()", 1, 0.25f, new[] { "kill@0.25" })]
    [InlineData("Kill(true)", 1, 1f, new[] { "complete@1", "kill@1" })]
    [InlineData("Complete()", 1, 1f, new[] { "complete@1", "kill@1" })]
    [InlineData("Kill()", 0, 0f, new[] { "kill@0" })]
    [InlineData("Complete()", 0, 1f, new[] { "complete@1", "kill@1" })] // never advanced: jumps straight to the end
    public void Killing_Should_stop_the_tween_with_its_end_value_only_when_completing(string how, int framesFirst, float expectedValue, string[] expectedLog)
    {
        var tween = Logged(_box.To(1f, 1f).SetEase(Ease.Linear), _box);
        // One linear frame brings the box to 0.25, the value a plain Kill must keep; with no
        // frames the tween has not yet advanced.
        _game.RunFrames(framesFirst);

        switch (how)
        {
            case "Kill()": tween.Kill(); break;
            case "Kill(true)": tween.Kill(true); break;
            default: tween.Complete(); break;
        }

        Assert.False(tween.IsActive());
        Assert.Equal(expectedLog, _log);
        // Runs on after the end, so a tween that was still alive would change the value or add to
        // the log.
        _game.RunFrames(4);
        Assert.Equal(expectedValue, _box.Value);
        Assert.Equal(expectedLog, _log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_by_target_Should_end_only_that_targets_tweens_and_count_them(bool complete)
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.MoveTo(new Vector3(4f, 0f, 0f), 1f);
        a.ScaleTo(3f, 1f);
        var other = b.MoveTo(new Vector3(4f, 0f, 0f), 1f);
        _game.Step();
        // Sampled instead of computed, because these tweens run on the default ease.
        Vector3 partwayPosition = a.position;
        Vector3 partwayScale = a.localScale;

        Assert.Equal(2, Tweens.Kill(a, complete));

        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));
        Assert.Equal(1, Tweens.ActiveCount);
        // The first call removed both tweens, so a repeat finds nothing and returns 0.
        Assert.Equal(0, Tweens.Kill(a));
        // One more frame before comparing, so that a killed tween which still advanced would be
        // caught.
        _game.Step();
        Assert.Equal(complete ? new Vector3(4f, 0f, 0f) : partwayPosition, a.position);
        Assert.Equal(complete ? new Vector3(3f) : partwayScale, a.localScale);
        Assert.True(other.IsActive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillAll_Should_end_every_tween_of_the_engine(bool complete)
    {
        var second = new TweenTestGame.Box();
        Logged(_box.To(1f, 1f), _box);
        // This tween is still waiting out its 5 s delay. KillAll must reach it too, and completing
        // it jumps to 2 without waiting.
        Logged(second.To(2f, 1f).SetDelay(5f), second);

        Tweens.KillAll(complete);

        Assert.Equal(0, Tweens.ActiveCount);
        // Tweens end in the order they were made, each running both its callbacks before the next
        // one ends.
        Assert.Equal(complete ? ["complete@1", "kill@1", "complete@2", "kill@2"] : ["kill@0", "kill@0"], _log);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("component")]
    public void A_destroyed_target_Should_end_its_tween_silently(string destroyed)
    {
        var parent = new GameObject("parent");
        var go = new GameObject("child", parent.transform);
        // The fade targets the component and the move targets the transform, so the two can lose
        // their targets separately.
        var colored = go.AddComponent<ColoredBehaviour>();
        var move = go.transform.MoveTo(new Vector3(5f, 0f, 0f), 1f).OnComplete(() => _log.Add("move complete")).OnKill(() => _log.Add("move kill"));
        var fade = colored.FadeTo(0f, 1f).OnComplete(() => _log.Add("fade complete")).OnKill(() => _log.Add("fade kill"));
        _game.Step();

        EngineObject.Destroy(destroyed switch { "object" => go, "parent" => parent, _ => colored });
        _game.Step(); // destroyed at the end of this frame
        Assert.Empty(_log);
        // The loss is noticed in this frame's advance, the first after the destruction; it runs
        // OnKill but not OnComplete.
        _game.Step();

        // Destroying the object or its parent takes the transform and the component with it.
        // Destroying the component alone leaves the transform, so the move stays active.
        bool transformGone = destroyed != "component";
        Assert.False(fade.IsActive());
        Assert.Equal(!transformGone, move.IsActive());
        Assert.Equal(transformGone ? ["move kill", "fade kill"] : ["fade kill"], _log);
        Assert.Equal(transformGone ? 0 : 1, Tweens.ActiveCount);
    }

    [Fact]
    public void Completing_a_tween_whose_target_was_destroyed_Should_not_touch_it_or_run_OnComplete()
    {
        var go = new GameObject("gone");
        var tween = go.transform.ScaleTo(5f, 1f).OnComplete(() => _log.Add("complete")).OnKill(() => _log.Add("kill"));
        // Destroys at once, with no frame in between, so Complete itself has to notice that the
        // target is gone.
        EngineObject.DestroyImmediate(go);

        tween.Complete();

        Assert.Equal(["kill"], _log);
        // The scale can still be read after destruction, and shows 1 where completing on the
        // target would have left 5.
        Assert.Equal(Vector3.One, go.transform.localScale);
    }

    [Fact]
    public void Two_tweens_on_one_property_Should_both_run_the_later_made_applying_last()
    {
        var t = new GameObject("t").transform;
        var first = t.MoveTo(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear);
        var second = t.MoveTo(new Vector3(-8f, 0f, 0f), 0.5f).SetEase(Ease.Linear);

        // Tweens advance in the order they were made. The first writes 2, a quarter of 8; the
        // second takes that as its start and goes half of the way to -8, which gives -3.
        _game.Step();
        Assert.True(first.IsActive());
        // The second starts from where the first had just put the object (2), and applies last.
        Assert.Equal(new Vector3(-3f, 0f, 0f), t.position);

        // The first writes 4 here, then the second overwrites it with its end value of -8 and is
        // done.
        _game.Step();
        Assert.False(second.IsActive());
        _game.Step();
        // The first goes on from the start it took, unaware of the second.
        Assert.Equal(new Vector3(6f, 0f, 0f), t.position);
        _game.Step();
        Assert.Equal(new Vector3(8f, 0f, 0f), t.position);
        Assert.False(first.IsActive());
    }

    [Fact]
    public void A_tween_killing_itself_from_its_callbacks_Should_run_each_callback_once()
    {
        // Declared before it is assigned because the callbacks capture the variable, which holds
        // the tween by the time they run. They call Kill and Complete on a tween that is already
        // ending, and none of those calls may start the callbacks again.
        Tween? tween = null;
        tween = _box.To(1f, 0.25f)
            .OnComplete(() => { _log.Add("complete"); tween!.Kill(true); tween.Complete(); })
            .OnKill(() => { _log.Add("kill"); tween!.Kill(); });

        _game.RunFrames(3);

        Assert.Equal(["complete", "kill"], _log);
    }

    [Fact]
    public void Killing_other_tweens_during_the_advance_Should_skip_none_and_advance_none_twice()
    {
        var before = new TweenTestGame.Box();
        var killedAhead = new TweenTestGame.Box();
        var after = new TweenTestGame.Box();
        // Creation order sets the order of advance: this tween, the one that kills, killedAhead,
        // then late.
        var early = before.To(1f, 1f).SetEase(Ease.Linear);
        // Ends in its first advance and, from its callback, kills one tween already advanced and one not yet.
        _box.To(1f, 0f).OnComplete(() =>
        {
            early.Kill();
            Tweens.Kill(killedAhead);
        });
        killedAhead.To(1f, 1f).SetEase(Ease.Linear);
        var late = after.To(1f, 1f).SetEase(Ease.Linear);

        _game.Step();
        // The early tween had its advance before it was killed, so it keeps 0.25, while
        // killedAhead was removed before its turn and stays at 0. The last one must read 0.25: a
        // skipped tween would read 0 and one advanced twice 0.5.
        Assert.Equal(0.25f, before.Value);
        Assert.Equal(0f, killedAhead.Value);
        Assert.Equal(0.25f, after.Value);

        _game.Step();
        Assert.Equal(0.25f, before.Value);
        Assert.Equal(0.5f, after.Value);
        Assert.True(late.IsActive());
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_made_from_a_callback_Should_first_advance_in_the_next_frame()
    {
        var chained = new TweenTestGame.Box();
        Tween? made = null;
        // The box's tween ends in the first frame, so the new one is made while the tweens are
        // being advanced.
        _box.To(1f, 0.25f).OnComplete(() => made = chained.To(1f, 1f).SetEase(Ease.Linear));

        _game.Step();
        Assert.NotNull(made);
        Assert.True(made.IsActive());
        // Still 0: joining the advance already under way would have brought it to 0.25.
        Assert.Equal(0f, chained.Value);

        _game.Step();
        Assert.Equal(0.25f, chained.Value);
    }

    [Fact]
    public void A_failing_callback_Should_be_reported_and_leave_OnKill_and_the_other_tweens_running()
    {
        // Tweens made from here on belong to this newer game, so game.Step advances them and
        // ActiveCount counts them.
        using var game = TweenTestGame.Create(exceptionPolicy: ExceptionPolicy.LogAndContinue);
        var failing = new TweenTestGame.Box();
        var other = new TweenTestGame.Box();
        failing.To(1f, 0.25f).OnComplete(() => throw new InvalidOperationException("boom")).OnKill(() => _log.Add("kill"));
        other.To(1f, 1f).SetEase(Ease.Linear);

        game.Step();

        Assert.True(game.Log.Contains(LogType.Error, "boom"));
        Assert.Equal(["kill"], _log);
        // The other tween comes after the failing one, so its 0.25 shows that the exception did
        // not cut the advance short.
        Assert.Equal(0.25f, other.Value);
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void A_failing_setter_Should_end_its_tween_and_be_reported_once()
    {
        using var game = TweenTestGame.Create(exceptionPolicy: ExceptionPolicy.LogAndContinue);
        var tween = Tweens.To(() => 0f, _ => throw new InvalidOperationException("no setter today"), 1f, 1f).OnKill(() => _log.Add("kill"));

        // Three frames, because a tween that outlived its failing setter would log an error in
        // each of them.
        game.RunFrames(3);

        Assert.False(tween.IsActive());
        Assert.Equal(["kill"], _log);
        Assert.Equal(1, game.Log.Count(LogType.Error));
    }
}
