/*
 * Checks the bookkeeping behind muting for an ad: MuteAll remembers the sources it silenced
 * itself, and RestoreAll unmutes those alone. Each test creates its sources in the fixture's
 * current world.
 */
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Game.Platform.Hx;
using Bubbles.Game.Tests.Foundation.Support;

namespace Bubbles.Game.Tests.Platform;

[Collection(LogCollection.Name)]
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
        // Four cases: playing normally, on an inactive object, muted beforehand, and destroyed
        // before the restore.
        var music = Source("music");
        var hidden = Source("hidden", active: false);
        var silent = Source("silent");
        silent.Mute = true;
        var gone = Source("gone");

        AudioMuter.MuteAll();
        Assert.True(music.Mute && hidden.Mute && silent.Mute && gone.Mute);
        var duringAd = Source("during");
        // Created after MuteAll, so it is not among the remembered sources and keeps its own mute.
        duringAd.Mute = true;
        // The restore must get past a remembered source that no longer exists.
        GameObject.DestroyImmediate(gone.GameObject);
        AudioMuter.RestoreAll();

        Assert.False(music.Mute);
        Assert.False(hidden.Mute);
        Assert.True(silent.Mute);
        Assert.True(duringAd.Mute);
    }

    [Fact]
    public void A_second_mute_in_a_row_finds_everything_silent_so_the_restore_gives_nothing_back()
    {
        var music = Source("music");
        AudioMuter.MuteAll();
        AudioMuter.MuteAll();
        // The second call replaces the remembered list instead of adding to it; music was already
        // mute, so the new list is empty.
        Assert.Empty(AudioMuter.MutedSources);
        AudioMuter.RestoreAll();
        Assert.True(music.Mute);
    }
}
