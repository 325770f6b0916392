/*
 * Drives a TestGame through its headless host to check pointer input, the end of a run and the
 * order of start-up hooks. Small behaviours record or act inside Update; the tests advance frames
 * and then compare what was recorded. The test framework builds a new instance for every test, so
 * _game starts fresh and Dispose ends it, while the list in Hooks is static and outlives a test.
 */
namespace Coilclash.Engine.Tests.Hosting;

public class HeadlessHostTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    sealed class PointerProbe : Behaviour
    {
        public readonly List<string> Seen = new();

        protected override void Update()
        {
            // The checks run as down, up, held, which fixes the order of entries within a frame:
            // frame 1 gives "down@1:100" and then "held@1".
            if (Input.GetMouseButtonDown(0)) Seen.Add($"down@{Time.frameCount}:{Input.mousePosition.X}");
            if (Input.GetMouseButtonUp(0)) Seen.Add($"up@{Time.frameCount}");
            if (Input.GetMouseButton(0)) Seen.Add($"held@{Time.frameCount}");
        }
    }

    sealed class QuitAfter : Behaviour
    {
        public int Frames = 3;
        protected override void Update()
        {
            // The first frame counts as 1, so the default of 3 quits during the third frame.
            if (Time.frameCount >= Frames) Application.Quit();
        }
    }

    [Fact]
    public void Scripted_presses_Should_arrive_as_down_held_and_up_in_consecutive_frames()
    {
        var probe = new GameObject("probe").AddComponent<PointerProbe>();
        _game.Host.Pointer.MoveTo(new Vector2(5f, 5f)).Press(new Vector2(100f, 50f));
        _game.RunFrames(3);
        // Released after frame 3, so frame 4 sees the up and no longer a hold, and frame 5 adds
        // nothing.
        _game.Host.Pointer.Release();
        _game.RunFrames(2);
        Assert.Equal(["down@1:100", "held@1", "held@2", "held@3", "up@4"], probe.Seen);
    }

    [Fact]
    public void Run_Should_stop_when_the_game_quits_and_summarise_the_run()
    {
        _game.WithScene("Main", _ => new GameObject("q").AddComponent<QuitAfter>()).Boot();
        var summary = _game.Host.Run(maxFrames: 100);
        Assert.Equal(3, summary.Frames);
        Assert.True(summary.QuitRequested);
        Assert.Equal("Main", summary.Scene);
        Assert.Equal(3f / 60f, summary.GameSeconds, 4);
        Assert.Contains("frames=3", summary.ToString());
    }

    public static class Hooks
    {
        public static readonly List<string> Calls = new();

        /// <summary>
        /// The hooks are declared in the reverse of the order they must run in, so declaration
        /// order cannot produce the expected list.
        /// </summary>
        [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.AfterSceneLoad)]
        static void After() => Calls.Add($"after:{SceneManager.GetActiveScene().name}");

        [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.BeforeSceneLoad)]
        static void Before() => Calls.Add($"before:{SceneManager.GetActiveScene().name}");

        [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.SubsystemRegistration)]
        static void Reset() => Calls.Add("reset");
    }

    [Fact]
    public void Boot_Should_run_reset_hooks_then_before_hooks_then_load_the_first_scene_then_after_hooks()
    {
        lock (Hooks.Calls)
        {
            // Drops entries left by an earlier boot in the same process.
            Hooks.Calls.Clear();
            _game.WithScene("Main", _ => { }).Boot(0, typeof(Hooks).Assembly);
            Assert.Equal(["reset", "before:Untitled", "after:Main"], Hooks.Calls);
        }
    }
}
