/*
 * Holds the scene switches as numbers and answers whether a game code may be played. IsOn maps
 * each listed code to its property and accepts exactly 1, so 0, 2 or a negative number all mean
 * off, and a code outside the list gives false. The balance, invitation and daily task switches
 * have no game code; TaskService reads the last two directly.
 */
using System.Text.Json.Serialization;

namespace Bubbles.RewardServer.Settings;

/// <summary>The scene switches sent to the client; 1 is on.</summary>
internal sealed class SceneSwitchSettings
{
    public int LuckyScratch { get; set; } = 1;
    public int Slot { get; set; } = 1;
    public int Checkin { get; set; } = 1;
    public int LuckyWheel { get; set; } = 1;
    /// <summary>
    /// The JSON names with double underscores match the GameCodes values, so renaming the property
    /// does not change what the client receives.
    /// </summary>
    [JsonPropertyName("Openbox__bubble")] public int OpenboxBubble { get; set; } = 1;
    [JsonPropertyName("Openbox__popup")] public int OpenboxPopup { get; set; } = 1;
    [JsonPropertyName("Openbox__offline")] public int OpenboxOffline { get; set; } = 1;
    [JsonPropertyName("Openbox__float")] public int OpenboxFloat { get; set; } = 1;
    public int Balance { get; set; } = 1;
    [JsonPropertyName("invitation")] public int Invitation { get; set; } = 1;
    public int Achievement { get; set; } = 1;
    [JsonPropertyName("daily_task")] public int DailyTask { get; set; } = 1;

    /// <summary>The switch that guards a game code; games without one are always on.</summary>
    public bool IsOn(string gameCode) => gameCode switch
    {
        GameCodes.LuckyScratch => LuckyScratch == 1,
        GameCodes.Slot => Slot == 1,
        GameCodes.Checkin => Checkin == 1,
        GameCodes.LuckyWheel => LuckyWheel == 1,
        GameCodes.OpenboxBubble => OpenboxBubble == 1,
        GameCodes.OpenboxPopup => OpenboxPopup == 1,
        GameCodes.OpenboxOffline => OpenboxOffline == 1,
        GameCodes.OpenboxFloat => OpenboxFloat == 1,
        GameCodes.Achievement => Achievement == 1,
        _ => false,
    };
}
