namespace Bubbles.Engine.Audio;

/// <summary>
/// The silent device used when there is no sound card (CI, headless runs). Timing is the engine's, so
/// sources start, loop and end exactly as with a real device; every start is recorded.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Func<double> _clock;
    private const int Kept = 256;
    // Room for every kept record up front, so recording never allocates during play.
    private readonly List<AudioPlayRecord> _plays = new(Kept);

    public NullAudioBackend(Func<double>? clock = null) => _clock = clock ?? (() => 0d);

    public string Name => "null";

    /// <summary>Every voice start in order (the last 256).</summary>
    public IReadOnlyList<AudioPlayRecord> Plays => _plays;

    public IAudioVoice CreateVoice(AudioClip clip, bool streamed) => new Voice(this, clip);

    public void Update() { }

    public void Dispose() { }

    private void Record(AudioPlayRecord record)
    {
        if (_plays.Count >= Kept) _plays.RemoveAt(0);
        _plays.Add(record);
    }

    private sealed class Voice(NullAudioBackend owner, AudioClip clip) : IAudioVoice
    {
        private float _volume = 1f;
        private float _pitch = 1f;

        public void Play() => owner.Record(new AudioPlayRecord(clip.Name, _volume, _pitch, owner._clock()));
        public void Pause() { }
        public void Resume() { }
        public void Stop() { }
        public void SetVolume(float volume) => _volume = volume;
        public void SetPitch(float pitch) => _pitch = pitch;
        public void Dispose() { }
    }
}
