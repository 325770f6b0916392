using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// The game's sounds through raylib's audio. The device is opened and every sound made and loaded
/// on a thread of its own, so that the window opens at once whatever the audio hardware does;
/// until that is done, and for good where no output could be opened, every call is silently
/// taken. Effects play through a few voices each (a start takes a free one, or the oldest);
/// music is a stream that fades in and out.
/// </summary>
internal sealed partial class RaylibAudio : IAudioDevice
{
    const float FadeInSeconds = 1.2f;
    const float FadeOutSeconds = 0.6f;

    readonly Logger _log;
    readonly SoundDefinition[] _definitions;
    readonly Thread? _loader;
    readonly Dictionary<string, EffectVoices> _effects = new(StringComparer.Ordinal);
    readonly Dictionary<string, MusicStream> _music = new(StringComparer.Ordinal);
    volatile bool _loaded;
    volatile bool _cancelled;
    bool _deviceOpen;
    bool _disposed;

    // What the game wants, and the stream that sounds now with its fade (0 silent, 1 full).
    string? _wantedMusic;
    bool _wantedPaused;
    float _wantedVolume;
    MusicStream? _playing;
    float _playingVolume;
    float _fade;

    /// <param name="tryOutput">Whether to open the audio output at all; by default only where the machine seems to have one.</param>
    public RaylibAudio(IReadOnlyList<SoundDefinition> sounds, Logger log, bool? tryOutput = null)
    {
        _log = log;
        _definitions = [.. sounds];
        if (!(tryOutput ?? AudioOutputProbe.MayHaveOutput()))
        {
            _log.Info("Sound: no audio output on this machine; the game plays silently.");
            Finished.Set();
            return;
        }
        _loader = new Thread(Load) { IsBackground = true, Name = "Sound loader", Priority = ThreadPriority.BelowNormal };
        _loader.Start();
    }

    public bool IsAudible => _loaded;

    /// <summary>Set once the loader is done, whether the sounds are in or no output could be opened; gone after <see cref="Dispose"/>.</summary>
    internal ManualResetEventSlim Finished { get; } = new();

    void Load()
    {
        try
        {
            AlsaQuiet.Apply();
            // raylib says why an output failed as a warning on standard output; the game says it once in its own log.
            SetTraceLogLevel(TraceLogLevel.Error);
            InitAudioDevice();
            SetTraceLogLevel(TraceLogLevel.Warning);
            _deviceOpen = IsAudioDeviceReady();
            if (!_deviceOpen)
            {
                _log.Info("Sound: the audio output could not be opened; the game plays silently.");
                return;
            }
            foreach (var sound in _definitions)
            {
                if (_cancelled) return;
                LoadOne(sound);
            }
            _loaded = !_cancelled;
        }
        catch (Exception e)
        {
            _log.Warning($"Sound: the sounds could not be loaded ({e.GetType().Name}: {e.Message}); the game plays silently.");
        }
        finally
        {
            Finished.Set();
        }
    }

    // A sound that cannot be made or loaded stays silent on its own; the others still play.
    void LoadOne(SoundDefinition sound)
    {
        try
        {
            var clip = sound.Make();
            if (sound.IsMusic) _music[sound.Name] = MusicStream.Load(clip);
            else _effects[sound.Name] = EffectVoices.Load(clip, Math.Clamp(sound.Voices, 1, 8));
        }
        catch (Exception e)
        {
            _log.Warning($"Sound: '{sound.Name}' could not be made ({e.GetType().Name}: {e.Message}); it stays silent.");
        }
    }

    public void PlayEffect(string name, float volume, float pitch)
    {
        if (!_loaded || _disposed || !_effects.TryGetValue(name, out var voices)) return;
        voices.Play(volume, pitch);
    }

    public void SetMusic(string? name, bool paused, float volume)
    {
        _wantedMusic = name;
        _wantedPaused = paused;
        _wantedVolume = volume;
    }

    public void Update(float unscaledDeltaTime)
    {
        if (!_loaded || _disposed) return;
        float dt = float.IsFinite(unscaledDeltaTime) ? Math.Clamp(unscaledDeltaTime, 0f, 0.25f) : 0f;
        MusicStream? wanted = _wantedMusic is not null && _music.TryGetValue(_wantedMusic, out var stream) ? stream : null;
        if (_playing is not null && _playing != wanted)
        {
            // Another loop, or none: the one playing fades out first, even while the game is paused.
            _fade -= dt / FadeOutSeconds;
            if (_fade <= 0f)
            {
                _playing.Stop();
                _playing = null;
            }
            else
            {
                _playing.Feed(_playingVolume * _fade);
            }
            return;
        }
        if (wanted is null) return;
        if (_playing is null)
        {
            _playing = wanted;
            _fade = 0f;
            wanted.Start();
        }
        if (_wantedPaused)
        {
            wanted.Pause();
            return;
        }
        wanted.Resume();
        _fade = MathF.Min(1f, _fade + dt / FadeInSeconds);
        _playingVolume = _wantedVolume;
        wanted.Feed(_playingVolume * _fade);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _cancelled = true;
        // A loader stuck in the audio system (a sound server that does not answer) is left behind: the process ends without it.
        if (_loader is not null && !Finished.Wait(TimeSpan.FromSeconds(1))) return;
        foreach (var voices in _effects.Values) voices.Unload();
        foreach (var stream in _music.Values) stream.Unload();
        _effects.Clear();
        _music.Clear();
        if (_deviceOpen) CloseAudioDevice();
        _deviceOpen = false;
        // The loader is done with it; one still stuck above sets it later, so it is kept there.
        Finished.Dispose();
    }
}
