using Bubbles.Game.Foundation.Data;

namespace Bubbles.Game.Game.Links;

/// <summary>
/// The round's doors to the reward SDK and the device. Until those are wired, scenes answer
/// "switched off" and vibration does nothing.
/// </summary>
public static class GameLinks
{
    public static IRewardScenes Scenes { get; set; } = new SwitchedOffRewardScenes();

    /// <summary>Makes the device vibrate; only called while the player's vibration switch is on.</summary>
    public static Action VibrateDevice { get; set; } = static () => { };

    /// <summary>Vibrates when the player's vibration switch is on.</summary>
    public static void Vibrate()
    {
        if (PlayerData.Instance.GetShockPlay()) VibrateDevice();
    }

    public static void Reset()
    {
        Scenes = new SwitchedOffRewardScenes();
        VibrateDevice = static () => { };
    }
}
