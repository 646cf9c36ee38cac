namespace Bubbles.Rewards.Achievement;

/// <summary>
/// What the score gift and the chest box ask of the achievement service. Each claim answers with which
/// chest of its round the server paid, or with the server's message.
/// </summary>
public interface IAchievementChests
{
    /// <summary>The score gift's claim: reports the ad, claims the reached chest and settles its award (doubled when the server says so) after <paramref name="onClaimed"/>.</summary>
    void ReachChest(Action<int> onClaimed, Action<string> onFailed);

    /// <summary>The chest box's claim, with the loading view; the box pays the chest itself.</summary>
    void ClaimChest(Action<int> onClaimed, Action<string> onFailed);
}
