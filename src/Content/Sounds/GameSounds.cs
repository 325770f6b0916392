using Modules.DesktopControls;

namespace Coilclash.Content.Sounds;

/// <summary>
/// The game's sounds, registered by name with an engine: each is made by our own synthesis when
/// an audio device loads it (never at start-up on the main thread, and never without speakers).
/// The volumes set them against each other; the player's volumes come on top.
/// </summary>
public static class GameSounds
{
    public static void Register(EngineContext context)
    {
        var audio = context.Platform.Audio;
        Effect(audio, SoundCues.Eat, EffectSounds.Eat, volume: 0.45f, voices: 4, minInterval: 0.05f);
        Effect(audio, SoundCues.PointBonus, EffectSounds.PointBonus, volume: 0.6f);
        Effect(audio, SoundCues.SpeedBonus, EffectSounds.SpeedBonus, volume: 0.6f);
        Effect(audio, SoundCues.ShieldBonus, EffectSounds.ShieldBonus, volume: 0.6f);
        Effect(audio, SoundCues.BonusEnds, EffectSounds.BonusEnds, volume: 0.45f, minInterval: 0.3f);
        Effect(audio, SoundCues.Kill, EffectSounds.Kill, volume: 0.75f, minInterval: 0.1f);
        Effect(audio, SoundCues.Death, EffectSounds.Death, volume: 0.7f, voices: 1, minInterval: 1f);
        Effect(audio, SoundCues.RoundStart, EffectSounds.RoundStart, volume: 0.5f, voices: 1, minInterval: 0.5f);
        // The win effect is asked for again whenever its sparkle has burnt out; one chord is enough.
        Effect(audio, SoundCues.Win, EffectSounds.Win, volume: 0.7f, voices: 1, minInterval: 4f);
        Effect(audio, SoundCues.Loss, EffectSounds.Loss, volume: 0.65f, voices: 1, minInterval: 2f);
        Effect(audio, SoundCues.CountdownTick, EffectSounds.CountdownTick, volume: 0.5f, minInterval: 0.2f);
        Effect(audio, SoundCues.CountdownLast, EffectSounds.CountdownLast, volume: 0.55f, minInterval: 0.2f);
        Effect(audio, SoundCues.Click, EffectSounds.Click, volume: 0.35f, minInterval: 0.04f);
        audio.Register(new SoundDefinition(SoundCues.PlayMusic, () => MusicLoop.Make(SoundCues.PlayMusic)) { IsMusic = true, Volume = 0.5f, Voices = 1 });
        ButtonSounds.Install(context);
    }

    static void Effect(AudioService audio, string name, Func<string, SoundClip> make, float volume, int voices = 2, float minInterval = 0.08f)
        => audio.Register(new SoundDefinition(name, () => make(name)) { Volume = volume, Voices = voices, MinInterval = minInterval });
}
