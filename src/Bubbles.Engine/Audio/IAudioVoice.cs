namespace Bubbles.Engine.Audio;

/// <summary>
/// One sound playing on the device. The engine keeps the time: it stops, restarts (loops) and ends voices
/// on its own clock, so a voice only needs to start, pause, resume and stop.
/// </summary>
public interface IAudioVoice : IDisposable
{
    void Play();

    void Pause();

    void Resume();

    void Stop();

    void SetVolume(float volume);

    void SetPitch(float pitch);
}
