/*
 * Plays whole rounds through the state handlers and then reads the wallet, the round reward, the
 * level number and the stored preferences. Most tests open a RoundFrame, set
 * ProgressionInfo.CurrentLevel, let PlayRound go from gameplay to a won or lost result, and
 * assert. The frame comes first because the wallets are reached through it. One test lays two
 * frames over one folder to show what a later launch finds, and the last builds an arena without
 * wallets.
 */
using Coilclash.Game.Tests.levels;
using Modules.Coilclash;
using Modules.Currency;
using Modules.EventGroup;
using Modules.Progression;

namespace Coilclash.Game.Tests.arena.states;

/// <summary>What a round leaves behind: the reward paid into the player's wallet, the level number advanced and stored.</summary>
public class RoundSettlementTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so two cases never share this
    /// folder. It is deleted after the test body, when both launches over it have been disposed.
    /// </summary>
    readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each read builds a new value, but over the same folder, which is what lets two frames share
    /// stored data.
    /// </summary>
    StoragePaths Paths => StoragePaths.ForDirectory(_folder.Path);

    /// <summary>
    /// Takes three frames: gameplay entry, a frame after the reward is added, and entry into the
    /// result state. A created state is acted on only by the next Run, so the last Run is needed
    /// for the result handler to have worked before the caller asserts.
    /// </summary>
    static void PlayRound(RoundFrame frame, int reward, bool won)
    {
        StateFactory.CreateState<GamePlayState>(frame.World);
        frame.Run();
        frame.Wallets.AddRoundReward(reward);
        frame.Run();
        if (won) StateFactory.CreateState<RoundCompletedState>(frame.World);
        else StateFactory.CreateState<RoundFailedState>(frame.World);
        frame.Run();
    }

    /// <summary>
    /// The last row pays nothing, which shows that the level advances even when the reward is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(4, 12, 30)]
    [InlineData(9, 5, 0)]
    public void Completing_a_round_Should_pay_the_reward_once_advance_the_level_and_store_both_at_once(int level, int balance, int reward)
    {
        using var frame = new RoundFrame();
        frame.Wallets.Player.Amount = balance;
        ProgressionInfo.CurrentLevel = level;

        PlayRound(frame, reward, won: true);
        // Stays in the completed state for three more frames. In the second row, paying on each
        // frame instead of on entry would give 12 + 4 × 30 = 132, not 42.
        frame.Run(3);

        Assert.Equal(balance + reward, frame.Wallets.Player.Amount);
        // The payout leaves the round reward at its amount; entering the next level is what sets
        // it back to 0.
        Assert.Equal(reward, frame.Wallets.RoundReward.Amount);
        Assert.Equal(level + 1, ProgressionInfo.CurrentLevel);
        // The default of -1 makes a missing key fail the check, as the expected number is at least
        // 1 here.
        Assert.Equal(level + 1, PlayerPrefs.GetInt(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY, -1));
        Assert.Equal(balance + reward, PlayerPrefs.GetInt(Wallet.WALLET_SAVE_KEY + "0", -1));
    }

    /// <summary>
    /// The first row is the last ordinary step up. In the second the number is already the largest
    /// int, where a plain unchecked + 1 would give int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_win_at_the_last_level_number_Should_stay_there_rather_than_wrap_round(int level, int next)
    {
        using var frame = new RoundFrame();
        ProgressionInfo.CurrentLevel = level;

        PlayRound(frame, 0, won: true);

        Assert.Equal(next, ProgressionInfo.CurrentLevel);
        Assert.Equal(next, PlayerPrefs.GetInt(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY, -1));
    }

    [Fact]
    public void The_next_level_after_a_win_Should_request_the_advanced_number_and_start_the_reward_from_nothing()
    {
        using var frame = new RoundFrame();
        ProgressionInfo.CurrentLevel = 4;
        PlayRound(frame, 30, won: true);
        // Requests pile up across frames, so those of the played round are dropped to leave only
        // what the next level's entry makes.
        frame.ClearRequests();

        int signalsAtEntry = -1;
        // Counted inside the frame, because the signal is gone once Run returns, as the final
        // assertion shows. The initial -1 would remain if the callback never ran.
        frame.BeforeEndFrame = () => signalsAtEntry = frame.Count<EcsFilter<CurrencyChangedSignal>>();
        StateFactory.CreateState<NextLevelState>(frame.World);
        frame.Run();

        Assert.Equal([5], frame.LevelRequests());
        Assert.Equal(0, frame.Wallets.RoundReward.Amount);
        Assert.Equal(30, frame.Wallets.Player.Amount);
        Assert.Equal(1, signalsAtEntry);
        Assert.Equal(0, frame.Count<EcsFilter<CurrencyChangedSignal>>());
    }

    /// <summary>
    /// Both ways out of a lost round must give the same result, as a restart passes through the
    /// next level state within one frame.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Failing_and_retrying_Should_request_the_same_level_pay_nothing_and_store_no_level(bool restart)
    {
        using var frame = new RoundFrame();
        frame.Wallets.Player.Amount = 7;
        ProgressionInfo.CurrentLevel = 3;

        PlayRound(frame, 25, won: false);
        frame.ClearRequests();
        if (restart) StateFactory.CreateState<RestartRoundState>(frame.World);
        else StateFactory.CreateState<NextLevelState>(frame.World);
        frame.Run();

        Assert.Equal([3], frame.LevelRequests());
        Assert.Equal(3, ProgressionInfo.CurrentLevel);
        // Setting CurrentLevel does not store it, so a missing key shows that neither the loss nor
        // the retry wrote a level.
        Assert.False(PlayerPrefs.HasKey(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY));
        Assert.Equal(7, frame.Wallets.Player.Amount);
        Assert.Equal(0, frame.Wallets.RoundReward.Amount);
    }

    /// <summary>
    /// A win leaves 4 + 1 = 5 and 12 + 30 = 42; a loss leaves the starting 4 and 12.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 42)]
    [InlineData(false, 4, 12)]
    public void A_launch_after_the_round_Should_find_the_level_and_balance_it_left_even_if_the_first_never_quit(bool won, int level, int balance)
    {
        // Held in try/finally so that it outlives the second launch, which is disposed on leaving
        // the try block, before the finally runs.
        var first = new RoundFrame(Paths);
        try
        {
            ProgressionInfo.CurrentLevel = 4;
            // A loss stores no level itself, so the losing row needs this saved 4 to find anything
            // under the key.
            ProgressionInfo.Save();
            first.Wallets.Player.Amount = 12;
            PlayRound(first, 30, won);

            // The first launch is still running, as if it were killed on the result screen: only
            // what was written to disk by now reaches the next launch.
            using var second = new RoundFrame(Paths);
            // Takes the level from storage, so the check does not rest on the number the first
            // launch left in the static property.
            ProgressionInfo.Load();
            Assert.Equal(level, ProgressionInfo.CurrentLevel);
            Assert.Equal(level, PlayerPrefs.GetInt(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY, -1));
            Assert.Equal(balance, second.Wallets.Player.Amount);
            Assert.Equal(0, second.Wallets.RoundReward.Amount);

            StateFactory.CreateState<NextLevelState>(second.World);
            second.Run();
            Assert.Equal([level], second.LevelRequests());
        }
        finally
        {
            first.Dispose();
        }
    }

    [Fact]
    public void Without_wallets_a_won_round_Should_still_store_the_next_level_and_warn_once_per_handler()
    {
        // Built without RoundFrame, so there is neither an application container nor a currency
        // provider to inject wallets.
        using var frame = ArenaBuilder.Only(new StateCleanupSystem(), new OnNextLevelEnter(), new OnRoundCompletedEnter()).Config(ArenaBuilder.OneLevelConfig()).Build();
        ProgressionInfo.CurrentLevel = 1;

        // Two rounds take the level from 1 to 3. Each handler is entered twice, so warning on
        // every entry would log four messages where two are expected.
        for (int round = 0; round < 2; round++)
        {
            StateFactory.CreateState<NextLevelState>(frame.World);
            frame.Run();
            StateFactory.CreateState<RoundCompletedState>(frame.World);
            frame.Run();
        }

        Assert.Equal(3, PlayerPrefs.GetInt(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY, -1));
        var warnings = frame.Game.Log.Entries.Where(e => e.Type == LogType.Warning).Select(e => e.Message).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, m => m.StartsWith("OnNextLevelEnter:", StringComparison.Ordinal) && m.Contains("currency provider"));
        Assert.Contains(warnings, m => m.StartsWith("OnRoundCompletedEnter:", StringComparison.Ordinal));
    }
}
