/*
 * Plays one music stream that belongs to this voice alone; the control methods set a flag, and the
 * backend's Update calls Pump, which refills the buffers only while that flag is set.
 */
using Bubbles.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Bubbles.Engine.Raylib.Audio;

/// <summary>A streamed clip; the backend pumps its buffers every frame while it plays.</summary>
internal sealed class RaylibMusicVoice(RaylibAudioBackend owner, Music music) : IAudioVoice
{
    /// <summary>
    /// Follows the last call, not the stream's position: a clip that reaches its end leaves this
    /// true.
    /// </summary>
    private bool _playing;
    private bool _disposed;

    public void Play() { if (_disposed) return; RL.PlayMusicStream(music); _playing = true; }
    public void Pause() { if (_disposed) return; RL.PauseMusicStream(music); _playing = false; }
    public void Resume() { if (_disposed) return; RL.ResumeMusicStream(music); _playing = true; }
    public void Stop() { if (_disposed) return; RL.StopMusicStream(music); _playing = false; }
    public void SetVolume(float volume) { if (!_disposed) RL.SetMusicVolume(music, volume); }
    public void SetPitch(float pitch) { if (!_disposed) RL.SetMusicPitch(music, pitch); }

    internal void Pump()
    {
        if (_playing && !_disposed) RL.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        RL.StopMusicStream(music);
        RL.UnloadMusicStream(music);
        // Removes the voice from the backend's pump list; the backend's own Dispose loops over a
        // copy because of this removal.
        owner.Forget(this);
    }
}
