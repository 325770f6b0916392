/*
 * Checks coroutines and delayed calls on behaviours, driven frame by frame through TestGame.
 * Routines append labels to the shared _events list, and the tests compare that list after a
 * chosen number of frames, so order and count show when each stretch ran. Delayed calls are
 * counted in Runner.Calls instead. Unless a test changes it, a frame lasts 1/60 s, which is where
 * the frame counts around the waits come from.
 */
using System.Collections;
using Coilclash.Engine.Tests.Core;

namespace Coilclash.Engine.Tests.Timing;

public class CoroutineTests : IDisposable
{
    readonly TestGame _game = new();
    readonly List<string> _events = new();

    public void Dispose() => _game.Dispose();

    sealed class Runner : Behaviour
    {
        /// <summary>
        /// Ping adds 1 and Hidden adds 100, so the total tells which of them ran: 101 means once
        /// each.
        /// </summary>
        public int Calls;
        public void Ping() => Calls++;
        void Hidden() => Calls += 100;
    }

    Runner NewRunner(string name = "runner") => new GameObject(name).AddComponent<Runner>();

    /// <summary>
    /// Records the frame number with each label, so a stretch that runs a frame early or late
    /// changes the text.
    /// </summary>
    IEnumerator Steps()
    {
        _events.Add($"a@{Time.frameCount}");
        yield return null;
        _events.Add($"b@{Time.frameCount}");
        yield return null;
        _events.Add($"c@{Time.frameCount}");
    }

    [Fact]
    public void A_routine_Should_run_its_first_stretch_at_once_then_one_stretch_per_frame()
    {
        var runner = NewRunner();
        var routine = runner.StartCoroutine(Steps())!;
        // StartCoroutine runs up to the first yield before it returns, while the frame count is
        // still 0.
        Assert.Equal(["a@0"], _events);
        _game.RunFrames(3);
        Assert.Equal(["a@0", "b@1", "c@2"], _events);
        Assert.True(routine.IsFinished);
    }

    /// <summary>
    /// At scale zero 40 frames pass 0.5 real seconds but add nothing to game time. After the thaw
    /// 29 frames give 0.483 s, still short of the wait, and two more give 0.517 s. The check avoids
    /// frame 30, where rounding could go either way.
    /// </summary>
    [Fact]
    public void Scaled_waits_Should_stand_still_at_time_scale_zero_while_real_time_waits_go_on()
    {
        var runner = NewRunner();
        runner.StartCoroutine(Wait(new WaitForSeconds(0.5f), "scaled"));
        runner.StartCoroutine(Wait(new WaitForSecondsRealtime(0.5f), "real"));
        Time.timeScale = 0f;
        _game.RunFrames(40); // 0.67 real seconds
        Assert.Equal(["real"], _events);
        Time.timeScale = 1f;
        _game.RunFrames(29);
        Assert.Equal(["real"], _events);
        _game.RunFrames(2);
        Assert.Equal(["real", "scaled"], _events);
    }

    IEnumerator Wait(object wait, string label)
    {
        yield return wait;
        _events.Add(label);
    }

    /// <summary>
    /// Yielding an enumerator runs it as part of the outer routine, with its first stretch in the
    /// same frame, hence a@0. Yielding the result of StartCoroutine waits for a routine that runs
    /// on its own.
    /// </summary>
    [Fact]
    public void Nested_routines_Should_run_inline_and_waiting_for_another_routine_Should_resume_after_it()
    {
        var runner = NewRunner();
        runner.StartCoroutine(Outer(runner));
        _game.RunFrames(6);
        Assert.Equal(["outer", "a@0", "b@1", "c@2", "inner done", "other done", "outer done"], _events.Take(7));
    }

    IEnumerator Outer(Runner runner)
    {
        _events.Add("outer");
        yield return Steps();
        _events.Add("inner done");
        // Wait(null) lasts one frame, so the outer routine really has to wait here.
        yield return runner.StartCoroutine(Wait(null!, "other done"));
        _events.Add("outer done");
    }

    [Fact]
    public void Routines_Should_stop_when_the_object_goes_inactive_but_not_when_the_behaviour_is_disabled()
    {
        var disabled = NewRunner("disabled");
        var deactivated = NewRunner("deactivated");
        disabled.StartCoroutine(Tick("disabled"));
        deactivated.StartCoroutine(Tick("deactivated"));
        disabled.enabled = false;
        deactivated.gameObject.SetActive(false);
        _game.RunFrames(2);
        deactivated.gameObject.SetActive(true);
        _game.RunFrames(2);
        // One stretch ran at the start and one in each of four frames, which makes 5. The
        // deactivated object keeps only its starting stretch, because reactivating it does not
        // revive the routine.
        Assert.Equal(5, _events.Count(e => e == "disabled"));
        Assert.Equal(1, _events.Count(e => e == "deactivated"));
    }

    IEnumerator Tick(string label)
    {
        while (true)
        {
            _events.Add(label);
            yield return null;
        }
    }

    [Fact]
    public void StopCoroutine_and_destroying_the_owner_Should_end_routines()
    {
        var runner = NewRunner();
        var routine = runner.StartCoroutine(Tick("stopped"));
        runner.StopCoroutine(routine);
        var other = NewRunner("other");
        other.StartCoroutine(Tick("destroyed"));
        EngineObject.Destroy(other.gameObject);
        _game.RunFrames(3);
        // Destruction waits for the end of the frame, so the routine still has that frame's stretch.
        Assert.Equal(["stopped", "destroyed", "destroyed"], _events);
    }

    /// <summary>
    /// The refusal comes before any of the routine runs, so even the first stretch leaves no event.
    /// </summary>
    [Fact]
    public void StartCoroutine_on_an_inactive_object_Should_log_an_error_and_return_null()
    {
        var runner = NewRunner();
        runner.gameObject.SetActive(false);
        Assert.Null(runner.StartCoroutine(Tick("x")));
        Assert.Equal(1, _game.Log.Count(LogType.Error));
        Assert.Empty(_events);
    }

    [Fact]
    public void Invoke_Should_call_the_named_method_after_the_delay_in_game_time()
    {
        var runner = NewRunner();
        runner.Invoke(nameof(Runner.Ping), 0.5f);
        // Hidden is private, so this shows that lookup by name is not limited to public methods.
        runner.Invoke("Hidden", 0.1f);
        Assert.True(runner.IsInvoking(nameof(Runner.Ping)));
        _game.RunFrames(29);
        // After 29 frames, 0.483 s, only the 0.1 s call is due; Ping follows within the next two
        // frames.
        Assert.Equal(100, runner.Calls);
        _game.RunFrames(2);
        Assert.Equal(101, runner.Calls);
        Assert.False(runner.IsInvoking());
    }

    [Fact]
    public void Invoke_Should_report_a_missing_method_and_CancelInvoke_Should_drop_pending_calls()
    {
        var runner = NewRunner();
        runner.Invoke("NoSuchMethod", 0f);
        Assert.True(_game.Log.Contains("NoSuchMethod"));
        runner.InvokeRepeating(nameof(Runner.Ping), 0f, 0.1f);
        _game.RunFrames(13); // 0.217 s: at 0, 0.1 and 0.2
        Assert.Equal(3, runner.Calls);
        runner.CancelInvoke(nameof(Runner.Ping));
        // Without the cancel, these 20 frames would reach 0.55 s and add the calls due at 0.3, 0.4
        // and 0.5.
        _game.RunFrames(20);
        Assert.Equal(3, runner.Calls);
    }
}
