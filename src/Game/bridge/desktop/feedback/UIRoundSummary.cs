using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;
using Modules.Currency;
using Modules.EventGroup;
using Modules.Root.ContainerComponentModel;
using Modules.ViewHub;
using UICoreECS;

namespace Modules.DesktopControls;

/// <summary>
/// What a result screen says about the round, filled each time the screen shows: why it ended
/// (the player's place when the time ran out, what killed the player otherwise), the top four with
/// the player's own line added when it is not among them, the player's points and the reward paid.
/// </summary>
public sealed class UIRoundSummary : AUIEntity
{
    public const int TopRows = 4;

    [SerializeField] internal Text? _reason;

    /// <summary>Five lines: the top four and one for the player below them.</summary>
    [SerializeField] internal List<UIStandingRow?> _rows = new();

    [SerializeField] internal Text? _reward;

    EcsWorld? _world;

    /// <summary>The standings shown last.</summary>
    public IReadOnlyList<Standing> Standings { get; private set; } = [];

    public override void Init(EcsWorld world, EcsEntity screen) => _world = world;

    /// <summary>Fills the screen from the round as it stands; the screen calls it when it shows.</summary>
    public void Refresh()
    {
        if (_world is null || !_world.IsAlive()) return;
        var levels = (EcsFilter<LevelRunTimeData>)_world.GetFilter(typeof(EcsFilter<LevelRunTimeData>));
        var dragons = (EcsFilter<UnityView, DragonHead>)_world.GetFilter(typeof(EcsFilter<UnityView, DragonHead>));
        bool won = !_world.GetFilter(typeof(EcsFilter<RoundCompletedState>)).IsEmpty();

        int playerPoints = 0;
        var death = default(PlayerDeath);
        if (!levels.IsEmpty())
        {
            var level = levels.GetEntity(0);
            playerPoints = levels.Get1(0).PlayerPoints;
            if (level.Has<PlayerDeath>()) death = level.Get<PlayerDeath>();
        }
        var heads = new List<DragonHead>();
        foreach (var i in dragons) heads.Add(dragons.Get2(i));
        var standings = RoundStandings.Of(heads, playerPoints, RoundTexts.You);
        Standings = standings;
        int rank = RoundStandings.PlayerRank(standings);

        if (IsAlive(_reason))
        {
            _reason!.text = !won && death.Cause != DeathCause.None
                ? RoundTexts.DeathLine(death.Cause, death.By)
                : RoundTexts.TimeUp(won, rank);
        }
        FillRows(standings);
        if (IsAlive(_reward)) _reward!.text = RewardLine(won);
    }

    void FillRows(List<Standing> standings)
    {
        int shown = 0;
        for (int i = 0; i < standings.Count && shown < TopRows; i++) Row(shown++)?.Show(standings[i]);
        int playerAt = standings.FindIndex(s => s.IsPlayer);
        if (playerAt >= TopRows) Row(shown++)?.Show(standings[playerAt]);
        for (int i = shown; i < _rows.Count; i++) Row(i)?.Hide();
    }

    UIStandingRow? Row(int index) => index < _rows.Count && IsAlive(_rows[index]) ? _rows[index] : null;

    static string RewardLine(bool won)
    {
        if (!won) return "No reward this time";
        int reward = AppContainer.Instance is { } container && container.SafeGetComponent(out WalletsFacade wallets) ? wallets.RoundReward.Amount : 0;
        return reward > 0 ? $"Reward paid: +{reward.ToString(System.Globalization.CultureInfo.CurrentCulture)}" : "No reward on this level";
    }
}
