namespace Bubbles.RewardServer.Settings;

/// <summary>Reach <see cref="Levels"/> plays of a game; daily tasks pay <see cref="Amount"/> score.</summary>
internal sealed class TaskSettings
{
    public string GameCode { get; set; } = GameCodes.LuckyWheel;
    public string Title { get; set; } = "";
    public int Levels { get; set; } = 1;
    public decimal Amount { get; set; }
}
