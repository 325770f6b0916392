using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.LevelController;
using Modules.EventGroup;

namespace Modules.DesktopControls;

/// <summary>
/// Plays the round's sounds from what the frame's systems raised, without taking part in any of
/// it: the player's dragon eating (a little higher with each bite in quick succession), taking
/// and losing a bonus, biting another dragon and dying; the start, the win and the loss of a
/// round; and the music while a round is in play, held while the game's time stands still. Runs
/// after every other module of the frame, so that it hears each signal before the frame ends.
/// </summary>
public sealed class SoundCueSystem : IEcsRunSystem
{
    /// <summary>Bites closer together than this climb the scale.</summary>
    const float ComboSeconds = 0.7f;

    // The eating sound walks up a major pentatonic scale, in semitones.
    static readonly int[] _comboSteps = [0, 2, 4, 7, 9, 12, 14, 16];

    EcsFilter<DragonHead, PlayerTag> _player = null!;
    EcsFilter<DragonHead, PlayerTag, PlayBonusVFXSignal> _bonusTaken = null!;
    EcsFilter<DragonHead, PlayerTag, StopPowerUpVFXSignal> _bonusEnded = null!;
    EcsFilter<DragonHead, PlayerTag, PlayWinVFXSignal> _won = null!;
    EcsFilter<LevelRunTimeData> _level = null!;
    EcsFilter<GamePlayState> _playing = null!;
    EcsFilter<GamePlayState, StateEnter> _started = null!;
    EcsFilter<RoundFailedState, StateEnter> _lost = null!;

    EcsEntity _round;
    int _points = -1;
    int _bites;
    bool _deathHeard;
    float _lastBite = float.NegativeInfinity;
    int _combo;

    public void Run()
    {
        var audio = Audio.Service;
        TrackRound();
        if (!_started.IsEmpty()) audio.Play(SoundCues.RoundStart);
        PlayerSounds(audio);
        RoundSounds(audio);
        if (!_lost.IsEmpty()) audio.Play(SoundCues.Loss);
        Music(audio);
    }

    // A new level controller is a new round: what was counted of the last one goes.
    void TrackRound()
    {
        var level = _level.IsEmpty() ? default : _level.GetEntity(0);
        if (level == _round) return;
        _round = level;
        _points = -1;
        _bites = 0;
        _deathHeard = false;
        _combo = 0;
    }

    void PlayerSounds(AudioService audio)
    {
        if (_player.IsEmpty())
        {
            _points = -1;
            return;
        }
        int points = _player.Get1(0).Points;
        if (_points >= 0 && points > _points) Bite(audio);
        _points = points;

        foreach (var i in _bonusTaken)
        {
            string? cue = _bonusTaken.Get3(i).BonusType switch
            {
                PointBonus => SoundCues.PointBonus,
                SpeedBonus => SoundCues.SpeedBonus,
                ShieldBonus => SoundCues.ShieldBonus,
                _ => null,
            };
            if (cue is not null) audio.Play(cue);
        }
        if (!_bonusEnded.IsEmpty()) audio.Play(SoundCues.BonusEnds);
        if (!_won.IsEmpty()) audio.Play(SoundCues.Win);
    }

    void Bite(AudioService audio)
    {
        float now = Time.unscaledTime;
        int combo = now - _lastBite <= ComboSeconds ? Math.Min(_combo + 1, _comboSteps.Length - 1) : 0;
        // A bite too soon after the last sound is not heard, and so does not climb the scale either.
        if (!audio.Play(SoundCues.Eat, MathF.Pow(2f, _comboSteps[combo] / 12f))) return;
        _combo = combo;
        _lastBite = now;
    }

    void RoundSounds(AudioService audio)
    {
        if (_round.IsNull() || !_round.IsAlive()) return;
        if (_round.Has<PlayerBites>())
        {
            int bites = _round.Get<PlayerBites>().Count;
            if (bites > _bites) audio.Play(SoundCues.Kill);
            _bites = bites;
        }
        if (!_deathHeard && _round.Has<PlayerDeath>() && _round.Get<PlayerDeath>().Cause != DeathCause.None)
        {
            _deathHeard = true;
            audio.Play(SoundCues.Death);
        }
    }

    // The loop plays while the player's dragon is alive in a round whose clock still runs.
    void Music(AudioService audio)
    {
        bool inPlay = !_playing.IsEmpty() && !_player.IsEmpty() && !_level.IsEmpty() && _level.Get1(0).LevelTimer > 0f;
        if (inPlay) audio.PlayMusic(SoundCues.PlayMusic);
        else audio.StopMusic();
        audio.MusicPaused = Time.paused || Time.timeScale <= 0f;
    }
}
