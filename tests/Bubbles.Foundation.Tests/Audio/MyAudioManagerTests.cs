/*
 * Tests the audio manager in a headless world whose audio device records plays instead of sounding
 * them. MakeManager builds the manager with its music player, and the tests then press buttons,
 * mute, recover or let time pass. Results are read from the recorded plays, from the number of
 * players left in the sound pool and from the music player's mute flag. The device runs on the
 * world's clock, so clips end as the host is stepped.
 */
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Pools;

namespace Bubbles.Foundation.Tests.Audio;

public sealed class MyAudioManagerTests : IDisposable
{
    private readonly LogCapture logs = new();
    private readonly HeadlessHost host = new(new World());
    private readonly NullAudioBackend device;
    private readonly AudioClip music = new("bgm", 30f);
    private readonly AudioClip button = new("ButtonSound", 0.25f);

    public MyAudioManagerTests()
    {
        // Unscaled world time is the device's clock, so a clip of 0.25 seconds ends after that
        // much stepped time, without real waiting.
        device = new NullAudioBackend(() => host.World.Time.UnscaledTime);
        // Installed before any manager or source is created, so their plays reach the recording
        // device.
        AudioSystem.Install(host.World, device);
    }

    public void Dispose()
    {
        // The world goes first, so the log capture is still in place while it shuts down.
        host.Dispose();
        logs.Dispose();
    }

    /// <summary>The manager as a scene sets it up: the music player on a child of its own, clips assigned before it wakes.</summary>
    private MyAudioManager MakeManager()
    {
        var root = new GameObject("AudioManager");
        // An inactive object does not wake its components. This leaves time to assign the player
        // and the clips; activating the root at the end wakes the manager with everything set.
        root.SetActive(false);
        var bgm = new GameObject("BGM");
        bgm.Transform.SetParent(root.Transform);
        var player = bgm.AddComponent<AudioSource>();
        player.Clip = music;
        player.Loop = true;
        var manager = root.AddComponent<MyAudioManager>();
        manager.BgmAudioSource = player;
        manager.ButtonSound = button;
        root.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Counts recorded plays with a volume above zero, so a play started under mute is not counted.
    /// </summary>
    private int Audible(string clip) => device.Plays.Count(p => p.ClipName == clip && p.Volume > 0f);

    private static int Pooled => MgrPool.Instance.CountOf(PoolType.SOUND);

    [Fact]
    public void Sound_switched_off_at_start_then_on_plays_game_sounds_audibly()
    {
        // Stored before the manager is made, because it takes its starting state from the player
        // data when it wakes.
        PlayerData.Instance.SetSoundPlay(false);
        var manager = MakeManager();
        Assert.False(manager.isPlaying);
        Assert.True(manager.BgmAudioSource!.Mute);

        manager.ButtonClick();
        // Five idle players means that the click took none from the pool while sound was off.
        Assert.Equal(5, Pooled);
        Assert.DoesNotContain(device.Plays, p => p.ClipName == "ButtonSound");

        // Both the manager's flag and the stored setting are switched on, with the music recovered
        // in between, before the click that must be heard.
        manager.isPlaying = true;
        manager.RecoveryMusic();
        PlayerData.Instance.SetSoundPlay(true);
        manager.ButtonClick();

        Assert.False(manager.BgmAudioSource.Mute);
        Assert.Equal(1, Audible("ButtonSound"));
    }

    [Fact]
    public void A_game_sound_started_while_an_ad_holds_the_sound_stays_silent()
    {
        var manager = MakeManager();
        Bubbles.Platform.Hx.AudioMuter.MuteAll();
        try
        {
            manager.ButtonClick();
            Assert.Equal(0, Audible("ButtonSound"));
        }
        finally
        {
            // Restored in a finally block so that a failed assertion does not leave the sound
            // muted; the click after it shows that sound returns.
            Bubbles.Platform.Hx.AudioMuter.RestoreAll();
        }
        manager.ButtonClick();
        Assert.Equal(1, Audible("ButtonSound"));
    }

    [Fact]
    public void Recovery_with_sound_off_leaves_the_music_muted()
    {
        var manager = MakeManager();
        // Recovery must respect this flag: it undoes the pause but may not unmute music that is
        // switched off.
        manager.isPlaying = false;
        manager.PauseMusic();

        manager.RecoveryMusic();

        Assert.True(manager.BgmAudioSource!.Mute);
    }

    [Fact]
    public void A_player_goes_back_to_the_pool_when_its_clip_ends_and_sounds_once()
    {
        var manager = MakeManager();
        manager.ButtonClick();
        // A player in use sits under the manager, and its clip tells it apart from the music
        // player.
        var player = manager.GetComponentsInChildren<AudioSource>().Single(s => s.Clip == button);
        // One of the five players is out while the sound plays.
        Assert.Equal(4, Pooled);

        // 0.2 seconds is short of the clip's 0.25, so the player is still out; the next 0.1 passes
        // the end and it returns.
        host.RunSeconds(0.2f);
        Assert.Equal(4, Pooled);
        host.RunSeconds(0.1f);

        Assert.Equal(5, Pooled);
        Assert.False(player.GameObject.ActiveSelf);
        // A copy of the looping music player must not loop the game sound.
        Assert.Equal(1, Audible("ButtonSound"));
    }

    [Fact]
    public void Sounds_over_each_other_each_get_a_player_and_a_missing_clip_plays_nothing()
    {
        var manager = MakeManager();
        // Boom is still null here, so nothing plays and no player leaves the pool.
        manager.PlayBubble();
        Assert.Equal(5, Pooled);

        manager.Boom = button;
        // Twelve sounds at once exceed the five pooled players, so further ones must be made
        // rather than playing ones cut off.
        for (var i = 0; i < 12; i++) manager.PlayBubble();

        Assert.Equal(12, Audible("ButtonSound"));
        Assert.Equal(12, manager.GetComponentsInChildren<AudioSource>().Count(s => s.Clip == button && s.IsPlaying));
    }

    [Fact]
    public void The_shipped_sounds_fill_every_clip()
    {
        var manager = new GameObject("AudioManager").AddComponent<MyAudioManager>();

        manager.LoadClips();

        var clips = new[]
        {
            manager.ButtonSound, manager.addCoin, manager.nice, manager.cool, manager.crazy, manager.Boom,
            manager.reward, manager.refreshProp, manager.BombProp, manager.Electricity,
        };
        // The pattern fails for a null clip as well as for one of zero length.
        Assert.All(clips, c => Assert.True(c is { Length: > 0f }));
    }
}
