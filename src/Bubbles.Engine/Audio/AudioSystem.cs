using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Audio;

/// <summary>
/// The world's sound service: picks the device, loads clips from the assets' "sounds" and advances
/// every playing source on the world's unscaled clock once a frame, so a clip ends after its length in
/// stepped time whether or not a device is there.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly List<AudioSource> _playing = [];
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    private AudioSystem(World world, IAudioBackend backend)
    {
        _world = world;
        Backend = backend;
    }

    /// <summary>Makes the real device; set by the window layer. Null, a null result or a failure means silence.</summary>
    public static Func<IAudioBackend?>? BackendFactory { get; set; }

    public IAudioBackend Backend { get; }

    /// <summary>True when sounds only play on the engine's clock (no device).</summary>
    public bool IsSilent => Backend is NullAudioBackend;

    /// <summary>Sources with a voice running or paused.</summary>
    public IReadOnlyList<AudioSource> PlayingSources => _playing;

    /// <summary>The world's sound service, made on first use with the device of <see cref="BackendFactory"/>.</summary>
    public static AudioSystem Of(World world) => world.GetService<AudioSystem>() ?? Install(world, CreateBackend(world));

    /// <summary>Gives a world a chosen device (tests use a <see cref="NullAudioBackend"/> they can inspect).</summary>
    public static AudioSystem Install(World world, IAudioBackend backend)
    {
        var old = world.GetService<AudioSystem>();
        if (old is not null) world.RemoveSystem(FrameStage.PreUpdate, old.Tick);
        var system = new AudioSystem(world, backend);
        world.SetService(system);
        world.AddSystem(FrameStage.PreUpdate, system.Tick);
        return system;
    }

    private static IAudioBackend CreateBackend(World world)
    {
        var factory = BackendFactory;
        if (factory is not null)
        {
            try
            {
                var backend = factory();
                if (backend is not null) return backend;
            }
            catch (Exception ex)
            {
                Log.Warning($"The sound device could not be opened ({ex.Message}); sounds play silently.");
            }
        }
        return new NullAudioBackend(() => world.Time.UnscaledTime);
    }

    /// <summary>
    /// A clip by resource path ("sounds/Boom"), WAV or OGG; cached. Null, with one warning, when the file
    /// is missing or unreadable.
    /// </summary>
    public AudioClip? LoadClip(string resourcePath)
    {
        if (_clips.TryGetValue(resourcePath, out var cached)) return cached;
        AudioClip? clip = null;
        var file = _world.Resources.ResolvePath(resourcePath, ".wav", ".ogg");
        if (file is null) Log.Warning($"Sound \"{resourcePath}\" was not found.");
        else clip = AudioClip.FromFile(file, Path.GetFileName(resourcePath));
        _clips[resourcePath] = clip;
        return clip;
    }

    /// <summary>Every sound source that exists in the world, inactive ones included.</summary>
    public List<AudioSource> FindAllSources() => _world.FindObjectsOfType<AudioSource>(includeInactive: true);

    internal void NotePlaying(AudioSource source)
    {
        if (!source.Registered)
        {
            source.Registered = true;
            _playing.Add(source);
        }
    }

    private void Tick()
    {
        var dt = _world.Time.UnscaledDeltaTime;
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            bool keep;
            try { keep = source.Advance(dt); }
            catch (Exception ex) { Log.Exception(ex, $"audio of '{source.GameObject?.Name}'"); keep = false; }
            if (keep) continue;
            source.Registered = false;
            _playing.RemoveAt(i);
        }
        Backend.Update();
    }
}
