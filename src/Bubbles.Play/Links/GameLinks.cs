using Bubbles.Foundation.Context;
using Bubbles.Foundation.Data;

namespace Bubbles.Play.Links;

/// <summary>
/// The round's doors to the reward SDK and the device. Until those are wired, scenes answer
/// "switched off" and vibration does nothing.
/// </summary>
public static class GameLinks
{
    private sealed class State
    {
        public IRewardScenes Scenes = new SwitchedOffRewardScenes();
        public Action VibrateDevice = static () => { };
    }

    private static State S => GameContext.Part<State>();

    public static IRewardScenes Scenes { get => S.Scenes; set => S.Scenes = value; }

    /// <summary>Makes the device vibrate; only called while the player's vibration switch is on.</summary>
    public static Action VibrateDevice { get => S.VibrateDevice; set => S.VibrateDevice = value; }

    /// <summary>Vibrates when the player's vibration switch is on.</summary>
    public static void Vibrate()
    {
        if (PlayerData.Instance.GetShockPlay()) VibrateDevice();
    }
}
