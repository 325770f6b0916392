/*
 * Pins down the order in which the engine calls a behaviour's callbacks, from waking to
 * destruction. Recording behaviours write entries such as "a.Start" into a shared CallLog, and the
 * tests compare that log after activating objects, running frames or destroying things. Objects
 * are mostly built inactive, given their behaviours and then activated, so that the log is in
 * place before Awake. Some tests clear the log midway to look only at what follows.
 */
namespace Coilclash.Engine.Tests.Core;

public class BehaviourLifecycleTests : IDisposable
{
    readonly TestGame _game = new();
    readonly CallLog _log = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Attaches a recorder that writes to the shared log. On an active object Awake and OnEnable
    /// have already run by the time the log is set, so a test that wants to see them must
    /// deactivate the object first.
    /// </summary>
    RecordingBehaviour Add(GameObject go, string tag = "")
    {
        // Objects made at run time wake up inside AddComponent, so configure a disabled object first.
        var behaviour = go.AddComponent<RecordingBehaviour>();
        behaviour.Log = _log;
        behaviour.Tag = tag;
        return behaviour;
    }

    [Fact]
    public void A_behaviour_Should_wake_enable_start_then_update_each_frame()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        Add(go);
        Assert.Empty(_log.Calls);
        go.SetActive(true);
        // Activation wakes and enables at once, while Start waits for the first frame.
        Assert.Equal(["a.Awake", "a.OnEnable"], _log.Calls);

        _game.RunFrames(2);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"],
            _log.Calls.Where(c => !c.EndsWith("FixedUpdate")));
        Assert.Equal(1, _log.Count("a.Start"));
    }

    [Fact]
    public void Disabling_Should_stop_updates_and_reenabling_Should_not_start_again()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        var behaviour = Add(go);
        go.SetActive(true);
        _game.RunFrames(1);
        behaviour.enabled = false;
        _log.Clear();
        _game.RunFrames(3);
        Assert.DoesNotContain("a.Update", _log.Calls);

        behaviour.enabled = true;
        _game.RunFrames(1);
        // Neither Awake nor Start returns: they belong to the behaviour's life, not to its enabled
        // state.
        Assert.Equal(["a.OnEnable", "a.Update", "a.LateUpdate"], _log.Calls.Where(c => !c.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Deactivating_a_parent_Should_disable_the_whole_subtree_and_keep_activeSelf()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        // The child is active itself but sits under an inactive parent, so its recorder does not
        // wake until the parent is switched on.
        var child = new GameObject("child", parent.transform);
        Add(parent);
        Add(child);
        parent.SetActive(true);
        // The parent is woken and enabled completely before its child is touched, and disabling
        // below goes parent first too.
        Assert.Equal(["parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable"], _log.Calls);
        _log.Clear();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        Assert.Equal(["parent.OnDisable", "child.OnDisable"], _log.Calls);
    }

    [Fact]
    public void A_disabled_behaviour_Should_still_wake_but_not_enable()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        var behaviour = Add(go);
        // Disabled before it ever woke, so there is no OnDisable to log either; the frame that
        // follows must not bring a Start.
        behaviour.enabled = false;
        go.SetActive(true);
        Assert.Equal(["a.Awake"], _log.Calls);
        _game.RunFrames(1);
        Assert.Equal(["a.Awake"], _log.Calls);
    }

    [Fact]
    public void Destroy_Should_wait_for_the_end_of_the_frame_and_run_disable_then_destroy()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        var behaviour = Add(go);
        go.SetActive(true);
        // Destroying from inside Update is the delicate case, because the engine is still working
        // through the frame when the request arrives.
        behaviour.OnUpdateDo = b =>
        {
            EngineObject.Destroy(b.gameObject);
            Assert.False(b.IsDestroyed); // still alive for the rest of the frame
        };
        _game.RunFrames(1);
        Assert.True(go.IsDestroyed);
        Assert.True(behaviour.IsDestroyed);
        // Only the last two entries are compared, since the earlier callbacks of that frame come
        // before them in the log.
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], _log.Calls.TakeLast(2));
        // The destroyed object still knows its scene, but the scene no longer lists it among its
        // roots.
        Assert.DoesNotContain(go, go.scene!.GetRootGameObjects());
        _log.Clear();
        _game.RunFrames(1);
        Assert.Empty(_log.Calls);
    }

    [Fact]
    public void Destroy_with_a_delay_Should_wait_that_much_game_time()
    {
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        _game.RunFrames(25); // 25/60 s
        Assert.False(go.IsDestroyed);
        // 35 frames are about 0.58 s, past the delay of 0.5 s, while the 25 before were about 0.42
        // s.
        _game.RunFrames(10);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_component_Should_remove_it_from_its_object()
    {
        var go = new GameObject("a");
        // The object is active, so the recorder misses its own Awake, but the log is set well
        // before OnDestroy.
        var behaviour = Add(go);
        EngineObject.Destroy(behaviour);
        _game.RunFrames(1);
        Assert.Null(go.GetComponent<RecordingBehaviour>());
        Assert.False(go.IsDestroyed);
        Assert.Contains("a.OnDestroy", _log.Calls);
    }

    [Fact]
    public void A_behaviour_enabled_during_Start_of_another_Should_start_in_the_same_frame()
    {
        var first = new GameObject("first");
        first.SetActive(false);
        var second = new GameObject("second");
        second.SetActive(false);
        Add(second);
        // The second object wakes while the engine is handing out Start calls, so its own Start
        // has to be picked up in that same round, before any Update begins.
        Add(first).OnStartDo = _ => second.SetActive(true);
        first.SetActive(true);
        _game.RunFrames(1);
        Assert.Contains("second.Start", _log.Calls);
        Assert.True(_log.Calls.IndexOf("second.Start") < _log.Calls.IndexOf("first.Update"));
    }

    [Fact]
    public void An_exception_in_a_callback_Should_be_logged_and_the_frame_go_on_when_the_policy_is_to_continue()
    {
        // This test needs its own game for the other policy; objects created from here on belong
        // to it and not to the shared one.
        using var game = new TestGame(exceptionPolicy: ExceptionPolicy.LogAndContinue);
        var log = new CallLog();
        var failing = new GameObject("failing");
        failing.SetActive(false);
        failing.AddComponent<RecordingBehaviour>().OnUpdateDo = _ => throw new InvalidOperationException("boom");
        var after = new GameObject("after");
        after.SetActive(false);
        after.AddComponent<RecordingBehaviour>().Log = log;
        failing.SetActive(true);
        after.SetActive(true);
        game.RunFrames(2);
        // The behaviour after the failing one is updated in both frames, so the exception ends
        // neither the frame nor the run.
        Assert.Equal(2, log.Count("after.Update"));
        Assert.True(game.Log.Contains("boom"));
        // At least one error a frame: a behaviour that throws is not switched off and is called
        // again in the next frame.
        Assert.True(game.Log.Count(LogType.Error) >= 2);
    }

    [Fact]
    public void GetComponentInParent_Should_find_the_nearest_active_ancestor_component()
    {
        var root = new GameObject("root");
        var marker = root.AddComponent<RecordingBehaviour>();
        var middle = new GameObject("middle", root.transform);
        var leaf = new GameObject("leaf", middle.transform);
        Assert.Same(marker, leaf.GetComponentInParent<RecordingBehaviour>());
        // The search also matches by base type, and it passes over the middle object, which has no
        // behaviour.
        Assert.Same(marker, leaf.transform.GetComponentInParent<Behaviour>());
        Assert.Null(leaf.GetComponentInParent<ScriptedNothing>());
        // Searching the children begins with the object itself, so the root finds its own
        // component.
        Assert.Same(marker, root.GetComponentInChildren<RecordingBehaviour>());
    }

    [Fact]
    public void Focus_and_quit_Should_reach_awake_behaviours_that_listen()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        Add(go);
        go.SetActive(true);
        _game.Context.SetFocus(false);
        _game.Context.SetFocus(false); // no change, no second call
        _game.Context.Shutdown();
        // Focus is reported only when it changes. Shutdown then announces the quit while the
        // behaviour is still enabled, and disables and destroys it afterwards.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Focus(False)", "a.Quit", "a.OnDisable", "a.OnDestroy"], _log.Calls);
    }

    /// <summary>
    /// Is attached to no object, so looking it up must give null and not some other Behaviour.
    /// </summary>
    sealed class ScriptedNothing : Behaviour { }
}
