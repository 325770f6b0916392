using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

internal sealed unsafe partial class RaylibAudio
{
    /// <summary>One effect loaded once, and a few aliases of it that can sound at the same time.</summary>
    sealed class EffectVoices
    {
        readonly Sound[] _voices;
        int _next;

        EffectVoices(Sound[] voices) => _voices = voices;

        public static EffectVoices Load(SoundClip clip, int count)
        {
            var pcm = clip.ToPcm16();
            Sound sound;
            fixed (short* data = pcm)
            {
                // raylib copies the samples into the device's format; the array may go afterwards.
                var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
                sound = LoadSoundFromWave(wave);
            }
            if (sound.FrameCount == 0)
            {
                // No samples (an empty clip, or raylib could not make its buffer): an alias would
                // read a buffer that is not there. raylib frees a missing buffer as nothing.
                UnloadSound(sound);
                throw new InvalidOperationException("the audio system made no samples of it");
            }
            var voices = new Sound[count];
            voices[0] = sound;
            for (int i = 1; i < count; i++) voices[i] = LoadSoundAlias(sound);
            return new EffectVoices(voices);
        }

        public void Play(float volume, float pitch)
        {
            // A free voice if there is one; otherwise the one whose turn it is starts over.
            int chosen = _next;
            for (int i = 0; i < _voices.Length; i++)
            {
                int candidate = (_next + i) % _voices.Length;
                if (!IsSoundPlaying(_voices[candidate]))
                {
                    chosen = candidate;
                    break;
                }
            }
            _next = (chosen + 1) % _voices.Length;
            var voice = _voices[chosen];
            SetSoundVolume(voice, volume);
            SetSoundPitch(voice, pitch);
            PlaySound(voice);
        }

        public void Unload()
        {
            for (int i = _voices.Length - 1; i >= 1; i--) UnloadSoundAlias(_voices[i]);
            UnloadSound(_voices[0]);
        }
    }
}
