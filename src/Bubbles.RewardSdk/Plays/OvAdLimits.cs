namespace Bubbles.RewardSdk.Plays;

/// <summary>Today's play limits and ad flags of a game.</summary>
public sealed class OvAdLimits
{
    public int levelMax { get; set; }
    public int levelMaxPerRound { get; set; }
    public int currentLevel { get; set; }
    /// <summary>1 when the next play needs a rewarded video.</summary>
    public int video { get; set; }
    public int interstitial { get; set; }
    /// <summary>Seconds the offline box is still locked.</summary>
    public int countdown { get; set; }
    public int lockInterval { get; set; }

    /// <summary>Plays left for this round: the round's share, but never past the day's limit.</summary>
    public int FreePlaysPerRound() => Math.Max(0, Math.Min(levelMaxPerRound, levelMax - currentLevel));
}
