/*
 * Times a synthetic scene of spinners, particle effects, looping tweens and two cameras, built in
 * code inside an engine context that has a temporary data folder. Run builds the scene, steps it
 * through a warm-up, then times single frames and prints their mean, 99th percentile and bytes
 * allocated on the calling thread. The nested behaviours move their objects from the engine clock
 * alone, so the scene needs no input.
 */
using System.Diagnostics;
using System.Numerics;
using Coilclash.Engine;

namespace Coilclash.Bench.Frame;

/// <summary>
/// The engine's own cost per frame, headless: behaviours updating, particle systems emitting, tweens
/// looping, two virtual cameras following a moving target. Prints the mean and 99th-percentile frame
/// time and the bytes allocated per frame in a steady state (the target is 0).
/// </summary>
sealed class EngineFrameBenchmark : IBenchmark
{
    public string Name => "engine";

    public string Description => "engine frame cost and allocation, headless (behaviours, particles, tweens, cameras)";

    public int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 3600;
        using var folder = new BenchFolder();
        var log = new Logger();
        var context = new EngineContext(new EngineOptions { Paths = StoragePaths.ForDirectory(folder.Path), Seed = 7, Log = log });
        try
        {
            var host = new HeadlessHost(context);
            using (context.MakeCurrent()) BuildScene();
            host.RunFrames(600); // warm up: buffers grow, the JIT settles

            // Allocated before the byte counter is first read, so the array is not charged to the
            // frames.
            var times = new double[frames];
            // Declared inside the try, so it is disposed before the finally shuts the context
            // down; the folder, declared outside, is deleted last.
            using var current = context.MakeCurrent();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                host.Step();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Array.Sort(times);
            // The times are sorted by now: 3,600 frames pick times[3564], which leaves 35 entries
            // above it.
            Console.WriteLine($"engine frame over {frames} frames: mean {times.Average(),8:F1} µs   p99 {times[(int)(frames * 0.99)],8:F1} µs   {allocated / (double)frames,6:F2} B/frame");
            return 0;
        }
        finally
        {
            context.Shutdown();
        }
    }

    static void BuildScene()
    {
        for (int i = 0; i < 200; i++)
        {
            var spinner = new GameObject($"spinner {i}");
            spinner.AddComponent<Spinner>();
        }
        for (int i = 0; i < 20; i++)
        {
            var effect = new GameObject($"effect {i}");
            effect.SetActive(false);
            var particles = effect.AddComponent<ParticleSystem>();
            // At 60 a second and 1 s of life, about 60 particles stay alive per effect, bursts
            // aside.
            particles.emissionRate = 60f;
            particles.startLifetime = 1f;
            particles.shape = ParticleShape.Cone;
            particles.colorOverLifetime.enabled = true;
            particles.sizeOverLifetime.enabled = true;
            particles.bursts.Add(new ParticleBurst(0.5f, 20));
            effect.SetActive(true);
        }
        var target = new GameObject("target");
        target.AddComponent<Wanderer>();
        for (int i = 0; i < 100; i++)
        {
            // Durations run from 0.50 s to 1.49 s, so the pulses do not all turn in the same
            // frame.
            new GameObject($"pulse {i}").transform.ScaleTo(2f, 0.5f + i * 0.01f).SetLoops(-1);
        }
        var cameraObject = new GameObject("camera");
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraBrain>();
        foreach (var (name, priority) in new[] { ("near", 10), ("far", 5) })
        {
            var rig = new GameObject(name);
            rig.SetActive(false);
            var vcam = rig.AddComponent<VirtualCam>();
            vcam.priority = priority;
            vcam.Follow = target.transform;
            vcam.LookAt = target.transform;
            rig.SetActive(true);
            vcam.Transposer!.FollowOffset = new Vector3(0f, 25f, -10f);
        }
    }

    sealed class Spinner : Behaviour
    {
        protected override void Update() => transform.Rotate(new Vector3(0f, 90f * Time.deltaTime, 0f));
    }

    sealed class Wanderer : Behaviour
    {
        protected override void Update()
        {
            float t = Time.time;
            // Computed from absolute time, so frame length adds no drift; x and z stay within 20
            // of the origin, and t = 0 gives (20, 0, 0).
            transform.position = new Vector3(MathF.Cos(t) * 20f, 0f, MathF.Sin(t * 0.7f) * 20f);
        }
    }
}
