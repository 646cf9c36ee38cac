namespace Bubbles.Rewards.Achievement;

/// <summary>No achievement service in this world: every claim fails at once.</summary>
internal sealed class NoAchievementChests : IAchievementChests
{
    public const string Message = "no achievement service";

    public void ReachChest(Action<int> onClaimed, Action<string> onFailed) => onFailed(Message);

    public void ClaimChest(Action<int> onClaimed, Action<string> onFailed) => onFailed(Message);
}
