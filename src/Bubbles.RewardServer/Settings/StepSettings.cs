namespace Bubbles.RewardServer.Settings;

/// <summary>A withdraw step of the daily task: score threshold and cash amount in one.</summary>
internal sealed class StepSettings
{
    public int Id { get; set; }
    public decimal Amount { get; set; }
}
