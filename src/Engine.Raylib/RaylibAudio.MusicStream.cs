using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

internal sealed unsafe partial class RaylibAudio
{
    /// <summary>A music loop streamed from a WAV image in unmanaged memory, which the stream reads from for as long as it lives.</summary>
    sealed class MusicStream
    {
        readonly Music _music;
        readonly byte* _data;
        bool _paused;
        float _volume = -1f;

        MusicStream(Music music, byte* data)
        {
            _music = music;
            _data = data;
        }

        public static MusicStream Load(SoundClip clip)
        {
            byte[] wav = WavFile.ToBytes(clip);
            var data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(data, wav.Length));
            Music music;
            fixed (byte* type = ".wav\0"u8) music = LoadMusicStreamFromMemory((sbyte*)type, data, wav.Length);
            music.Looping = true;
            return new MusicStream(music, data);
        }

        /// <summary>From the beginning, silent until fed a volume.</summary>
        public void Start()
        {
            StopMusicStream(_music);
            SetMusicVolume(_music, 0f);
            _volume = 0f;
            PlayMusicStream(_music);
            _paused = false;
        }

        public void Pause()
        {
            if (_paused) return;
            PauseMusicStream(_music);
            _paused = true;
        }

        public void Resume()
        {
            if (!_paused) return;
            ResumeMusicStream(_music);
            _paused = false;
        }

        /// <summary>Sets the volume and tops up the stream's buffers; once a frame while it plays.</summary>
        public void Feed(float volume)
        {
            if (volume != _volume)
            {
                SetMusicVolume(_music, volume);
                _volume = volume;
            }
            if (!_paused) UpdateMusicStream(_music);
        }

        public void Stop()
        {
            StopMusicStream(_music);
            _paused = false;
        }

        public void Unload()
        {
            UnloadMusicStream(_music);
            NativeMemory.Free(_data);
        }
    }
}
