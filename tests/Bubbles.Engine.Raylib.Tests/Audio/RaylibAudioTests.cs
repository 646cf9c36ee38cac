/*
 * Plays a one-shot clip and a looping, streamed piece of music through one AudioSource on a
 * headless world, and checks that the first ends by itself while the second goes on until stopped.
 * The backend factory is static state shared by the whole process, so it is saved, replaced before
 * the world's audio system is asked for, and put back in the finally block.
 */
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Raylib.Audio;

namespace Bubbles.Engine.Raylib.Tests.Audio;

public sealed class RaylibAudioTests
{
    [Fact]
    public void A_game_sound_plays_on_the_card_when_there_is_one_and_ends_after_its_length_either_way()
    {
        var saved = AudioSystem.BackendFactory;
        try
        {
            RaylibAudioBackend.Install();
            using var host = new HeadlessHost(new World(new MemoryPreferences()));
            var audio = AudioSystem.Of(host.World);
            // A machine without a sound card (CI) gets the silent device; one with a card plays for real.
            Assert.Equal(audio.IsSilent ? "null" : "raylib", audio.Backend.Name);

            var clip = audio.LoadClip("sounds/Boom");
            Assert.NotNull(clip);
            Assert.InRange(clip.Length, 0.05f, 5f);
            var music = audio.LoadClip("sounds/bgm");
            Assert.NotNull(music);

            var source = new GameObject("player").AddComponent<AudioSource>();
            source.PlayOneShot(clip);
            source.Clip = music;
            source.Streaming = true;
            source.Loop = true;
            source.Volume = 0.2f;
            source.Play();
            // Runs 0.05 s past the clip's length, so the one-shot is over while the looping music
            // must still be playing.
            host.RunSeconds(clip.Length + 0.05);
            Assert.Equal(0, source.OneShotCount);
            Assert.True(source.IsPlaying);
            source.Stop();
            Assert.False(source.IsPlaying);
        }
        finally
        {
            AudioSystem.BackendFactory = saved;
        }
    }
}
