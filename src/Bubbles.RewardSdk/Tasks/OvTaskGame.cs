namespace Bubbles.RewardSdk.Tasks;

/// <summary>One game of a task: levels to reach, levels reached, its score reward and whether it was claimed.</summary>
public sealed class OvTaskGame
{
    public string gameCode { get; set; } = "";
    public string title { get; set; } = "";
    public int levels { get; set; }
    public int currentLevel { get; set; }
    public double amount { get; set; }
    /// <summary>1 once claimed.</summary>
    public int taked { get; set; }
}
