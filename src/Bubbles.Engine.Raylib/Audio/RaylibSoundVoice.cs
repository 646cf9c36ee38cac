/*
 * Passes calls to one raylib sound alias until disposed, after which they do nothing; the samples
 * are already in memory, so unlike a stream it needs no pumping.
 */
using Bubbles.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Bubbles.Engine.Raylib.Audio;

/// <summary>One alias of a loaded sound: its own play state, volume and pitch over shared samples.</summary>
internal sealed class RaylibSoundVoice(Sound alias) : IAudioVoice
{
    private bool _disposed;

    public void Play() { if (!_disposed) RL.PlaySound(alias); }
    public void Pause() { if (!_disposed) RL.PauseSound(alias); }
    public void Resume() { if (!_disposed) RL.ResumeSound(alias); }
    public void Stop() { if (!_disposed) RL.StopSound(alias); }
    public void SetVolume(float volume) { if (!_disposed) RL.SetSoundVolume(alias, volume); }
    public void SetPitch(float pitch) { if (!_disposed) RL.SetSoundPitch(alias, pitch); }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        RL.StopSound(alias);
        // Frees the alias only; the shared samples stay in the backend's cache until its own
        // Dispose.
        RL.UnloadSoundAlias(alias);
    }
}
