namespace Bubbles.Rewards.TurnTable;

/// <summary>The table "json/TurnTableConfig": the sectors while the cash layer is open ("P_") and while it is closed ("N_").</summary>
public sealed class TurntableTableConfig
{
    public List<TurntableOdds> P_PlayerTurnTable { get; set; } = [];
    public List<TurntableOdds> N_PlayerTurnTable { get; set; } = [];
}
