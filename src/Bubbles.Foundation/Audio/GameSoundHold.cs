using Bubbles.Foundation.Context;

namespace Bubbles.Foundation.Audio;

/// <summary>
/// Set while the game's audio is silenced for a full-screen ad, so sounds started meanwhile start silent
/// instead of cutting through the ad.
/// </summary>
public static class GameSoundHold
{
    private sealed class State
    {
        public bool IsHeld;
    }

    private static State S => GameContext.Part<State>();

    public static bool IsHeld { get => S.IsHeld; set => S.IsHeld = value; }
}
