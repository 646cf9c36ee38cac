using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Timing;

namespace Bubbles.RewardSdk.Sound;

/// <summary>
/// The SDK's sound player, apart from the game's: plays the named clips of the resource configuration on
/// child sources, hands a source back to its free list when its clip has ended (timed by the SDK timer
/// service), and holds one music source.
/// </summary>
public sealed class AudioManager : Component
{
    public const string LoopAudioPlayerName = "LoopSound";
    public const string BgmAudioPlayerName = "BGMSound";

    private sealed class Live
    {
        public AudioManager? Player;
    }

    /// <summary>The live player of the running world.</summary>
    public static AudioManager? Instance => World.HasCurrent ? GameContext.Part<Live>().Player : null;

    public AudioSource? BGMAudioSource;
    public AudioSource? lastAudioSource;

    /// <summary>The recycling timer of each busy effect source, by its object.</summary>
    public Dictionary<GameObject, int> audioTimeDic = [];

    public Dictionary<string, AudioClip> audioClipDic = new(StringComparer.Ordinal);

    /// <summary>Effect sources free for reuse.</summary>
    public List<AudioSource> audioSourceArr = [];

    protected override void Awake()
    {
        var live = GameContext.Of(World).Get<Live>();
        if (live.Player is { IsAlive: true } && live.Player != this)
        {
            // One player per world: a second one removes itself.
            GameObject.Destroy(GameObject);
            return;
        }
        live.Player = this;
        // The close buttons of the SDK's views sound through this player.
        ButtonCustom.PlayCloseSound = static () => Instance?.SoundPlay(OvSound.GameCancel, 1f);
    }

    protected override void OnDestroy()
    {
        var live = GameContext.Of(World).Get<Live>();
        if (live.Player != this) return;
        foreach (var timer in audioTimeDic.Values) TimerService.Instance.RemoveTimer(timer);
        audioTimeDic.Clear();
        live.Player = null;
    }

    /// <summary>Plays a named effect once at the volume (0 to 1); an unknown name plays nothing.</summary>
    public void SoundPlay(string soundName, float volume = 1f)
    {
        var clip = GetClip(soundName);
        if (clip is null) return;
        var source = TakeFreeSource();
        var player = source.GameObject;
        var timer = TimerService.Instance.AddTimer(() => Recycle(source), 1f, 1, clip.Length);
        audioTimeDic[player] = timer;
        player.Name = soundName;
        source.Pitch = 1f;
        source.Volume = volume;
        source.Clip = clip;
        source.Play();
        lastAudioSource = source;
    }

    public void SoundPlay(OvSound sound, float volume = 1f) => SoundPlay(sound.ToString(), volume);

    /// <summary>Stops the first active effect of that name and removes its source for good.</summary>
    public void SoundStop(string soundName)
    {
        var source = ChildSources().FirstOrDefault(s => s.GameObject.ActiveSelf && s.GameObject.Name == soundName);
        if (source is null) return;
        CancelRecycling(source.GameObject);
        audioSourceArr.Remove(source);
        if (lastAudioSource == source) lastAudioSource = null;
        Discard(source.GameObject);
    }

    /// <summary>Pauses the last effect started, whatever its name.</summary>
    public void SoundPause(string soundName)
    {
        if (lastAudioSource is { IsAlive: true } last) last.Pause();
    }

    /// <summary>Pauses every sound source in the world.</summary>
    public void SoundAllPause()
    {
        foreach (var source in AudioSystem.Of(World).FindAllSources()) source.Pause();
    }

    /// <summary>Removes every effect source (the looping music stays) and forgets the clip cache.</summary>
    public void SoundClear()
    {
        foreach (var source in ChildSources().Where(s => s.GameObject.ActiveSelf))
        {
            CancelRecycling(source.GameObject);
            if (source.GameObject.Name == LoopAudioPlayerName) continue;
            if (source == BGMAudioSource) BGMAudioSource = null;
            Discard(source.GameObject);
        }
        lastAudioSource = null;
        audioClipDic = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        audioSourceArr = [];
    }

    /// <summary>Starts music (looped either way); <paramref name="loop"/> names it "LoopSound", which <see cref="SoundClear"/> spares.</summary>
    public void BGMPlay(string? soundName, float volume = 1f, bool loop = true)
    {
        BGMStop();
        if (string.IsNullOrEmpty(soundName) || GetClip(soundName) is not { } clip) return;
        var player = new GameObject(loop ? LoopAudioPlayerName : BgmAudioPlayerName);
        player.Transform.SetParent(Transform, false);
        var source = player.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = volume;
        source.Pitch = 1f;
        source.Clip = clip;
        source.Play();
        BGMAudioSource = source;
    }

    public void BGMStop()
    {
        if (BGMAudioSource is { IsAlive: true } music) Discard(music.GameObject);
        BGMAudioSource = null;
    }

    public void BGMPause() => Music()?.Pause();

    public void BGMUnPause() => Music()?.UnPause();

    public void BGMSetVolume(float volume)
    {
        if (Music() is { } music) music.Volume = volume;
    }

    public void BGMReplay() => Music()?.Play();

    /// <summary>The clip of a sound name: cached, else the last matching entry of the resource configuration.</summary>
    internal AudioClip? GetClip(string soundName)
    {
        if (audioClipDic.TryGetValue(soundName, out var cached)) return cached;
        var entry = SDKResConfig.Instance?.audioConfig.LastOrDefault(a => a.name.ToString() == soundName);
        if (entry is null || string.IsNullOrEmpty(entry.clip)) return null;
        var clip = AudioSystem.Of(World).LoadClip(entry.clip);
        if (clip is not null) audioClipDic[soundName] = clip;
        return clip;
    }

    private AudioSource TakeFreeSource()
    {
        while (audioSourceArr.Count > 0)
        {
            var last = audioSourceArr[^1];
            audioSourceArr.RemoveAt(audioSourceArr.Count - 1);
            if (last.IsAlive && last.GameObject.ActiveSelf) return last;
        }
        var player = new GameObject("AudioSource");
        player.Transform.SetParent(Transform, false);
        return player.AddComponent<AudioSource>();
    }

    private void Recycle(AudioSource source)
    {
        if (!source.IsAlive) return;
        audioTimeDic.Remove(source.GameObject);
        if (!audioSourceArr.Contains(source)) audioSourceArr.Add(source);
    }

    private void CancelRecycling(GameObject player)
    {
        if (!audioTimeDic.Remove(player, out var timer)) return;
        TimerService.Instance.RemoveTimer(timer);
    }

    private List<AudioSource> ChildSources() =>
        [.. GameObject.GetComponentsInChildren<AudioSource>(true).Where(s => s.GameObject != GameObject && s.IsAlive)];

    private AudioSource? Music() => BGMAudioSource is { IsAlive: true } music ? music : null;

    // Silenced at once; the object itself goes at the end of the frame.
    private static void Discard(GameObject player)
    {
        player.SetActive(false);
        GameObject.Destroy(player);
    }
}
