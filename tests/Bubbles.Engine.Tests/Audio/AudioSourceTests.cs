/*
 * Plays clips through AudioSource components and checks what reaches the audio backend. Each
 * playback test installs a backend on its world before creating sources: NullAudioBackend, or
 * RecordingAudioBackend, whose voices expose volume, starts and disposal. Stepping the host moves
 * time on, which is how sounds come to their end. The last test instead lets AudioSystem choose a
 * backend through its static factory.
 */
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;

namespace Bubbles.Engine.Tests.Audio;

[Collection("World")]
public class AudioSourceTests
{
    private static AudioSource NewSource(string name = "player", Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent);
        return go.AddComponent<AudioSource>();
    }

    /// <summary>
    /// Playing time is the clip's length divided by the pitch: 0.5 s at pitch 2 lasts 0.25 s, and
    /// at pitch 0.5 a full second.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5)]
    [InlineData(2f, 0.25)]
    [InlineData(0.5f, 1.0)]
    public void A_one_shot_ends_after_the_clip_length_over_the_pitch(float pitch, double seconds)
    {
        using var w = new TestWorld(1f / 60f);
        // The backend reads the world's unscaled time, so its play records follow the stepped
        // frames rather than the real clock.
        var backend = new NullAudioBackend(() => w.World.Time.UnscaledTime);
        AudioSystem.Install(w.World, backend);
        var source = NewSource();
        source.Pitch = pitch;
        source.PlayOneShot(new AudioClip("Boom", 0.5f));

        Assert.True(source.IsPlaying);
        // The checks stand 0.05 s before the end and 0.01 s after it.
        w.Host.RunSeconds(seconds - 0.05);
        Assert.Equal(1, source.OneShotCount);
        w.Host.RunSeconds(0.06);
        Assert.Equal(0, source.OneShotCount);
        Assert.False(source.IsPlaying);
        Assert.Equal(new AudioPlayRecord("Boom", 1f, pitch, 0d), Assert.Single(backend.Plays));
    }

    [Fact]
    public void Each_one_shot_gets_its_own_voice_and_all_of_them_are_released()
    {
        using var w = new TestWorld();
        var backend = new RecordingAudioBackend();
        AudioSystem.Install(w.World, backend);
        var source = NewSource();
        var clip = new AudioClip("coin", 0.3f);
        source.PlayOneShot(clip);
        w.Host.RunSeconds(0.1);
        source.PlayOneShot(clip, 0.5f);

        Assert.Equal(2, backend.Voices.Count);
        Assert.Equal([1f, 0.5f], backend.Voices.Select(v => v.Volume));
        // The voices start at 0 and 0.1 s and last 0.3 s each. At 0.35 s only the first is over;
        // at 0.45 s both are, and the source must have left the playing list.
        w.Host.RunSeconds(0.25);
        Assert.True(backend.Voices[0].Disposed);
        Assert.False(backend.Voices[1].Disposed);
        w.Host.RunSeconds(0.1);
        Assert.All(backend.Voices, v => Assert.True(v.Disposed));
        Assert.Empty(AudioSystem.Of(w.World).PlayingSources);
    }

    [Fact]
    public void Main_clip_plays_once_or_loops_and_pause_holds_its_time()
    {
        using var w = new TestWorld(0.1f);
        var backend = new RecordingAudioBackend();
        AudioSystem.Install(w.World, backend);
        var once = NewSource("once");
        once.Clip = new AudioClip("click", 0.25f);
        var music = NewSource("music");
        music.Clip = new AudioClip("bgm", 1f);
        music.Loop = true;
        music.Streaming = true;
        once.Play();
        music.Play();

        // Three frames of 0.1 s outlast the 0.25 s click and bring the music to 0.3 s, where the
        // pause has to hold it through the next 20 frames.
        w.Host.RunFrames(3);
        Assert.False(once.IsPlaying);
        Assert.True(music.IsPlaying);
        music.Pause();
        w.Host.RunFrames(20);
        Assert.True(music.IsPaused);
        Assert.Equal(0.3f, music.Time, 3);
        music.UnPause();
        // Another 1.8 s takes the music from 0.3 to 2.1 s, which wraps to 0.1 in a clip one second
        // long.
        w.Host.RunFrames(18);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.1f, music.Time, 3);
        var bgm = backend.Voices.Single(v => v.Clip.Name == "bgm");
        Assert.True(bgm.Streamed);
        Assert.Equal(3, bgm.Starts);
        music.Stop();
        Assert.False(music.IsPlaying);
        Assert.False(bgm.Sounding);
    }

    [Fact]
    public void Muting_silences_running_voices_and_unmuting_gives_the_volume_back()
    {
        using var w = new TestWorld();
        var backend = new RecordingAudioBackend();
        AudioSystem.Install(w.World, backend);
        var source = NewSource();
        source.Volume = 0.8f;
        source.Clip = new AudioClip("bgm", 10f);
        source.Play();
        source.PlayOneShot(new AudioClip("boom", 5f), 0.5f);

        source.Mute = true;
        Assert.All(backend.Voices, v => Assert.Equal(0f, v.Volume));
        // A one-shot begun while muted still gets a voice, at volume 0, so that unmuting can bring
        // it up with the others.
        source.PlayOneShot(new AudioClip("late", 5f));
        Assert.Equal(0f, backend.Voices[^1].Volume);
        Assert.True(source.IsPlaying);

        source.Mute = false;
        // Each voice returns to source volume times its own scale: 0.8 for the main clip, 0.8 ×
        // 0.5 = 0.4 for the first one-shot, and 0.8 for the late one.
        Assert.Equal([0.8f, 0.4f, 0.8f], backend.Voices.Select(v => v.Volume));
    }

    [Fact]
    public void All_lists_existing_sources_inactive_included_and_drops_destroyed_ones()
    {
        using var w = new TestWorld();
        AudioSystem.Install(w.World, new NullAudioBackend());
        var pool = new GameObject("Pool_SOUND");
        var pooled = NewSource("pooled", pool.Transform);
        // Deactivating the parent makes the pooled source inactive, yet it must remain listed. The
        // destroyed source is checked only after a step has run.
        pool.SetActive(false);
        var live = NewSource("live");
        var gone = NewSource("gone");
        GameObject.Destroy(gone.GameObject);
        w.Host.Step();

        var all = AudioSource.All;
        Assert.Equal(2, all.Count);
        Assert.Contains(pooled, all);
        Assert.Contains(live, all);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sounds_and_an_inactive_source_stays_silent()
    {
        using var w = new TestWorld();
        var backend = new RecordingAudioBackend();
        AudioSystem.Install(w.World, backend);
        var source = NewSource();
        source.Clip = new AudioClip("bgm", 10f);
        source.Play();
        source.PlayOneShot(new AudioClip("boom", 5f));
        source.GameObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.All(backend.Voices, v => Assert.False(v.Sounding));
        // Both calls on the inactive source must be ignored without creating a voice, so the
        // backend still counts the two from before.
        source.Play();
        source.PlayOneShot(new AudioClip("boom", 5f));
        Assert.False(source.IsPlaying);
        Assert.Equal(2, backend.Voices.Count);
    }

    [Fact]
    public void A_copy_of_a_playing_source_starts_silent_with_its_settings()
    {
        using var w = new TestWorld();
        AudioSystem.Install(w.World, new RecordingAudioBackend());
        var source = NewSource();
        source.Volume = 0.3f;
        source.Clip = new AudioClip("bgm", 10f);
        source.Play();
        source.PlayOneShot(new AudioClip("boom", 5f));

        // The settings carry over and the clip is the same instance, but running sounds do not.
        // Stopping the copy must not reach the source's voices.
        var copy = GameObject.Instantiate(source);
        Assert.False(copy.IsPlaying);
        Assert.Equal(0, copy.OneShotCount);
        Assert.Equal(0.3f, copy.Volume);
        Assert.Same(source.Clip, copy.Clip);
        copy.Stop();
        Assert.True(source.IsPlaying);
        Assert.Equal(1, source.OneShotCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Without_a_usable_device_the_silent_backend_is_used(int factoryKind)
    {
        // The factory is shared by the whole process, so it is put back in the finally block even
        // when an assertion fails; otherwise later tests would get this one.
        var saved = AudioSystem.BackendFactory;
        try
        {
            // Three ways to have no device: no factory at all, a factory that returns null and one
            // that throws. Each has to end in a silent system, not an exception.
            AudioSystem.BackendFactory = factoryKind switch
            {
                0 => null,
                1 => () => null,
                _ => () => throw new InvalidOperationException("no card"),
            };
            // The world is created after the factory is replaced, so its audio system is built
            // with the replacement. Asking again must return the same system.
            using var w = new TestWorld();
            var audio = AudioSystem.Of(w.World);
            Assert.True(audio.IsSilent);
            Assert.Same(audio, AudioSystem.Of(w.World));
        }
        finally
        {
            AudioSystem.BackendFactory = saved;
        }
    }
}
