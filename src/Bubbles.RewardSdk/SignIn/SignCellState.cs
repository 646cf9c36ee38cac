namespace Bubbles.RewardSdk.SignIn;

/// <summary>How a day cell of the calendar looks.</summary>
public enum SignCellState
{
    /// <summary>A day still to come: plain.</summary>
    Later,

    /// <summary>Today, not yet claimed: framed.</summary>
    Claimable,

    /// <summary>Claimed (before today, or today): masked and ticked.</summary>
    Claimed,
}
