/*
 * Checks which sounds SoundCueSystem plays, at what pitch, and when the music runs, pauses or
 * stops. The constructor registers the sounds, subscribes to the audio service and sets up a level
 * and a player. Each Frame lets game time pass, applies one change, runs the system once and then
 * removes that frame's signals. Signal and Enter queue those removals in _endOfFrame, so they
 * belong inside the action given to Frame.
 */
using Coilclash.Content.Sounds;
using Coilclash.Game.Tests.arena;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.LevelController;
using Modules.DesktopControls;
using Modules.EventGroup;

namespace Coilclash.Game.Tests.bridge.desktop.sound;

/// <summary>The round's sounds, heard from the signals a hand-made round raises.</summary>
public sealed class SoundCueSystemTests : IDisposable
{
    readonly Arena _arena;
    readonly List<(string Name, float Pitch)> _heard = new();
    /// <summary>
    /// Removals queued by Signal and Enter, run and emptied by Frame after the system's pass.
    /// </summary>
    readonly List<Action> _endOfFrame = new();
    EcsEntity _level;
    EcsEntity _player;

    public SoundCueSystemTests()
    {
        _arena = ArenaBuilder.Only(new SoundCueSystem()).Build();
        GameSounds.Register(Game.Context);
        Audio.Service.Played += (name, pitch) => _heard.Add((name, pitch));
        _arena.Start();
        NewRound();
    }

    public void Dispose() => _arena.Dispose();

    TestGame Game => _arena.Game;

    AudioService Sound => Game.Context.Platform.Audio;

    /// <summary>
    /// Evaluated anew at each use, so it reflects _heard as it stands then, also after a Clear.
    /// </summary>
    IEnumerable<string> Heard => _heard.Select(h => h.Name);

    void NewRound()
    {
        _level = _arena.World.NewEntity();
        _level.Get<LevelRunTimeData>().LevelTimer = 60f;
        _player = _arena.World.NewEntity();
        _player.Get<DragonHead>();
        _player.Get<PlayerTag>();
    }

    /// <summary>One frame: something happens, the system runs, the frame's signals go.</summary>
    void Frame(Action? happen = null, int framesBefore = 6)
    {
        // Time passes before the change, so framesBefore sets the gap since the previous event,
        // which the eating pitch depends on.
        Game.RunFrames(framesBefore);
        happen?.Invoke();
        _arena.Run();
        // Runs after the system, so a signal is there for exactly one pass and cannot be heard
        // again in the next Frame.
        foreach (var end in _endOfFrame) end();
        _endOfFrame.Clear();
    }

    void Signal<T>(EcsEntity entity, T value) where T : struct
    {
        entity.Get<T>() = value;
        _endOfFrame.Add(() => entity.Del<T>());
    }

    void Enter<T>() where T : struct
    {
        // Only StateEnter is taken away afterwards; the state itself stays, and so the round goes
        // on being in play over later frames.
        var state = StateFactory.CreateState<T>(_arena.World);
        _endOfFrame.Add(() => state.Del<StateEnter>());
    }

    [Fact]
    public void The_players_round_Should_sound_at_each_thing_that_happens_to_it_and_an_enemys_bonus_not()
    {
        var enemy = _arena.World.NewEntity();
        enemy.Get<DragonHead>();
        Frame();
        Assert.Empty(_heard);

        Frame(Enter<GamePlayState>);
        Frame(() => _player.Get<DragonHead>().Points = 1);
        Frame(() => _player.Get<DragonHead>().Points = 2, framesBefore: 4);   // quickly again: a step up the scale
        // Points jump by two here, yet one pass gives one eating sound.
        Frame(() => _player.Get<DragonHead>().Points = 4, framesBefore: 4);
        Frame(() => _player.Get<DragonHead>().Points = 5, framesBefore: 60);  // after a pause: back to the bottom
        Frame(() => Signal(_player, new PlayBonusVFXSignal { BonusType = new SpeedBonus(1.5f, 5f) }));
        Frame(() => Signal(_player, new PlayBonusVFXSignal { BonusType = new PointBonus(2, 5f) }));
        Frame(() => Signal(_player, new PlayBonusVFXSignal { BonusType = new ShieldBonus(5f) }));
        // The enemy gets a bonus, loses one and scores within one frame, and none of it may appear
        // in the expected list.
        Frame(() =>
        {
            Signal(enemy, new PlayBonusVFXSignal { BonusType = new ShieldBonus(5f) });
            Signal(enemy, new StopPowerUpVFXSignal { BonusType = BonusType.Shield });
            enemy.Get<DragonHead>().Points = 9;
        });
        Frame(() => Signal(_player, new StopPowerUpVFXSignal { BonusType = BonusType.Speed }));
        Frame(() => _level.Get<PlayerBites>().Count = 1);
        Frame();                                                              // the same bite is not heard twice
        Frame(() => _level.Get<PlayerBites>().Count = 2);
        Frame(() => Signal(_player, new PlayWinVFXSignal()));

        Assert.Equal(
            [SoundCues.RoundStart, SoundCues.Eat, SoundCues.Eat, SoundCues.Eat, SoundCues.Eat, SoundCues.SpeedBonus, SoundCues.PointBonus,
                SoundCues.ShieldBonus, SoundCues.BonusEnds, SoundCues.Kill, SoundCues.Kill, SoundCues.Win],
            Heard);
        float[] eats = [.. _heard.Where(h => h.Name == SoundCues.Eat).Select(h => h.Pitch)];
        // Each quick bite rises two semitones: 1, then 2^(2/12), about 1.12, then 2^(4/12), about
        // 1.26. The 60-frame gap brings the fourth back to 1.
        Assert.Equal([1f, MathF.Pow(2f, 2f / 12f), MathF.Pow(2f, 4f / 12f), 1f], eats);
    }

    [Fact]
    public void A_death_Should_be_heard_once_then_the_loss_and_a_new_round_Should_start_counting_afresh()
    {
        // The count goes from 0 to 3 in one step and is still heard as a single kill.
        Frame(() => _level.Get<PlayerBites>().Count = 3);
        Frame(() =>
        {
            // The player's entity goes in the same frame, so the death has to be heard from the
            // level's component.
            _level.Get<PlayerDeath>().Cause = DeathCause.Wall;
            _player.Destroy();
        });
        // PlayerDeath is still on the level here, and must not sound a second time.
        Frame();
        Frame(Enter<RoundFailedState>);
        Assert.Equal([SoundCues.Kill, SoundCues.Death, SoundCues.Loss], Heard);

        _level.Destroy();
        NewRound();
        _heard.Clear();
        // A count of 1 is below the last round's 3, so this kill is heard only if the remembered
        // count was reset with the new level.
        Frame(() => _level.Get<PlayerBites>().Count = 1);
        Frame(() => _level.Get<PlayerDeath>().Cause = DeathCause.Obstacle, framesBefore: 60);
        Assert.Equal([SoundCues.Kill, SoundCues.Death], Heard);
    }

    [Fact]
    public void The_music_Should_play_while_the_round_runs_hold_while_the_games_time_stands_still_and_stop_with_the_round()
    {
        Frame();
        Assert.Null(Sound.Music); // the title over the level is quiet

        Frame(Enter<GamePlayState>);
        Assert.Equal((SoundCues.PlayMusic, false), (Sound.Music, Sound.MusicPaused));

        // Pausing and a time scale of 0 are tried one at a time, as either alone must hold the
        // music.
        Time.paused = true;                // the pause menu
        Frame();
        Assert.True(Sound.MusicPaused);
        Time.paused = false;
        Time.timeScale = 0f;               // an ad
        Frame();
        Assert.True(Sound.MusicPaused);
        Time.timeScale = 1f;
        Frame();
        Assert.Equal((SoundCues.PlayMusic, false), (Sound.Music, Sound.MusicPaused));

        Frame(() => _level.Get<LevelRunTimeData>().LevelTimer = 0f); // time is up: the win or the loss sounds alone
        Assert.Null(Sound.Music);
        // Puts time back on the clock before the player is removed, so that an expired timer is
        // not what keeps the music off.
        Frame(() => _level.Get<LevelRunTimeData>().LevelTimer = 10f);
        Frame(() => _player.Destroy());
        Assert.Null(Sound.Music);
    }
}
