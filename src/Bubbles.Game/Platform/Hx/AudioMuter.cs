using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Game.Foundation.Audio;

namespace Bubbles.Game.Platform.Hx;

/// <summary>
/// Silences the game while the host plays a full-screen ad, and gives sound back to exactly the
/// sources it silenced, so sources muted before the ad stay muted. A second mute before the restore
/// keeps what the first one silenced, so one restore after any number of mutes gives the sound back.
/// </summary>
public static class AudioMuter
{
    private static readonly List<AudioSource> Muted = [];

    // A mute is in force: the list holds what was audible before the first mute.
    private static bool _muting;

    /// <summary>The sources the last <see cref="MuteAll"/> silenced.</summary>
    public static IReadOnlyList<AudioSource> MutedSources => Muted;

    public static void MuteAll()
    {
        if (!_muting) Muted.Clear();
        _muting = true;
        GameSoundHold.IsHeld = true;
        foreach (var source in AudioSource.All)
        {
            if (!GameObject.IsLive(source) || source.Mute) continue;
            Muted.Add(source);
            source.Mute = true;
        }
    }

    /// <summary>The list stays; the next <see cref="MuteAll"/> after this empties it.</summary>
    public static void RestoreAll()
    {
        _muting = false;
        GameSoundHold.IsHeld = false;
        foreach (var source in Muted)
        {
            if (GameObject.IsLive(source)) source.Mute = false;
        }
    }

    public static void Reset()
    {
        Muted.Clear();
        _muting = false;
        GameSoundHold.IsHeld = false;
    }
}
