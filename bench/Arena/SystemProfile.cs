using System.Diagnostics;
using System.Reflection;
using Coilclash.Engine;
using Coilclash.Engine.Ecs;
using Modules.Root.ECS;

namespace Coilclash.Bench.Arena;

/// <summary>
/// Where a frame's time and allocations go: wraps every run system of the game's ECS root (nested
/// groups too) in a counter of its time and of the bytes it allocates on this thread, runs some
/// frames, and prints the costliest systems, each system that allocated, and what the rest of the
/// engine frame took. A diagnostic only: it reaches into the root and the groups by reflection,
/// since nothing in the game needs that access.
/// </summary>
static class SystemProfile
{
    const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Instance;

    const int Costliest = 6;

    public static void Run(HeadlessHost host, int frames)
    {
        var root = SceneManager.GetActiveScene().GetRootGameObjects()
            .Select(go => go.GetComponent<EcsStartup>()).FirstOrDefault(s => s is not null);
        if (root is null)
        {
            Console.WriteLine("    (no ECS root found to profile)");
            return;
        }
        var counters = new List<Counter>();
        foreach (string property in new[] { "Systems", "FixedUpdateSystems" })
        {
            if (typeof(EcsStartup).GetProperty(property, Hidden)?.GetValue(root) is EcsSystems group) Wrap(group, property, counters);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        host.RunFrames(frames);
        double totalMicroseconds = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        long total = GC.GetAllocatedBytesForCurrentThread() - before;

        var shown = counters.OrderByDescending(c => c.Ticks).Take(Costliest).Concat(counters.Where(c => c.Bytes > 0)).Distinct();
        foreach (var counter in shown) Print(counter.Microseconds, counter.Bytes, frames, counter.Path);
        Print(totalMicroseconds - counters.Sum(c => c.Microseconds), total - counters.Sum(c => c.Bytes), frames, "the engine frame outside the ECS systems");
    }

    static void Print(double microseconds, long bytes, int frames, string what) =>
        Console.WriteLine($"    {microseconds / frames,8:F1} µs/frame {bytes / (double)frames,8:F1} B/frame  {what}");

    static void Wrap(EcsSystems group, string path, List<Counter> counters)
    {
        var field = typeof(EcsSystems).GetField("_runSystems", Hidden);
        if (field?.GetValue(group) is not IEcsRunSystem[] systems) return;
        for (int i = 0; i < systems.Length; i++)
        {
            if (systems[i] is EcsSystems nested)
            {
                Wrap(nested, $"{path}/{nested.Name ?? "?"}", counters);
                continue;
            }
            var counter = new Counter(systems[i], $"{path}/{systems[i].GetType().Name}");
            counters.Add(counter);
            systems[i] = counter;
        }
    }

    sealed class Counter(IEcsRunSystem inner, string path) : IEcsRunSystem
    {
        public string Path { get; } = path;
        public long Bytes { get; private set; }
        public long Ticks { get; private set; }
        public double Microseconds => Ticks * 1e6 / Stopwatch.Frequency;

        public void Run()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            inner.Run();
            Ticks += Stopwatch.GetTimestamp() - start;
            Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
