using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Context;

namespace Bubbles.Platform.Hx;

/// <summary>
/// Silences the game while the host plays a full-screen ad, and gives sound back to exactly the
/// sources it silenced, so sources muted before the ad stay muted. A second mute before the restore
/// keeps what the first one silenced, so one restore after any number of mutes gives the sound back.
/// </summary>
public static class AudioMuter
{
    private sealed class State
    {
        public readonly List<AudioSource> Muted = [];

        // A mute is in force: the list holds what was audible before the first mute.
        public bool Muting;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>The sources the last <see cref="MuteAll"/> silenced.</summary>
    public static IReadOnlyList<AudioSource> MutedSources => S.Muted;

    public static void MuteAll()
    {
        var s = S;
        if (!s.Muting) s.Muted.Clear();
        s.Muting = true;
        GameSoundHold.IsHeld = true;
        foreach (var source in AudioSource.All)
        {
            if (!GameObject.IsLive(source) || source.Mute) continue;
            s.Muted.Add(source);
            source.Mute = true;
        }
    }

    /// <summary>The list stays; the next <see cref="MuteAll"/> after this empties it.</summary>
    public static void RestoreAll()
    {
        var s = S;
        s.Muting = false;
        GameSoundHold.IsHeld = false;
        foreach (var source in s.Muted)
        {
            if (GameObject.IsLive(source)) source.Mute = false;
        }
    }
}
