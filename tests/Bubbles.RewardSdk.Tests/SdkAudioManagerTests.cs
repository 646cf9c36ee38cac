/*
 * Plays sounds through the SDK's AudioManager into a device that records each play, and checks how
 * audio sources are handed out, recycled, stopped and cleared. The constructor puts the device,
 * the audio system and the timer tick in place before it adds the player; the tests then play
 * sounds and step the host so that clip ends and timers take effect. They judge the outcome by the
 * free list audioSourceArr, the pending entries in audioTimeDic and deltaTickDic, the player's
 * child objects and the recorded plays.
 */
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Sound;
using Bubbles.RewardSdk.Timing;

namespace Bubbles.RewardSdk.Tests;

public sealed class SdkAudioManagerTests : IDisposable
{
    private readonly SdkWorld sdk = new();
    private readonly NullAudioBackend device;
    private readonly AudioManager player;

    public SdkAudioManagerTests()
    {
        // The clock is passed as a function, so the device reads the world's current time at each
        // call, not the time at set-up.
        device = new NullAudioBackend(() => sdk.World.Time.UnscaledTime);
        AudioSystem.Install(sdk.World, device);
        // Sources return to the free list by timer, and timers advance only when Tick runs, so
        // stepping the host has to drive it.
        sdk.World.AddSystem(FrameStage.PreUpdate, TimerService.Instance.Tick);
        player = new GameObject("AudioManager").AddComponent<AudioManager>();
    }

    public void Dispose()
    {
        GameObject.DestroyImmediate(player.GameObject);
        sdk.Dispose();
    }

    /// <summary>
    /// A source on the free list still counts here: the first test sees two children while one of
    /// them is free.
    /// </summary>
    private int Children => player.Transform.Children.Count(c => c.GameObject.ActiveSelf);

    /// <summary>
    /// Clips are looked up by the enum member's name; a missing clip would throw here.
    /// </summary>
    private float Length(OvSound sound) => player.GetClip(sound.ToString())!.Length;

    [Fact]
    public void The_same_sound_twice_uses_two_sources_which_are_both_free_once_the_clips_end()
    {
        player.SoundPlay(OvSound.GameEnsure, 0.5f);
        sdk.Host.Step();
        player.SoundPlay(OvSound.GameEnsure, 0.5f);

        Assert.Equal(2, Children);
        Assert.Equal(2, device.Plays.Count(p => p.ClipName == "GameEnsure" && Math.Abs(p.Volume - 0.5f) < 1e-4));
        Assert.Empty(player.audioSourceArr);

        // The extra 0.2 seconds carry the run past the clip's end, so the recycling timers have
        // fired.
        sdk.Host.RunSeconds(Length(OvSound.GameEnsure) + 0.2);
        Assert.Equal(2, player.audioSourceArr.Count);
        Assert.Empty(player.audioTimeDic);

        // A different sound takes one of the two free sources: the free list drops from 2 to 1, no
        // child is added, and the reused object is renamed after the new clip.
        player.SoundPlay(OvSound.GameAward);
        Assert.Equal(2, Children);
        Assert.Single(player.audioSourceArr);
        Assert.Equal("GameAward", player.lastAudioSource!.GameObject.Name);
    }

    [Fact]
    public void Stopping_right_after_playing_cancels_the_recycling_so_the_source_never_returns()
    {
        player.SoundPlay(OvSound.GameWheel);
        var source = player.lastAudioSource!;

        player.SoundStop("GameWheel");
        // Runs well past the moment when recycling would have happened, so a timer left behind
        // would show itself.
        sdk.Host.RunSeconds(Length(OvSound.GameWheel) + 1.5);

        Assert.False(source.IsAlive);
        Assert.Empty(player.audioSourceArr);
        Assert.Empty(TimerService.Instance.deltaTickDic);
        player.SoundPlay(OvSound.GameWheel);
        Assert.True(player.lastAudioSource!.IsAlive);
    }

    [Fact]
    public void Stopping_a_sound_that_already_ended_takes_its_source_off_the_free_list()
    {
        player.SoundPlay(OvSound.GameCancel);
        sdk.Host.RunSeconds(Length(OvSound.GameCancel) + 0.2);
        Assert.Single(player.audioSourceArr);

        player.SoundStop("GameCancel");
        // Gives the stopped source's removal a frame to take effect before the children are
        // counted.
        sdk.Host.Step();
        player.SoundPlay(OvSound.GameSettle);

        Assert.True(player.lastAudioSource!.IsAlive);
        Assert.Equal(1, Children);
    }

    [Fact]
    public void An_unknown_sound_plays_nothing()
    {
        player.SoundPlay("NoSuchSound");

        Assert.Equal(0, Children);
        Assert.Empty(device.Plays);
    }

    [Fact]
    public void Clearing_spares_the_looping_music_only()
    {
        player.BGMPlay("GameWheel", 0.3f, loop: true);
        var loop = player.BGMAudioSource!;
        player.SoundPlay(OvSound.GameAward);
        player.SoundClear();
        sdk.Host.Step();

        Assert.True(loop.IsAlive);
        Assert.Equal(["LoopSound"], player.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Empty(TimerService.Instance.deltaTickDic);

        player.BGMPlay("GameWheel", 0.3f, loop: false);
        // Either outcome is accepted for the old looping source: destroyed, or kept with its
        // object inactive.
        Assert.False(loop.IsAlive && loop.GameObject.ActiveSelf);
        player.SoundClear();
        sdk.Host.Step();
        Assert.Null(player.BGMAudioSource);
        // Has no assertion: pausing when there is no music source must simply not throw.
        player.BGMPause();
    }

    [Fact]
    public void A_second_player_removes_itself()
    {
        var second = new GameObject("AudioManager").AddComponent<AudioManager>();
        sdk.Host.Step();

        Assert.False(second.IsAlive);
        Assert.Same(player, AudioManager.Instance);
    }

    [Fact]
    public void Close_buttons_of_the_sdk_views_sound_their_cancel_through_this_player()
    {
        var hook = Bubbles.Foundation.Widgets.ButtonCustom.PlayCloseSound;
        Assert.NotNull(hook);

        hook();

        Assert.Single(device.Plays, p => p.ClipName == "GameCancel");
    }
}
