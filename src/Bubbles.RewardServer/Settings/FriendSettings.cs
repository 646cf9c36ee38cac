namespace Bubbles.RewardServer.Settings;

/// <summary>A stand-in invited friend whose progress follows the player's own plays.</summary>
internal sealed class FriendSettings
{
    public string UserId { get; set; } = "";
    public List<TaskSettings> Games { get; set; } = [];
}
