/*
 * Runs the touch input systems in a headless scene between two probes, one ahead of them and one
 * behind, and checks in which run the tap-down, tap-up and hold signals become visible. A
 * PointerScript turns a string of codes into button states, one code per frame, while the probes
 * add one record per run. The tests note how many runs were recorded before the script starts and
 * read from that index on, so start-up runs do not count.
 */
using Coilclash.Game.Tests.frame;
using Modules.Root.ECS;
using Modules.UserInput;

namespace Coilclash.Game.Tests.bridge.input;

public class TapTrackerSystemTests : IDisposable
{
    readonly TestGame _game = new();
    readonly TapSignalProbe _before = new();
    readonly TapSignalProbe _after = new();
    readonly PointerScript _pointer;

    public TapTrackerSystemTests()
    {
        var input = ConfigAsset.CreateInstance<UserInputSystems>();
        input.name = "UserInput";
        var before = new ProbeProvider { Build = (world, _, _) => new EcsSystems(world).Add(_before) };
        // Provider order is run order: this probe sees signals in the run that makes them, the
        // other one run later.
        var after = new ProbeProvider { Build = (world, _, _) => new EcsSystems(world).Add(_after) };
        _game.WithScene("Game", _ =>
        {
            var startup = new GameObject("EcsStartup").AddComponent<EcsStartup>();
            startup._systemProviders = [before, input, after];
        }).Boot();
        _pointer = new PointerScript(_game);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Per frame: the codes of <see cref="PointerScript"/>, then the signals the system after the tracker sees, as "down up hold" digits.</summary>
    public static TheoryData<string, string, string[]> Sequences => new()
    {
        { "press, hold, release", "P H H R -", ["101", "001", "001", "010", "000"] },
        { "a press right after a press shows no second tap-down", "P A H", ["101", "011", "001"] },
        { "a release right after a release is kept", "P R T -", ["101", "010", "110", "000"] },
        { "a tap inside one frame gives both signals and no hold", "T - T", ["110", "000", "110"] },
        { "press and release on consecutive frames", "P R P R", ["101", "010", "101", "010"] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Each_signal_Should_be_seen_in_exactly_one_run_by_systems_after_and_before_the_tracker(string _, string codes, string[] expected)
    {
        _game.Step(); // the root starts up before the script plays
        int start = _after.Runs.Count;
        _pointer.Play(codes);
        // One run more than there are codes, because the probe ahead of the tracker sees the last
        // code's signals a run late.
        _game.Step();

        var afterTracker = _after.Runs.Skip(start).Take(expected.Length).Select(Digits).ToArray();
        Assert.Equal(expected, afterTracker);

        // A system ahead of the tracker sees the same signals one run later, for down and up.
        var beforeTracker = _before.Runs.Skip(start + 1).Take(expected.Length).Select(r => $"{r.Down}{r.Up}").ToArray();
        // Cuts the hold digit, so "101" becomes "10": hold lasts across runs and does not follow
        // the one-run delay.
        Assert.Equal(expected.Select(e => e[..2]).ToArray(), beforeTracker);
    }

    static string Digits(TapSignals s) => $"{s.Down}{s.Up}{s.Hold}";

    [Fact]
    public void Holding_for_many_frames_Should_keep_one_hold_entity_that_goes_with_the_release()
    {
        _game.Step();
        int start = _after.Runs.Count;
        // 32 runs: the press and 30 held frames make the 31 with a hold, and the release is the
        // last.
        _pointer.Play("P" + new string('H', 30) + "R");

        var held = _after.HoldEntities.Skip(start).Take(31).ToArray();
        Assert.All(_after.Runs.Skip(start).Take(31), r => Assert.Equal(1, r.Hold));
        // A hold entity recreated along the way would show up here as a second handle.
        Assert.Single(held.Distinct());
        Assert.True(held[0].IsAlive() is false, "the hold entity Should be destroyed by the release");
        Assert.Equal(new TapSignals(0, 1, 0), _after.Runs[^1]);
    }
}
