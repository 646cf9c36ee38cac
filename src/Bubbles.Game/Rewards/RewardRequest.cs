namespace Bubbles.Game.Rewards;

/// <summary>What a reward pop-up is asked to grant: amount, kind (6 coins, 12 cash), doubling and callbacks.</summary>
public sealed class RewardRequest
{
    public float Amount { get; init; }

    /// <summary>Reward kind: 1 to 4 props, 5 to 9 coins, 12 cash.</summary>
    public int Type { get; init; }

    public bool IsDouble { get; init; }

    public bool IsSignIn { get; init; }

    public string SourceName { get; init; } = "";

    public Action? OnSuccess { get; init; }

    public Action? OnFailure { get; init; }
}
