namespace Bubbles.Engine.Audio;

/// <summary>The sound device: makes voices for clips and is pumped once a frame (music streams need it).</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Short name for logs ("raylib", "null").</summary>
    string Name { get; }

    /// <summary>A voice for the clip; <paramref name="streamed"/> asks for streaming (long music).</summary>
    IAudioVoice CreateVoice(AudioClip clip, bool streamed);

    void Update();
}
