using Coilclash.Content;
using Coilclash.Engine;
using Modules.Coilclash.Data;
using Modules.PlayerBot;

namespace Coilclash.Bench;

/// <summary>
/// The real game for a benchmark: a data folder of its own (removed afterwards), a fixed seed, a
/// silent log, the bot at the controls, the fake ads (no consent dialog, no ad on screen), and the level the caller picks out of the shipped
/// configuration (which it may reshape first) saved as the current one before the start-up scene
/// is booted.
/// </summary>
sealed class BotGame : IDisposable
{
    readonly GameSession _session;
    readonly BenchFolder _folder;

    BotGame(GameSession session, BenchFolder folder, int level)
    {
        _session = session;
        _folder = folder;
        Level = level;
    }

    public EngineContext Context => _session.Context;

    /// <summary>The position of the level played in the level list (0 for the first).</summary>
    public int Level { get; }

    public static BotGame Boot(int seed, PlayerBotSettings bot, Func<GameConfig, int> chooseLevel)
    {
        var folder = new BenchFolder();
        int level = 0;
        var session = GameSession.Create(new EngineOptions { Paths = StoragePaths.ForDirectory(folder.Path), Seed = seed, Log = new Logger() }, new GameSessionOptions
        {
            // Ads that end at once and draw nothing: the figures are the game's own, run after run.
            Content = new ContentOptions { Bot = true, BotSettings = bot, Ads = AdsMode.Fake },
            Tune = configuration => level = chooseLevel(configuration.Game),
        });
        session.StartAtLevel(level);
        session.Context.Settings.Save();
        session.Boot();
        return new BotGame(session, folder, level);
    }

    public void Dispose()
    {
        _session.Dispose();
        _folder.Dispose();
    }
}
