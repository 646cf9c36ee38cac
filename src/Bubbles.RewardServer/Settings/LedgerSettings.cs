namespace Bubbles.RewardServer.Settings;

/// <summary>
/// What the coin ledger's add and subtract allow a call that carries only the player's session token: on a
/// device the ledger is the host's, so such a call is held to what the game itself sends (the test panel's
/// 1000 coins). Changes of a withdrawable currency need the host's key.
/// </summary>
internal sealed class LedgerSettings
{
    public decimal PlayerMaxPerCall { get; set; } = 1000m;

    /// <summary>Sum of the amounts of one currency a player's token may add or subtract per day.</summary>
    public decimal PlayerMaxPerDay { get; set; } = 10000m;
}
