/*
 * Stands in for a sound device in tests: nothing is played, but what the code under test asks for
 * can be read back. CreateVoice hands out a Voice and keeps the same object in Voices, in creation
 * order, so a test can inspect it later. Voices are not removed when disposed; they stay listed
 * with Disposed set.
 */
using Bubbles.Engine.Audio;

namespace Bubbles.Engine.Tests.Audio;

/// <summary>A device that keeps every voice, so tests can see volumes and play states.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public List<Voice> Voices { get; } = [];

    public string Name => "recording";

    public IAudioVoice CreateVoice(AudioClip clip, bool streamed)
    {
        var v = new Voice(clip, streamed);
        Voices.Add(v);
        return v;
    }

    public void Update() { }

    public void Dispose() { }

    internal sealed class Voice(AudioClip clip, bool streamed) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;
        public bool Streamed { get; } = streamed;
        public float Volume { get; private set; } = 1f;
        public float Pitch { get; private set; } = 1f;
        public int Starts { get; private set; }
        public bool Sounding { get; private set; }
        public bool Disposed { get; private set; }

        /// <summary>
        /// Starts counts calls to Play alone, so a Resume sets Sounding again without looking like
        /// a second start.
        /// </summary>
        public void Play() { Starts++; Sounding = true; }
        public void Pause() => Sounding = false;
        public void Resume() => Sounding = true;
        public void Stop() => Sounding = false;
        public void SetVolume(float volume) => Volume = volume;
        public void SetPitch(float pitch) => Pitch = pitch;
        public void Dispose() { Disposed = true; Sounding = false; }
    }
}
