using System.Diagnostics;
using System.Numerics;
using Coilclash.Engine;

namespace Coilclash.Bench.Physics;

/// <summary>
/// The physics step under the arena's load: dragons of sphere segments circling the arena and still
/// goods (triggers). As in the game, only the dragons' heads carry a contact listener, unless a line
/// says every collider listens. Times the physics stage alone (membership, collider sync, grid,
/// contacts, callbacks) for each fixed step and counts the bytes it allocates. Prints one line per
/// load: mean and 99th-percentile time per step and bytes per step.
/// </summary>
sealed class PhysicsBenchmark : IBenchmark
{
    public string Name => "physics";

    public string Description => "physics step cost and allocation: 50 dragons of 40 and of 150 segments, 300 goods";

    /// <summary>One load to measure: its label, its size, and whether every collider listens or the heads alone.</summary>
    readonly record struct Load(string Label, int Dragons, int Segments, int Goods, bool EveryoneListens);

    static readonly Load[] _loads =
    [
        new("heads listen", 50, 40, 300, EveryoneListens: false),
        new("all listen", 50, 40, 300, EveryoneListens: true),
        new("stress, heads", 50, 150, 300, EveryoneListens: false),
    ];

    public int Run(string[] args)
    {
        int steps = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 600;
        foreach (var load in _loads) Measure(load, steps);
        return 0;
    }

    static void Measure(Load load, int steps)
    {
        var directory = Path.Combine(Path.GetTempPath(), $"coilclash-bench-{Guid.NewGuid():N}");
        var context = new EngineContext(new EngineOptions { Paths = StoragePaths.ForDirectory(directory), Seed = 7, Log = new Logger() });
        Listener.Contacts = 0;
        try
        {
            var host = new HeadlessHost(context);
            var timer = new StepTimer(steps);
            int colliders;
            using (context.MakeCurrent())
            {
                context.Time.fixedDeltaTime = 1f / 60f;
                // The timer's marks sit on either side of the physics stage, which the first collider adds.
                context.AddStage(FrameStage.FixedStep, timer.Start);
                colliders = BuildScene(load);
                context.AddStage(FrameStage.FixedStep, timer.Stop);
            }
            host.RunFrames(600); // warm up: lists and pair tables grow, the JIT settles
            int contactsBefore = Listener.Contacts;
            timer.Begin();
            while (!timer.Done) host.Step();

            var times = timer.Times;
            Array.Sort(times);
            Console.WriteLine($"physics step, {load.Label,-14} over {steps} steps ({colliders,5} colliders): mean {times.Average(),8:F1} µs   p99 {times[(int)(steps * 0.99)],8:F1} µs   {timer.AllocatedBytes / (double)steps,8:F2} B/step   ({Listener.Contacts - contactsBefore} trigger begins heard)");
        }
        finally
        {
            context.Shutdown();
            try { Directory.Delete(directory, recursive: true); } catch (IOException) { }
        }
    }

    static int BuildScene(Load load)
    {
        var random = new System.Random(11);
        int colliders = 0;
        for (int d = 0; d < load.Dragons; d++)
        {
            var dragon = new GameObject($"dragon {d}");
            dragon.AddComponent<Rigidbody>().isKinematic = true;
            var circler = dragon.AddComponent<Circler>();
            circler.Center = new Vector3(random.NextSingle() * 160f - 80f, 0f, random.NextSingle() * 160f - 80f);
            circler.Radius = 5f + random.NextSingle() * 15f;
            circler.Speed = 0.5f + random.NextSingle();
            for (int s = 0; s < load.Segments; s++)
            {
                var segment = new GameObject(s == 0 ? "head" : $"segment {s}", dragon.transform);
                segment.transform.localPosition = new Vector3(0f, 0f, -0.6f * s);
                segment.AddComponent<SphereCollider>().radius = 0.5f;
                if (s == 0 || load.EveryoneListens) segment.AddComponent<Listener>();
                colliders++;
            }
        }
        for (int g = 0; g < load.Goods; g++)
        {
            var good = new GameObject($"good {g}");
            good.transform.position = new Vector3(random.NextSingle() * 200f - 100f, 0f, random.NextSingle() * 200f - 100f);
            var sphere = good.AddComponent<SphereCollider>();
            sphere.radius = 0.4f;
            sphere.isTrigger = true;
            if (load.EveryoneListens) good.AddComponent<Listener>();
            colliders++;
        }
        return colliders;
    }

    /// <summary>Drives a dragon round a circle, facing along it, so that every segment moves every step.</summary>
    sealed class Circler : Behaviour
    {
        public Vector3 Center;
        public float Radius;
        public float Speed;
        float _angle;

        protected override void FixedUpdate()
        {
            _angle += Speed * Time.deltaTime;
            var offset = new Vector3(MathF.Cos(_angle), 0f, MathF.Sin(_angle)) * Radius;
            var heading = new Vector3(-MathF.Sin(_angle), 0f, MathF.Cos(_angle));
            transform.SetPositionAndRotation(Center + offset, Quaternion.LookRotation(heading, Vector3.UnitY));
        }
    }

    /// <summary>A contact listener, as a dragon's head has one: counts the trigger contacts it hears.</summary>
    sealed class Listener : Behaviour
    {
        public static int Contacts;

        protected override void OnTriggerEnter(Collider other) => Contacts++;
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
