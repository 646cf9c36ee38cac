namespace Bubbles.RewardServer.Settings;

/// <summary>
/// A stand-in invited friend. Friends play on their own, apart from the player: each finishes
/// <see cref="LevelsPerDay"/> levels of each of its games per day since the player's account was made.
/// </summary>
internal sealed class FriendSettings
{
    public string UserId { get; set; } = "";
    public int LevelsPerDay { get; set; } = 1;
    public List<TaskSettings> Games { get; set; } = [];
}
