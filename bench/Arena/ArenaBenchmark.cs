namespace Coilclash.Bench.Arena;

/// <summary>
/// The whole game's cost per frame with the bot playing: one line per scenario with the mean and
/// 99th-percentile frame time, the bytes allocated per frame and what stood in the arena at the end.
/// Arguments: scenario names to run (all when none) and a frame count (3,600 when none).
/// </summary>
sealed class ArenaBenchmark : IBenchmark
{
    const int DefaultFrames = 3600;
    const int WarmUpFrames = 1200;

    public string Name => "arena";

    public string Description => "the game headless with the bot playing: frame cost, allocation, dragons (scenarios: largest, stress)";

    public int Run(string[] args)
    {
        int frames = DefaultFrames;
        var chosen = new List<ArenaScenario>();
        foreach (string arg in args)
        {
            if (int.TryParse(arg, out int n) && n > 0)
            {
                frames = n;
            }
            else if (ArenaScenario.All.FirstOrDefault(s => s.Name == arg) is { } scenario)
            {
                chosen.Add(scenario);
            }
            else
            {
                Console.Error.WriteLine($"Unknown arena scenario \"{arg}\"; the scenarios: {string.Join(", ", ArenaScenario.All.Select(s => $"{s.Name} ({s.Description})"))}.");
                return 2;
            }
        }
        if (chosen.Count == 0) chosen.AddRange(ArenaScenario.All);

        int exit = 0;
        foreach (var scenario in chosen)
        {
            int code = new ArenaRun(scenario, frames, WarmUpFrames).Run();
            if (code != 0) exit = code;
        }
        return exit;
    }
}
