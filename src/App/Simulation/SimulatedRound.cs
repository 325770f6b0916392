using Coilclash.Content;
using Modules.PlayerBot;

namespace Coilclash.App.Simulation;

/// <summary>
/// Plays one round of the real game headless, with a fixed 1/60 s frame and the round's own seed:
/// a data folder of its own (deleted afterwards), the level saved as the current one before start-up,
/// the bot at the controls. The bot taps the start screen as it does in a --bot run; the round ends
/// at its result (the bot never presses on), or unfinished when it runs past its frame budget. The
/// ads come from the fake provider, which ends every ad at once and asks for no consent.
/// </summary>
public static class SimulatedRound
{
    /// <summary>Headroom beyond the round timer for start-up, the level's arrival, the start tap and the result delays.</summary>
    const float ExtraSeconds = 30f;

    const float FrameSeconds = 1f / 60f;

    /// <param name="configFolder">The folder of the game's configuration; the shipped one when null.</param>
    /// <param name="roundTimer">The level's round length in seconds, for the frame budget.</param>
    /// <param name="folder">A folder for the round's data, which must not exist yet; it is deleted at the end.</param>
    /// <param name="tune">Changes the configuration just read, for this round only; nothing when null.</param>
    public static RoundResult Play(RoundSetup setup, string? configFolder, float roundTimer, string folder, Action<LoadedConfiguration>? tune = null)
    {
        var sink = new ErrorCountingSink();
        var record = new RoundRecord();
        int frames = 0;
        try
        {
            var options = new GameSessionOptions
            {
                ConfigFolder = configFolder,
                Tune = tune,
                Content = new ContentOptions
                {
                    Bot = true,
                    // The round as the levels were tuned: every ad ends at once, no network to wait
                    // for and no consent dialog to hold the start-up.
                    Ads = AdsMode.Fake,
                    BotSettings = new PlayerBotSettings { ContinueAfter = -1f },
                    Observers = [RoundRecorder.For(record)],
                },
            };
            using var session = GameSession.Create(new EngineOptions
            {
                Paths = StoragePaths.ForDirectory(folder),
                Seed = setup.Seed,
                Log = new Logger(sink),
            }, options);
            session.StartAtLevel(setup.Level - 1).Boot();
            var host = new HeadlessHost(session.Context) { FrameDelta = FrameSeconds };
            host.RunUntil(() => record.Finished, (int)MathF.Ceiling((roundTimer + ExtraSeconds) / FrameSeconds));
            frames = host.FramesRun;
        }
        finally
        {
            TryDelete(folder);
        }
        return new RoundResult(setup, record.Outcome, record.Death, record.PlayerPoints, record.BestEnemyPoints,
            record.PlayedSeconds, frames, sink.Errors, sink.FirstError);
    }

    static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind is no reason to lose the round; the lab removes its root at the end.
        }
    }
}
