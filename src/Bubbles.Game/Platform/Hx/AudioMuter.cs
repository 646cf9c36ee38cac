using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Game.Foundation.Audio;

namespace Bubbles.Game.Platform.Hx;

/// <summary>
/// Silences the game while the host plays a full-screen ad, and gives sound back to exactly the
/// sources it silenced, so sources muted before the ad stay muted.
/// </summary>
public static class AudioMuter
{
    private static readonly List<AudioSource> Muted = [];

    /// <summary>The sources the last <see cref="MuteAll"/> silenced.</summary>
    public static IReadOnlyList<AudioSource> MutedSources => Muted;

    public static void MuteAll()
    {
        Muted.Clear();
        GameSoundHold.IsHeld = true;
        foreach (var source in AudioSource.All)
        {
            if (!GameObject.IsLive(source) || source.Mute) continue;
            Muted.Add(source);
            source.Mute = true;
        }
    }

    /// <summary>The list stays; the next <see cref="MuteAll"/> empties it.</summary>
    public static void RestoreAll()
    {
        GameSoundHold.IsHeld = false;
        foreach (var source in Muted)
        {
            if (GameObject.IsLive(source)) source.Mute = false;
        }
    }

    public static void Reset()
    {
        Muted.Clear();
        GameSoundHold.IsHeld = false;
    }
}
