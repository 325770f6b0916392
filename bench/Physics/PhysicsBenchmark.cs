using System.Diagnostics;
using Coilclash.Engine;

namespace Coilclash.Bench.Physics;

/// <summary>
/// The physics step under the arena's load (see <see cref="PhysicsScenario"/>). Times the physics
/// stage alone (membership, collider sync, grid, contacts, callbacks) for each fixed step and counts
/// the bytes it allocates. Prints one line per load: mean and 99th-percentile time per step, bytes
/// per step, contact begins heard. With <c>--peer</c> the same scenario also runs through
/// Aether.Physics2D (see <see cref="AetherPeer"/>), printed beside ours with the ratio of the means.
/// </summary>
sealed class PhysicsBenchmark : IBenchmark
{
    const string Usage = "physics [steps] [--peer]";
    const int WarmUpSteps = 600;

    public string Name => "physics";

    public string Description => "physics step cost and allocation: 50 dragons of 40 and of 150 segments, 300 goods (" + Usage + "; --peer: Aether.Physics2D beside it)";

    public int Run(string[] args)
    {
        int steps = 600;
        bool peer = false;
        foreach (var arg in args)
        {
            if (arg == "--peer")
            {
                peer = true;
            }
            else if (int.TryParse(arg, out int n) && n > 0)
            {
                steps = n;
            }
            else
            {
                Console.Error.WriteLine($"Cannot use \"{arg}\" here. Usage: {Usage}");
                return 2;
            }
        }
        foreach (var load in PhysicsScenario.Loads)
        {
            var ours = Measure(load, steps, withPeer: false);
            Console.WriteLine($"physics step, {load.Label,-14} over {steps} steps ({load.Colliders,5} colliders): {ours}");
            if (!peer) continue;
            var theirs = Measure(load, steps, withPeer: true);
            Console.WriteLine($"  Aether.Physics2D, same load:{"",24}{theirs}");
            Console.WriteLine($"  Aether.Physics2D / ours: {theirs.MeanMicroseconds / ours.MeanMicroseconds:F1}x the time a step, {theirs.BytesPerStep - ours.BytesPerStep:+0.0;-0.0;0} B/step more; trigger begins heard {theirs.Contacts} against {ours.Contacts} ({theirs.AllBegins} sensor begins in all)");
        }
        return 0;
    }

    readonly record struct Result(double MeanMicroseconds, double P99Microseconds, double BytesPerStep, int Contacts, int AllBegins = 0)
    {
        public override string ToString()
            => $"mean {MeanMicroseconds,8:F1} µs   p99 {P99Microseconds,8:F1} µs   {BytesPerStep,8:F2} B/step   ({Contacts} trigger begins heard)";
    }

    /// <summary>Our physics, or (<paramref name="withPeer"/>) the peer on a scene whose objects move but carry no colliders.</summary>
    static Result Measure(PhysicsScenario.Load load, int steps, bool withPeer)
    {
        using var folder = new BenchFolder();
        var context = new EngineContext(new EngineOptions { Paths = StoragePaths.ForDirectory(folder.Path), Seed = 7, Log = new Logger() });
        PhysicsScenario.Listener.Contacts = 0;
        try
        {
            var host = new HeadlessHost(context);
            var timer = new StepTimer(steps);
            AetherPeer? aether = null;
            using (context.MakeCurrent())
            {
                context.Time.fixedDeltaTime = 1f / 60f;
                // The timer's marks sit on either side of the physics stage, which the first collider adds.
                context.AddStage(FrameStage.FixedStep, timer.Start);
                var layout = PhysicsScenario.Build(load, colliders: !withPeer);
                if (withPeer)
                {
                    aether = new AetherPeer(layout);
                    context.AddStage(FrameStage.FixedStep, new PeerStep(aether));
                }
                context.AddStage(FrameStage.FixedStep, timer.Stop);
            }
            host.RunFrames(WarmUpSteps); // lists and pair tables grow, the JIT settles
            int contactsBefore = aether?.Contacts ?? PhysicsScenario.Listener.Contacts;
            int beginsBefore = aether?.AllBegins ?? 0;
            timer.Begin();
            while (!timer.Done) host.Step();
            int contacts = (aether?.Contacts ?? PhysicsScenario.Listener.Contacts) - contactsBefore;

            var times = timer.Times;
            Array.Sort(times);
            return new Result(times.Average(), times[(int)(steps * 0.99)], timer.AllocatedBytes / (double)steps, contacts, (aether?.AllBegins ?? 0) - beginsBefore);
        }
        finally
        {
            context.Shutdown();
        }
    }

    sealed class PeerStep(AetherPeer peer) : IFrameStageHandler
    {
        public void Run(EngineContext context) => peer.Step(context.Time.fixedDeltaTime);
    }

    /// <summary>Two fixed-step stages that time what runs between them, once measuring has begun.</summary>
    sealed class StepTimer(int steps)
    {
        long _startTicks;
        long _startBytes;
        int _count = -1;

        public double[] Times { get; } = new double[steps];
        public long AllocatedBytes { get; private set; }
        public bool Done => _count >= Times.Length;

        public IFrameStageHandler Start => new Mark(this, start: true);
        public IFrameStageHandler Stop => new Mark(this, start: false);

        public void Begin() => _count = 0;

        void OnMark(bool start)
        {
            if (_count < 0 || Done) return;
            if (start)
            {
                _startBytes = GC.GetAllocatedBytesForCurrentThread();
                _startTicks = Stopwatch.GetTimestamp();
                return;
            }
            Times[_count++] = Stopwatch.GetElapsedTime(_startTicks).TotalMicroseconds;
            AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        }

        sealed class Mark(StepTimer timer, bool start) : IFrameStageHandler
        {
            public void Run(EngineContext context) => timer.OnMark(start);
        }
    }
}
