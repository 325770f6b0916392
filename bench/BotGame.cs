using Coilclash.Content;
using Coilclash.Content.Configuration;
using Coilclash.Engine;
using Modules.Coilclash.Data;
using Modules.PlayerBot;
using Modules.Progression;

namespace Coilclash.Bench;

/// <summary>
/// The real game for a benchmark: a data folder of its own (removed afterwards), a fixed seed, a
/// silent log, the bot at the controls, the fake ads (no consent dialog, no ad on screen), and the level the caller picks out of the shipped
/// configuration (which it may reshape first) saved as the current one before the start-up scene
/// is booted.
/// </summary>
sealed class BotGame : IDisposable
{
    readonly string _directory;

    BotGame(EngineContext context, string directory, int level)
    {
        Context = context;
        _directory = directory;
        Level = level;
    }

    public EngineContext Context { get; }

    /// <summary>The position of the level played in the level list (0 for the first).</summary>
    public int Level { get; }

    public static BotGame Boot(int seed, PlayerBotSettings bot, Func<GameConfig, int> chooseLevel)
    {
        var directory = Path.Combine(Path.GetTempPath(), $"coilclash-bench-{Guid.NewGuid():N}");
        var context = new EngineContext(new EngineOptions { Paths = StoragePaths.ForDirectory(directory), Seed = seed, Log = new Logger() });
        int level;
        using (context.MakeCurrent())
        {
            // Ads that end at once and draw nothing: the figures are the game's own, run after run.
            GameContent.Register(context, options: new ContentOptions { Bot = true, BotSettings = bot, Ads = AdsMode.Fake });
            var config = Resources.Load<GameConfig>(GameConfiguration.GameConfigPath)
                ?? throw new InvalidOperationException("The content registered no game configuration.");
            level = chooseLevel(config);
            PlayerPrefs.SetInt(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY, level);
            PlayerPrefs.Save();
        }
        context.Boot(GameContent.HookAssemblies, 0);
        return new BotGame(context, directory, level);
    }

    public void Dispose()
    {
        Context.Shutdown();
        try { Directory.Delete(_directory, recursive: true); } catch (IOException) { }
    }
}
