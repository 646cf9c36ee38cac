namespace Bubbles.RewardServer.Settings;

/// <summary>Limits, ad flags and the award table of one game code.</summary>
internal sealed class GameSettings
{
    /// <summary>Plays allowed per day.</summary>
    public int LevelMax { get; set; } = 10;

    /// <summary>Free plays of one round of the scene.</summary>
    public int LevelMaxPerRound { get; set; } = 3;

    /// <summary>1 when every play needs a rewarded video first.</summary>
    public int Video { get; set; }

    /// <summary>1 when closing the settlement plays an interstitial.</summary>
    public int Interstitial { get; set; }

    /// <summary>Openings of a box per launch that pass before it appears.</summary>
    public int FirstTimes { get; set; }

    /// <summary>Seconds between two plays (the offline box counts down from its last play).</summary>
    public int LockInterval { get; set; }

    /// <summary>1 when a won award may be doubled once.</summary>
    public int Doubles { get; set; } = 1;

    /// <summary>Weight of a play that wins nothing, drawn against the award weights.</summary>
    public int LossWeight { get; set; }

    /// <summary>Score thresholds of the achievement chests (achievement only).</summary>
    public List<int> Scores { get; set; } = [];

    /// <summary>The award table; for the sign-in, one award per day in day order.</summary>
    public List<AwardEntry> Awards { get; set; } = [];
}
