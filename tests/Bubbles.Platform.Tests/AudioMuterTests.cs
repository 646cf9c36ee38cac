/*
 * Exercises the muting that surrounds an ad, first through AudioMuter directly and then through
 * the sound messages given to ADManager. Each test builds sources in its fixture's world, mutes
 * them, and checks that only those sounding beforehand are heard again.
 */
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Platform.Hx;

namespace Bubbles.Platform.Tests;

public sealed class AudioMuterTests : IDisposable
{
    private readonly PlatformFixture f = new();

    public void Dispose() => f.Dispose();

    private static AudioSource Source(string name, bool active = true)
    {
        var go = new GameObject(name);
        var source = go.AddComponent<AudioSource>();
        go.SetActive(active);
        return source;
    }

    [Fact]
    public void Restoring_gives_sound_back_only_to_the_sources_the_mute_silenced()
    {
        var music = Source("music");
        var hidden = Source("hidden", active: false);
        var silent = Source("silent");
        // Muted before MuteAll runs, so the restore must not unmute it.
        silent.Mute = true;
        var gone = Source("gone");

        AudioMuter.MuteAll();
        Assert.True(music.Mute && hidden.Mute && silent.Mute && gone.Mute);
        var duringAd = Source("during");
        duringAd.Mute = true;
        // The restore has to get past a source that was destroyed while muted.
        GameObject.DestroyImmediate(gone.GameObject);
        AudioMuter.RestoreAll();

        Assert.False(music.Mute);
        Assert.False(hidden.Mute);
        Assert.True(silent.Mute);
        Assert.True(duringAd.Mute);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void One_open_after_any_number_of_mutes_restores_the_sound_as_it_was_before_the_first(int mutes)
    {
        var music = Source("music");
        var silent = Source("silent");
        silent.Mute = true;
        // From the second mute on, music is already muted. If that were recorded as its earlier
        // state, the single open would leave it silent.
        for (var i = 0; i < mutes; i++) ADManager.Instance.VideoCallBack("SoundMute");
        Assert.True(music.Mute);

        ADManager.Instance.VideoCallBack("SoundOpen");
        Assert.False(music.Mute);
        Assert.True(silent.Mute);

        // The next ad starts afresh.
        ADManager.Instance.VideoCallBack("SoundMute");
        ADManager.Instance.VideoCallBack("SoundOpen");
        Assert.False(music.Mute);
        Assert.True(silent.Mute);
    }
}
