using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Engine.Routines;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Pools;

namespace Bubbles.Foundation.Audio;

/// <summary>
/// The music player and the ten one-shot game sounds, played through pooled players of the <see cref="PoolType.SOUND"/>
/// pool. Music and game sounds share the one switch <see cref="isPlaying"/>. Clips are set on the scene object;
/// <see cref="LoadClips"/> fills any that are missing from "sounds/" + the field's name.
/// </summary>
public sealed class MyAudioManager : Component
{
    private sealed class State
    {
        public MyAudioManager? Instance;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>The live one of the running world, set when it wakes.</summary>
    public static MyAudioManager? Instance { get => S.Instance; private set => S.Instance = value; }

    public AudioClip? ButtonSound;
    public AudioClip? addCoin;
    public AudioClip? nice;
    public AudioClip? cool;
    public AudioClip? crazy;
    public AudioClip? Boom;
    public AudioClip? reward;
    public AudioClip? refreshProp;
    public AudioClip? BombProp;
    public AudioClip? Electricity;

    /// <summary>The sound switch; screens flip it directly and store it through the player data.</summary>
    public bool isPlaying = true;

    /// <summary>The music player; its scene object is the template of the sound pool, so keep it on an object of its own.</summary>
    public AudioSource? BgmAudioSource;

    public string CurMusicStr = "";
    public GameObject? soungPre;

    protected override void Awake()
    {
        Instance = this;
        isPlaying = PlayerData.Instance.GetSoundPlay();
        if (BgmAudioSource is not null)
        {
            // The pool copies the music player, so it is built while that player is still unmuted:
            // otherwise every game sound would stay silent after sound is switched back on.
            if (!MgrPool.Instance.IsHavePool(PoolType.SOUND)) MgrPool.Instance.InitPool(PoolType.SOUND, BgmAudioSource.GameObject, 5);
            if (!isPlaying) BgmAudioSource.Mute = true;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fills every clip left unset from the sound resource of the same name.</summary>
    public void LoadClips()
    {
        var audio = AudioSystem.Of(World);
        AudioClip? Load(AudioClip? current, string name) => current ?? audio.LoadClip("sounds/" + name);
        ButtonSound = Load(ButtonSound, nameof(ButtonSound));
        addCoin = Load(addCoin, nameof(addCoin));
        nice = Load(nice, nameof(nice));
        cool = Load(cool, nameof(cool));
        crazy = Load(crazy, nameof(crazy));
        Boom = Load(Boom, nameof(Boom));
        reward = Load(reward, nameof(reward));
        refreshProp = Load(refreshProp, nameof(refreshProp));
        BombProp = Load(BombProp, nameof(BombProp));
        Electricity = Load(Electricity, nameof(Electricity));
    }

    /// <summary>Plays a clip once through a pooled player, which goes back to the pool when the clip ends.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (!isPlaying || clip is null) return;
        var player = MgrPool.Instance.Get(PoolType.SOUND);
        player.Transform.SetParent(Transform);
        var source = player.GetComponent<AudioSource>();
        if (source is null)
        {
            MgrPool.Instance.Put(PoolType.SOUND, player);
            return;
        }
        // A player copied from the music keeps none of its settings: it sounds once, unmuted unless an ad holds the sound.
        source.Mute = GameSoundHold.IsHeld;
        source.Loop = false;
        source.Clip = clip;
        source.Play();
        StartCoroutine(RecycleAfter(player, clip.Length));
    }

    public void PauseMusic()
    {
        if (BgmAudioSource is not null) BgmAudioSource.Mute = true;
    }

    public void RecoveryMusic()
    {
        if (isPlaying && BgmAudioSource is not null) BgmAudioSource.Mute = false;
    }

    public void ButtonClick() => PlaySound(ButtonSound);
    public void AddCoin() => PlaySound(addCoin);
    public void PlayNice() => PlaySound(nice);
    public void PlayCool() => PlaySound(cool);
    public void PlayCrazy() => PlaySound(crazy);
    public void PlayBubble() => PlaySound(Boom);
    public void PlayReward() => PlaySound(reward);
    public void PlayRefreshProp() => PlaySound(refreshProp);
    public void PlayBombProp() => PlaySound(BombProp);
    public void PlayElectricity() => PlaySound(Electricity);

    // Real time: sounds run on the unscaled clock, so a paused game still frees its players.
    private static IEnumerator<object?> RecycleAfter(GameObject player, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        if (player.IsAlive) MgrPool.Instance.Put(PoolType.SOUND, player);
    }
}
