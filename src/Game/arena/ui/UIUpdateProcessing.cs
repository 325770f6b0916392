using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;
using Modules.Utils;
using Modules.ViewHub;

namespace Modules.Coilclash.UI;

/// <summary>
/// Pushes the round into the HUD every frame: the timer and the final points from the level
/// controller, the leaderboard from the dragons, the bonus icons from the player, and a praise text
/// for each request (the request is always consumed, even with no praise widget on any screen).
/// </summary>
public sealed class UIUpdateProcessing : IEcsRunSystem
{
    EcsFilter<LeaderBoard> _leaderBoard = null!;
    EcsFilter<Timer> _levelTimer = null!;
    EcsFilter<FinalPlayerPoints> _finalPlayerPoints = null!;
    EcsFilter<BonusIcons> _bonus = null!;
    EcsFilter<UnityView, DragonHead> _dragons = null!;
    EcsFilter<LevelRunTimeData> _levelController = null!;
    EcsFilter<DragonHead, PlayerTag> _player = null!;
    EcsFilter<FlyingTextSignal> _flyingSignal = null!;
    EcsFilter<FlyingText> _flyingText = null!;

    // Reused from frame to frame; a new array is made only when the number of dragons changes.
    DragonHead[] _board = [];

    public void Run()
    {
        foreach (var i in _levelController)
        {
            ref var data = ref _levelController.Get1(i);
            foreach (var t in _levelTimer) _levelTimer.Get1(t).View?.SetTimerValue(data.LevelTimer);
            foreach (var p in _finalPlayerPoints) _finalPlayerPoints.Get1(p).View?.SetPoints(data.PlayerPoints);
            foreach (var b in _leaderBoard)
            {
                if (_leaderBoard.Get1(b).View is not { } board) continue;
                board.SetBoardValue(SortedDragons());
            }
        }

        foreach (var p in _player)
        {
            ref var head = ref _player.Get1(p);
            foreach (var b in _bonus)
            {
                ref var icons = ref _bonus.Get1(b);
                ShowBonus(icons.PointBonus, icons.PointBonusImage, head.PointBonusTimer, head.PointBonusDuration);
                ShowBonus(icons.SpeedBonus, icons.SpeedBonusImage, head.SpeedBonusTimer, head.SpeedBonusDuration);
                ShowBonus(icons.ShieldBonus, icons.ShieldBonusImage, head.ShieldBonusTimer, head.ShieldBonusDuration);
            }
        }

        foreach (var s in _flyingSignal)
        {
            foreach (var f in _flyingText) _flyingText.Get1(f).View?.RunText();
            _flyingSignal.GetEntity(s).Get<DestroyTag>();
        }
    }

    /// <summary>
    /// The dragons, most points first. Filling from the back of the filter and sorting stably means
    /// that of two dragons with equal points the one met later in the filter comes first.
    /// </summary>
    DragonHead[] SortedDragons()
    {
        int count = _dragons.GetEntitiesCount();
        if (_board.Length != count) _board = new DragonHead[count];
        for (int i = 0; i < count; i++) _board[count - 1 - i] = _dragons.Get2(i);
        // Insertion sort: stable, and a handful of dragons needs no more.
        for (int i = 1; i < count; i++)
        {
            var dragon = _board[i];
            int j = i - 1;
            while (j >= 0 && _board[j].Points < dragon.Points)
            {
                _board[j + 1] = _board[j];
                j--;
            }
            _board[j + 1] = dragon;
        }
        return _board;
    }

    static void ShowBonus(GameObject? icon, Image? fill, float timer, float duration)
    {
        if (timer > 0f)
        {
            if (icon is not null && !icon.activeSelf) icon.SetActive(true);
            // A bonus of no length would divide by zero; show it full while it runs.
            if (fill is not null) fill.fillAmount = duration > 0f ? timer / duration : 1f;
        }
        else if (icon is not null && icon.activeSelf)
        {
            icon.SetActive(false);
        }
    }
}
