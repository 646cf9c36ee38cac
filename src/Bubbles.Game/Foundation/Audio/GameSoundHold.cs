namespace Bubbles.Game.Foundation.Audio;

/// <summary>
/// Set while the game's audio is silenced for a full-screen ad, so sounds started meanwhile start silent
/// instead of cutting through the ad.
/// </summary>
public static class GameSoundHold
{
    public static bool IsHeld { get; set; }
}
