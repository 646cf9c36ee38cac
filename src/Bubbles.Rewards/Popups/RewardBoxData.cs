namespace Bubbles.Rewards.Popups;

/// <summary>What the game's achievement reward box is opened with: the amount, its kind and the outcome callbacks.</summary>
public sealed class RewardBoxData
{
    public float Num;

    /// <summary>Reward kind: 1 to 4 props, 5 to 9 coins, 12 cash.</summary>
    public int Type;

    /// <summary>Whether doubling is offered.</summary>
    public bool Double;

    public Action? GetSuccess;

    public Action? GetFail;
}
