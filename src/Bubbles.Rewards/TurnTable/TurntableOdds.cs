namespace Bubbles.Rewards.TurnTable;

/// <summary>One wheel sector: "type" the reward kind (12 cash, 6 coins, 1 to 4 props) and "odds" its weight in percent points.</summary>
public sealed class TurntableOdds
{
    public int type { get; set; }
    public int odds { get; set; }
}
