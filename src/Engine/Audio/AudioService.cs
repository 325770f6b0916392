namespace Coilclash.Engine;

/// <summary>
/// The game's sounds in one engine: the named sounds the content registers, the player's music
/// and effects volumes, and what should be playing. It asks its <see cref="Device"/> to play;
/// without one (headless, tests, no audio hardware) everything is taken and nothing sounds. An
/// effect started again sooner than its <see cref="SoundDefinition.MinInterval"/> is dropped, so
/// fifty pick-ups in one frame make one sound.
/// </summary>
public sealed class AudioService
{
    readonly Logger _log;
    readonly TimeState _time;
    readonly List<SoundDefinition> _definitions = new();
    readonly Dictionary<string, Slot> _slots = new(StringComparer.Ordinal);
    readonly HashSet<string> _unknownReported = new(StringComparer.Ordinal);
    IAudioDevice _device = SilentAudioDevice.Instance;
    float _effectsVolume = 1f;
    float _musicVolume = 1f;
    string? _music;
    bool _musicPaused;

    internal AudioService(Logger log, TimeState time)
    {
        _log = log;
        _time = time;
    }

    /// <summary>What plays the sounds; the silent stand-in unless the host sets one. Setting one hands it the music that should be playing.</summary>
    public IAudioDevice Device
    {
        get => _device;
        set
        {
            _device = value ?? SilentAudioDevice.Instance;
            PushMusic();
        }
    }

    /// <summary>The registered sounds, in the order they were registered.</summary>
    public IReadOnlyList<SoundDefinition> Sounds => _definitions;

    /// <summary>The effects' volume, 0–1.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = Volume(value);
    }

    /// <summary>The music's volume, 0–1; a change applies to the music playing at once.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            float volume = Volume(value);
            if (volume == _musicVolume) return;
            _musicVolume = volume;
            PushMusic();
        }
    }

    /// <summary>The music that should be playing, or null.</summary>
    public string? Music => _music;

    /// <summary>Whether the music is held where it is (the game's time stands still).</summary>
    public bool MusicPaused
    {
        get => _musicPaused;
        set
        {
            if (value == _musicPaused) return;
            _musicPaused = value;
            PushMusic();
        }
    }

    /// <summary>Effects started, after the rate limits (tests and tools count here).</summary>
    public int PlayedCount { get; private set; }

    /// <summary>Raised for every effect started, with its pitch, whether or not a device sounds it.</summary>
    public event Action<string, float>? Played;

    /// <summary>Adds a sound, or replaces the one of the same name. A device loads the sounds registered before it was set.</summary>
    public void Register(SoundDefinition sound)
    {
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentException.ThrowIfNullOrEmpty(sound.Name);
        if (_slots.TryGetValue(sound.Name, out var slot))
        {
            _definitions[_definitions.IndexOf(slot.Definition)] = sound;
            slot.Definition = sound;
            return;
        }
        _definitions.Add(sound);
        _slots[sound.Name] = new Slot(sound);
    }

    /// <summary>
    /// Starts an effect at a pitch (1 as made); false when there is no such effect or it started
    /// less than its minimum interval ago.
    /// </summary>
    public bool Play(string name, float pitch = 1f)
    {
        if (!TryFind(name, out var slot) || slot.Definition.IsMusic) return false;
        double now = _time.unscaledTime;
        if (now - slot.LastStarted < slot.Definition.MinInterval) return false;
        slot.LastStarted = now;
        PlayedCount++;
        float volume = _effectsVolume * Volume(slot.Definition.Volume);
        if (volume > 0f) _device.PlayEffect(name, volume, float.IsFinite(pitch) && pitch > 0f ? pitch : 1f);
        Played?.Invoke(name, pitch);
        return true;
    }

    /// <summary>Starts a music loop from its beginning, unless it is the one playing already.</summary>
    public void PlayMusic(string name)
    {
        if (!TryFind(name, out var slot) || !slot.Definition.IsMusic || name == _music) return;
        _music = name;
        PushMusic();
    }

    public void StopMusic()
    {
        if (_music is null) return;
        _music = null;
        PushMusic();
    }

    void PushMusic()
    {
        float volume = _music is not null && _slots.TryGetValue(_music, out var slot) ? _musicVolume * Volume(slot.Definition.Volume) : 0f;
        _device.SetMusic(_music, _musicPaused, volume);
    }

    bool TryFind(string name, out Slot slot)
    {
        if (name is not null && _slots.TryGetValue(name, out slot!)) return true;
        slot = null!;
        // A name no content registered is a mistake in the code; said once, then quietly ignored.
        if (name is not null && _unknownReported.Add(name)) _log.Warning($"Sound: there is no sound named '{name}'.");
        return false;
    }

    static float Volume(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    sealed class Slot(SoundDefinition definition)
    {
        public SoundDefinition Definition = definition;
        public double LastStarted = double.NegativeInfinity;
    }
}
