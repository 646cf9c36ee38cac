using Bubbles.Engine.Audio;
using Bubbles.Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Bubbles.Engine.Raylib.Audio;

/// <summary>
/// Plays the engine's voices on the sound card. Each clip file is loaded once; every voice is an alias
/// of it, so one clip can sound several times at once. Streamed clips (music) get their own stream.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private static RaylibAudioBackend? _shared;
    private static bool _noDevice;
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly List<RaylibMusicVoice> _streams = [];
    private bool _disposed;

    private RaylibAudioBackend() { }

    public string Name => "raylib";

    /// <summary>Opens the sound card once per process; null when there is none (a CI machine).</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        if (_shared is { _disposed: false }) return _shared;
        // Asking again would only repeat the driver's complaints; a machine does not grow a sound card.
        if (_noDevice) return null;
        if (!SoundCardProbe.MayHaveDevice())
        {
            _noDevice = true;
            Log.Info("No sound device; sounds play silently.");
            return null;
        }
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            _noDevice = true;
            Log.Info("No sound device; sounds play silently.");
            return null;
        }
        return _shared = new RaylibAudioBackend();
    }

    /// <summary>Makes every world that has no device yet use the sound card when there is one.</summary>
    public static void Install() => AudioSystem.BackendFactory = TryOpen;

    public IAudioVoice CreateVoice(AudioClip clip, bool streamed)
    {
        if (_disposed || clip.FilePath is null) return new SilentVoice();
        if (streamed)
        {
            var music = RL.LoadMusicStream(clip.FilePath);
            if (!RL.IsMusicValid(music)) return Failed(clip);
            music.Looping = false;
            var voice = new RaylibMusicVoice(this, music);
            _streams.Add(voice);
            return voice;
        }
        if (!_sounds.TryGetValue(clip.FilePath, out var sound))
        {
            if (_failed.Contains(clip.FilePath)) return new SilentVoice();
            sound = RL.LoadSound(clip.FilePath);
            if (!RL.IsSoundValid(sound)) return Failed(clip);
            _sounds[clip.FilePath] = sound;
        }
        return new RaylibSoundVoice(RL.LoadSoundAlias(sound));
    }

    private SilentVoice Failed(AudioClip clip)
    {
        if (_failed.Add(clip.FilePath!)) Log.Warning($"Sound \"{clip.FilePath}\" could not be loaded by the device; it plays silently.");
        return new SilentVoice();
    }

    internal void Forget(RaylibMusicVoice voice) => _streams.Remove(voice);

    public void Update()
    {
        for (var i = 0; i < _streams.Count; i++) _streams[i].Pump();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var stream in _streams.ToArray()) stream.Dispose();
        foreach (var sound in _sounds.Values) RL.UnloadSound(sound);
        _sounds.Clear();
        RL.CloseAudioDevice();
        if (_shared == this) _shared = null;
    }

    private sealed class SilentVoice : IAudioVoice
    {
        public void Play() { }
        public void Pause() { }
        public void Resume() { }
        public void Stop() { }
        public void SetVolume(float volume) { }
        public void SetPitch(float pitch) { }
        public void Dispose() { }
    }
}
