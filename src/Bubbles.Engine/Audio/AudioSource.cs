using Bubbles.Engine.Core;

namespace Bubbles.Engine.Audio;

/// <summary>
/// Plays clips from an object: one main voice (Play, Pause, UnPause, Stop; optionally looping) and any
/// number of one-shot voices (<see cref="PlayOneShot"/>, one voice each). Time runs on the world's
/// unscaled clock; a clip that is not looping ends after its length divided by the pitch. Deactivating
/// the object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private IAudioVoice? _main;
    private double _mainTime;
    private bool _mainPlaying;
    private bool _paused;
    private List<OneShot> _oneShots = [];
    internal bool Registered;

    /// <summary>Every sound source that exists in the current world, inactive ones included.</summary>
    public static List<AudioSource> All => AudioSystem.Of(Core.World.Current).FindAllSources();

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _main?.Dispose();
            _main = null;
            _clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    /// <summary>Playback speed; also shortens or stretches the clip's time.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.01f, 4f);
            _main?.SetPitch(_pitch);
            foreach (var shot in _oneShots) shot.Voice.SetPitch(_pitch);
        }
    }

    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it; its clips run on.</summary>
    public bool Mute
    {
        get => _mute;
        set { _mute = value; ApplyVolume(); }
    }

    /// <summary>Ask the device to stream the clip (long music) instead of loading it whole.</summary>
    public bool Streaming { get; set; }

    /// <summary>True while the main clip or a one-shot plays (paused counts as not playing).</summary>
    public bool IsPlaying => !_paused && (_mainPlaying || _oneShots.Count > 0);

    public bool IsPaused => _paused;

    /// <summary>Seconds into the main clip.</summary>
    public float Time => (float)_mainTime;

    /// <summary>One-shot voices still sounding.</summary>
    public int OneShotCount => _oneShots.Count;

    private float EffectiveVolume(float scale) => _mute ? 0f : Math.Clamp(_volume * scale, 0f, 1f);

    /// <summary>Starts the clip from the beginning on the main voice.</summary>
    public void Play()
    {
        if (_clip is null || !CanSound()) return;
        var system = AudioSystem.Of(World);
        _main ??= system.Backend.CreateVoice(_clip, Streaming);
        _main.SetVolume(EffectiveVolume(1f));
        _main.SetPitch(_pitch);
        _main.Stop();
        _main.Play();
        _mainTime = 0;
        _mainPlaying = true;
        if (_paused) ResumeAll();
        system.NotePlaying(this);
    }

    /// <summary>Plays a clip once on a voice of its own, beside the main clip.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanSound()) return;
        var system = AudioSystem.Of(World);
        var voice = system.Backend.CreateVoice(clip, streamed: false);
        var scale = Math.Max(0f, volumeScale);
        voice.SetVolume(EffectiveVolume(scale));
        voice.SetPitch(_pitch);
        voice.Play();
        if (_paused) ResumeAll();
        _oneShots.Add(new OneShot(voice, clip, scale));
        system.NotePlaying(this);
    }

    public void Pause()
    {
        if (_paused || (!_mainPlaying && _oneShots.Count == 0)) return;
        _paused = true;
        if (_mainPlaying) _main?.Pause();
        foreach (var shot in _oneShots) shot.Voice.Pause();
    }

    public void UnPause()
    {
        if (_paused) ResumeAll();
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var shot in _oneShots) shot.Voice.Dispose();
        _oneShots.Clear();
        _paused = false;
    }

    private void ResumeAll()
    {
        _paused = false;
        if (_mainPlaying) _main?.Resume();
        foreach (var shot in _oneShots) shot.Voice.Resume();
    }

    private void StopMain()
    {
        if (_mainPlaying) _main?.Stop();
        _mainPlaying = false;
        _mainTime = 0;
    }

    private bool CanSound() => IsAlive && GameObject.ActiveInHierarchy && Enabled;

    private void ApplyVolume()
    {
        _main?.SetVolume(EffectiveVolume(1f));
        foreach (var shot in _oneShots) shot.Voice.SetVolume(EffectiveVolume(shot.Scale));
    }

    /// <summary>Moves the clips on by real seconds; false when nothing is left to play.</summary>
    internal bool Advance(float seconds)
    {
        if (_paused) return _mainPlaying || _oneShots.Count > 0;
        var step = seconds * _pitch;
        if (_mainPlaying && _clip is not null)
        {
            _mainTime += step;
            if (_mainTime >= _clip.Length)
            {
                if (Loop && _clip.Length > 0f)
                {
                    _mainTime %= _clip.Length;
                    _main?.Stop();
                    _main?.Play();
                }
                else
                {
                    StopMain();
                }
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            shot.Time += step;
            if (shot.Time < shot.Clip.Length) continue;
            shot.Voice.Dispose();
            _oneShots.RemoveAt(i);
        }
        return _mainPlaying || _oneShots.Count > 0;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        _main?.Dispose();
        _main = null;
    }

    protected override void OnCloned(Component original)
    {
        // Voices belong to the original; the copy starts silent.
        _main = null;
        _mainPlaying = false;
        _mainTime = 0;
        _paused = false;
        _oneShots = [];
        Registered = false;
    }

    private sealed class OneShot(IAudioVoice voice, AudioClip clip, float scale)
    {
        public IAudioVoice Voice { get; } = voice;
        public AudioClip Clip { get; } = clip;
        public float Scale { get; } = scale;
        public double Time { get; set; }
    }
}
