/*
 * Checks that AudioClip takes its length and format from small sound files built by SoundFiles,
 * and that AudioSystem loads clips by resource path. The first tests call AudioClip.FromFile
 * directly, with good and damaged files; the last goes through a world's ResourceStore and looks
 * at caching and warnings.
 */
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Resources;

namespace Bubbles.Engine.Tests.Audio;

[Collection("World")]
public class AudioClipTests
{
    /// <summary>
    /// The length is frames over sample rate, whatever the channels and bits: 33075 / 22050 = 1.5
    /// s. The rows also vary the openSize and extraChunk switches of the file builder.
    /// </summary>
    [Theory]
    [InlineData(44100, 1, 16, 22050, false, false, 0.5f)]
    [InlineData(22050, 2, 16, 33075, false, true, 1.5f)]
    [InlineData(48000, 2, 24, 4800, false, false, 0.1f)]
    [InlineData(8000, 1, 8, 8000, true, false, 1f)]
    public void Wav_length_comes_from_the_header(int rate, int channels, int bits, int frames, bool openSize, bool extraChunk, float seconds)
    {
        using var files = new SoundFiles();
        var clip = AudioClip.FromFile(files.Wav("a.wav", rate, channels, bits, frames, openSize, extraChunk));
        Assert.NotNull(clip);
        Assert.Equal(seconds, clip.Length, 4);
        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal("a", clip.Name);
    }

    [Fact]
    public void Ogg_length_comes_from_the_last_page()
    {
        using var files = new SoundFiles();
        // The last argument works out to 66150 samples, which at 44100 per second is 1.5 s.
        var clip = AudioClip.FromFile(files.Ogg("music.ogg", 44100, 44100 * 3 / 2));
        Assert.NotNull(clip);
        Assert.Equal(1.5f, clip.Length, 4);
    }

    /// <summary>
    /// An empty file, a RIFF header with no chunks, an unsupported tag and a cut-off Ogg page. Each
    /// must return null rather than throw, with a single warning naming the file.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    [InlineData(new byte[] { (byte)'I', (byte)'D', (byte)'3', 4, 0, 0, 0, 0 })]
    [InlineData(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S', 0, 0 })]
    public void A_damaged_file_gives_no_clip_and_a_warning(byte[] bytes)
    {
        var warnings = new List<string>();
        Log.MessageReceived += e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };
        using var files = new SoundFiles();
        Assert.Null(AudioClip.FromFile(files.Raw("bad.wav", bytes)));
        Assert.Single(warnings);
        Assert.Contains("bad.wav", warnings[0]);
    }

    [Fact]
    public void Clips_load_by_resource_path_once_and_a_missing_one_warns_once()
    {
        using var files = new SoundFiles();
        files.Wav("Boom.wav", 44100, 1, 16, 4410);
        files.Ogg("Bgm.ogg", 22050, 22050 * 4);
        using var w = new TestWorld();
        w.World.Resources = new ResourceStore(files.Root);
        var audio = AudioSystem.Of(w.World);

        // Paths carry no extension, so the same form finds a .wav and an .ogg. A second request
        // returns the same instance.
        var boom = audio.LoadClip("sounds/Boom");
        Assert.Equal("Boom", boom?.Name);
        Assert.Equal(0.1f, boom!.Length, 4);
        Assert.Same(boom, audio.LoadClip("sounds/Boom"));
        Assert.Equal(4f, audio.LoadClip("sounds/Bgm")!.Length, 3);

        Assert.Null(audio.LoadClip("sounds/Nope"));
        // The repeated miss must stay quiet: only one log entry may mention this path.
        Assert.Null(audio.LoadClip("sounds/Nope"));
        Assert.Single(w.Logs, e => e.Message.Contains("sounds/Nope"));
        Assert.Null(audio.LoadClip("../../etc/passwd"));
    }
}
