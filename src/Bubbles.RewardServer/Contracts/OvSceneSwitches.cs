/*
 * Carries one on/off number per scene to the client inside the server part of the login info.
 */
using System.Text.Json.Serialization;

namespace Bubbles.RewardServer.Contracts;

/// <summary>The scene switches of the login info, in the client's order, named as they stand; 1 is on.</summary>
internal sealed record OvSceneSwitches
{
    /// <summary>
    /// The wire names mix capitals, lower case and double underscores, so each is spelled out; the
    /// attribute wins over any naming policy, and renaming the C# property leaves the JSON
    /// unchanged.
    /// </summary>
    [JsonPropertyName("LuckyScratch")] public int LuckyScratch { get; init; }
    [JsonPropertyName("Slot")] public int Slot { get; init; }
    [JsonPropertyName("Checkin")] public int Checkin { get; init; }
    [JsonPropertyName("LuckyWheel")] public int LuckyWheel { get; init; }
    /// <summary>
    /// A switch that is not set keeps the int default 0 and so is not on.
    /// </summary>
    [JsonPropertyName("Openbox__bubble")] public int OpenboxBubble { get; init; }
    [JsonPropertyName("Openbox__popup")] public int OpenboxPopup { get; init; }
    [JsonPropertyName("Openbox__offline")] public int OpenboxOffline { get; init; }
    [JsonPropertyName("Openbox__float")] public int OpenboxFloat { get; init; }
    [JsonPropertyName("Balance")] public int Balance { get; init; }
    [JsonPropertyName("invitation")] public int Invitation { get; init; }
    [JsonPropertyName("Achievement")] public int Achievement { get; init; }
    [JsonPropertyName("daily_task")] public int DailyTask { get; init; }
}
