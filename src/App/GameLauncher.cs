using Coilclash.Content;
using Coilclash.Engine.Raylib;

namespace Coilclash.App;

/// <summary>Sets up the engine from the command line, registers the content, starts build index 0 and runs the chosen host.</summary>
public static class GameLauncher
{
    /// <summary>The exit code of a start refused because the configuration has errors.</summary>
    public const int BrokenConfiguration = 3;

    public static int Run(CommandLineOptions options, TextWriter output, TextWriter? errors = null)
    {
        errors ??= Console.Error;
        var paths = StoragePaths.Resolve(options.DataDirectory);
        paths.EnsureCreated();
        var context = new EngineContext(new EngineOptions { Paths = paths, Seed = options.Seed });
        try
        {
            GameContent.Register(context, options.ConfigDirectory, options.Content);
        }
        catch (ConfigException exception)
        {
            // Nothing has run yet: the game stops here rather than play on half a configuration.
            errors.WriteLine("Coilclash cannot start: the game's configuration has errors.");
            errors.WriteLine(exception.Message);
            context.Shutdown();
            return BrokenConfiguration;
        }
        int firstScene = 0;
        if (options.Showcase && context.SceneCatalog.TryGet(Content.Showcase.ShowcaseScene.Name, out var showcase)) firstScene = showcase.BuildIndex;
        if (options.StartupTimes) context.AddStage(FrameStage.BeforeUpdate, new StartupTimes(output));
        context.Boot(GameContent.HookAssemblies, firstScene);
        try
        {
            if (options.Headless)
            {
                var host = new HeadlessHost(context) { RealTime = options.RealTime };
                var summary = host.Run(options.Frames);
                output.WriteLine(summary);
                return 0;
            }
            var window = new RaylibHost(context) { ScreenshotPath = options.ScreenshotPath };
            if (!window.Run(options.Frames, out var windowSummary)) return 1;
            output.WriteLine(windowSummary);
            return 0;
        }
        finally
        {
            context.Shutdown();
        }
    }
}
