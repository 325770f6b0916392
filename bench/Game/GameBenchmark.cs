using Coilclash.Engine;
using Coilclash.Engine.Raylib;
using Modules.Coilclash.Data;
using Modules.PlayerBot;

namespace Coilclash.Bench.Game;

/// <summary>
/// The whole game in a real window of a chosen size (run it under xvfb-run where there is no
/// display), the bot playing a chosen level with no frame lock: mean frames per second, the 1 % low
/// (the 99th-percentile frame time), what was drawn, the resident memory, and where a frame goes
/// pass by pass (CPU and GL time, see <see cref="RenderProfiler"/>).
/// </summary>
sealed class GameBenchmark : IBenchmark
{
    const int Seed = 7;

    /// <summary>Frame time of the screenshot run, so that it plays out the same way each time.</summary>
    const float ScreenshotFrameDelta = 1f / 60f;

    /// <summary>A round long enough for any run of the benchmark: the round's end would change the picture.</summary>
    const float RoundSeconds = 900f;

    public string Name => "game";

    public string Description => "the game in a window, the bot playing a level, no frame lock: fps, 1% low, passes, memory (" + GameBenchOptions.Usage + ")";

    public int Run(string[] args)
    {
        if (!GameBenchOptions.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        // The bench enters play itself; the bot steers but never presses on.
        var bot = new PlayerBotSettings { StartAfter = -1f, ContinueAfter = -1f };
        string? levelError = null;
        using var game = BotGame.Boot(Seed, bot, config => ChooseLevel(config, options.Level, out levelError));
        if (levelError is not null)
        {
            Console.Error.WriteLine(levelError);
            return 2;
        }
        var host = new RaylibHost(game.Context)
        {
            InitialWidth = options.Width,
            InitialHeight = options.Height,
            FixedFrameDelta = options.ScreenshotPath is null ? null : ScreenshotFrameDelta,
        };
        var driver = new GameDriver(options, host);
        game.Context.AddStage(FrameStage.BeforeUpdate, driver);
        if (!host.Run(null, out _)) return 1;
        if (driver.Failure is not null)
        {
            Console.Error.WriteLine($"game: {driver.Failure}.");
            return 1;
        }
        if (!driver.Finished)
        {
            Console.Error.WriteLine("game: the window closed before the run was over.");
            return 1;
        }
        if (options.ScreenshotPath is null) GameReport.Print(options, driver, host.Profiler);
        return 0;
    }

    /// <summary>The level's position in the list; its round is made long enough that it does not end while measured.</summary>
    static int ChooseLevel(GameConfig config, int level, out string? error)
    {
        int count = config.LevelsConfigs.Count;
        error = level <= count ? null : $"There are {count} levels; --level {level} is not one of them.";
        int index = Math.Min(level, count) - 1;
        var location = config.LevelsConfigs.Values.ElementAt(index).LocationConfig;
        location.LevelTimer = Math.Max(location.LevelTimer, RoundSeconds);
        return index;
    }
}
