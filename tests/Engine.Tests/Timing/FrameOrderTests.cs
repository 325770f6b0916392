/*
 * Fixes the order in which one frame calls behaviours, coroutines, delayed calls and registered
 * stages. Probe and the Stage handlers write to one shared CallLog, so the log shows their
 * relative order. A first frame gets Start out of the way, the log is cleared, and the second
 * frame is the one compared.
 */
using System.Collections;
using Coilclash.Engine.Tests.Core;

namespace Coilclash.Engine.Tests.Timing;

public class FrameOrderTests : IDisposable
{
    readonly TestGame _game = new();
    readonly CallLog _log = new();

    public void Dispose() => _game.Dispose();

    sealed class Stage(CallLog log, string name) : IFrameStageHandler
    {
        public void Run(EngineContext context) => log.Add(name);
    }

    sealed class Probe : Behaviour
    {
        public CallLog Log = null!;
        protected override void Start() => StartCoroutine(EveryFrame());
        protected override void FixedUpdate() => Log.Add("FixedUpdate");
        protected override void Update() => Log.Add("Update");
        protected override void LateUpdate() => Log.Add("LateUpdate");
        protected override void OnDestroy() => Log.Add("OnDestroy");
        public void Delayed() => Log.Add("Invoke");

        IEnumerator EveryFrame()
        {
            // The yield comes before the log call, so the stretch that runs inside Start records
            // nothing.
            while (true)
            {
                yield return null;
                Log.Add("Coroutine");
            }
        }
    }

    [Fact]
    public void A_frame_Should_run_its_parts_in_the_engine_order()
    {
        var go = new GameObject("probe");
        // The object stays inactive until Log is assigned, so no callback can meet a null log.
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.Log = _log;
        go.SetActive(true);
        _game.Context.AddStage(FrameStage.FixedStep, new Stage(_log, "Physics"));
        _game.Context.AddStage(FrameStage.BeforeUpdate, new Stage(_log, "PointerEvents"));
        _game.Context.AddStage(FrameStage.BeforeLateUpdate, new Stage(_log, "Tweens"));
        _game.RunFrames(1);
        _log.Clear();

        // The first frame left about 16.7 ms unspent; with 40 ms more, two 20 ms fixed steps fit,
        // hence the repeated FixedUpdate and Physics pair.
        _game.Host.FrameDelta = 0.04f;
        probe.Invoke(nameof(Probe.Delayed), 0f);
        // Destroy is requested before the frame, yet the object still gets its whole frame and
        // OnDestroy comes last.
        EngineObject.Destroy(go);
        _game.RunFrames(1);

        Assert.Equal(
            ["FixedUpdate", "Physics", "FixedUpdate", "Physics", "PointerEvents", "Update", "Coroutine", "Invoke", "Tweens", "LateUpdate", "OnDestroy"],
            _log.Calls);
    }
}
