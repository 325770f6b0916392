using Coilclash.Content;
using Coilclash.Engine.Raylib;

namespace Coilclash.App;

/// <summary>
/// Sets up the engine from the command line, registers the content, starts build index 0 and runs
/// the chosen host. Everything that can be checked before the game starts is checked first (the
/// screenshot path, the display, the data folder and its lock), so that a run that cannot succeed
/// stops with one clear line before it has touched anything.
/// </summary>
public static class GameLauncher
{
    /// <summary>The exit code of a start refused because the configuration has errors.</summary>
    public const int BrokenConfiguration = ExitCodes.BrokenConfiguration;

    /// <param name="stop">Cancelled to end the run as closing the window would (a quit signal).</param>
    public static int Run(CommandLineOptions options, TextWriter output, TextWriter? errors = null, CancellationToken stop = default)
    {
        errors ??= Console.Error;
        if (options.ScreenshotPath is not null && !ScreenshotTarget.TryCheck(options.ScreenshotPath, out string screenshotError))
        {
            errors.WriteLine(screenshotError);
            return ExitCodes.BadArguments;
        }
        if (!options.Headless && !DisplayCheck.CanOpenWindow(out string noDisplay))
        {
            errors.WriteLine($"Coilclash cannot open its window: {noDisplay}.");
            errors.WriteLine("Run it with --headless to play without a window, or on a virtual display, for example: xvfb-run -a dotnet run --project src/App");
            return ExitCodes.NoDisplay;
        }
        var paths = StoragePaths.Resolve(options.DataDirectory);
        if (!paths.TryPrepare(out string folderError))
        {
            errors.WriteLine(folderError);
            return ExitCodes.BadArguments;
        }
        if (!DataFolderLock.TryAcquire(paths, out var folderLock, out string lockError, out bool inUse))
        {
            errors.WriteLine(lockError);
            return inUse ? ExitCodes.FolderInUse : ExitCodes.BadArguments;
        }
        // Held until the last save of the shutdown is done.
        using (folderLock)
        {
            return RunGame(options, paths, output, errors, stop);
        }
    }

    /// <summary>
    /// Registers the game on the engine; with a window, on a worker while the window opens (hidden
    /// until the game runs), since each takes a good part of the start. A broken configuration throws.
    /// </summary>
    static GameSession RegisterContent(EngineContext context, GameSessionOptions options, RaylibHost? window)
    {
        if (window is null) return GameSession.On(context, options);
        var registering = Task.Run(() => GameSession.On(context, options));
        // A window that cannot open says so in the log; the run then ends as it always has, in Run.
        window.Open();
        return registering.GetAwaiter().GetResult();
    }

    static int RunGame(CommandLineOptions options, StoragePaths paths, TextWriter output, TextWriter errors, CancellationToken stop)
    {
        var context = new EngineContext(new EngineOptions { Paths = paths, Seed = options.Seed });
        context.PrepareBoot(GameContent.HookAssemblies);
        // The window's fonts are made on a worker while the content registers and the first scene builds.
        using var window = options.Headless ? null : new RaylibHost(context) { ScreenshotPath = options.ScreenshotPath, Stop = stop };
        window?.Prepare();
        GameSession session;
        try
        {
            session = RegisterContent(context, new GameSessionOptions { ConfigFolder = options.ConfigDirectory, Content = options.Content }, window);
        }
        catch (ConfigException exception)
        {
            // Nothing has run yet: the game stops here rather than play on half a configuration.
            errors.WriteLine("Coilclash cannot start: the game's configuration has errors.");
            errors.WriteLine(exception.Message);
            context.Shutdown();
            return ExitCodes.BrokenConfiguration;
        }
        using var analytics = EventStoreSetup.Install(context);
        AdNetworkSetup.Install(context, options);
        int firstScene = 0;
        if (options.Showcase && context.SceneCatalog.TryGet(Content.Showcase.ShowcaseScene.Name, out var showcase)) firstScene = showcase.BuildIndex;
        if (options.StartupTimes) context.AddStage(FrameStage.BeforeUpdate, new StartupTimes(output));
        session.Boot(firstScene);

        RunSummary summary;
        int exitCode = ExitCodes.Success;
        try
        {
            if (window is null)
            {
                summary = new HeadlessHost(context) { RealTime = options.RealTime, Stop = stop }.Run(options.Frames);
            }
            else
            {
                if (!window.Run(options.Frames, out summary)) return ExitCodes.Failure;
                if (options.ScreenshotPath is not null && !window.ScreenshotSaved)
                {
                    // The host has said why when the export failed; a run that ended early never got to it.
                    if (window.FramesRun < options.Frames) errors.WriteLine($"No screenshot was saved: the window closed after {window.FramesRun} of {options.Frames} frames.");
                    exitCode = ExitCodes.Failure;
                }
            }
        }
        finally
        {
            // The session runs on the launcher's engine, which the launcher shuts down.
            context.Shutdown();
        }
        // Last, after whatever the shutdown logs, so that a script finds it on the last line.
        output.WriteLine(summary);
        return exitCode;
    }
}
