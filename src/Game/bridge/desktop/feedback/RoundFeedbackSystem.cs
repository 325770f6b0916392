using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;

namespace Modules.DesktopControls;

/// <summary>
/// Puts the round's death and kill lines on the HUD from what the collisions noted on the level
/// controller: the cause of the player's death once, and a line for every new bite. A new level
/// controller (a new round) clears both.
/// </summary>
public sealed class RoundFeedbackSystem : IEcsRunSystem
{
    EcsFilter<LevelRunTimeData> _level = null!;
    EcsFilter<RoundLines> _lines = null!;

    EcsEntity _round;
    int _bitesShown;
    bool _deathShown;

    public void Run()
    {
        if (_level.IsEmpty()) return;
        var level = _level.GetEntity(0);
        if (level != _round)
        {
            _round = level;
            _bitesShown = 0;
            _deathShown = false;
            foreach (var i in _lines) _lines.Get1(i).View?.Clear();
        }

        if (level.Has<PlayerBites>())
        {
            ref var bites = ref level.Get<PlayerBites>();
            if (bites.Count > _bitesShown)
            {
                _bitesShown = bites.Count;
                string line = RoundTexts.KillLine(bites.LastVictim);
                foreach (var i in _lines) _lines.Get1(i).View?.ShowKill(line);
            }
        }

        if (!_deathShown && level.Has<PlayerDeath>())
        {
            ref var death = ref level.Get<PlayerDeath>();
            if (death.Cause == DeathCause.None) return;
            _deathShown = true;
            string line = RoundTexts.DeathLine(death.Cause, death.By);
            foreach (var i in _lines) _lines.Get1(i).View?.ShowDeath(line);
        }
    }
}
