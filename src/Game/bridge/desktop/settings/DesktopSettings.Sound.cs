namespace Modules.DesktopControls;

public sealed partial class DesktopSettings
{
    public const string MusicVolumeKey = "desktop_music_volume";
    public const string EffectsVolumeKey = "desktop_effects_volume";

    /// <summary>Volumes are kept in percent, in steps of <see cref="VolumeStep"/>.</summary>
    public const int VolumeStep = 10;

    public const int DefaultMusicVolume = 50;
    public const int DefaultEffectsVolume = 80;

    /// <summary>The music's volume, 0–100 percent.</summary>
    public int MusicVolume { get; private set; } = DefaultMusicVolume;

    /// <summary>The effects' volume, 0–100 percent.</summary>
    public int EffectsVolume { get; private set; } = DefaultEffectsVolume;

    void LoadSound()
    {
        MusicVolume = StoredVolume(MusicVolumeKey, DefaultMusicVolume);
        EffectsVolume = StoredVolume(EffectsVolumeKey, DefaultEffectsVolume);
        ApplyVolumes();
    }

    public void SetMusicVolume(int percent)
    {
        MusicVolume = Math.Clamp(percent, 0, 100);
        ApplyVolumes();
        Store(MusicVolumeKey, MusicVolume);
    }

    public void SetEffectsVolume(int percent)
    {
        EffectsVolume = Math.Clamp(percent, 0, 100);
        ApplyVolumes();
        Store(EffectsVolumeKey, EffectsVolume);
    }

    /// <summary>Hands the volumes to the running engine's sound.</summary>
    public void ApplyVolumes()
    {
        if (EngineContext.CurrentOrNull is not { } context) return;
        context.Platform.Audio.MusicVolume = MusicVolume / 100f;
        context.Platform.Audio.EffectsVolume = EffectsVolume / 100f;
    }

    // A volume outside 0–100 (a hand-edited file) reads as the default.
    static int StoredVolume(string key, int fallback)
    {
        int stored = PlayerPrefs.GetInt(key, fallback);
        return stored is >= 0 and <= 100 ? stored : fallback;
    }
}
