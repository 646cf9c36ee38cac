namespace Bubbles.RewardSdk.Session;

/// <summary>The server's scene switches; a switch is on only when it is 1.</summary>
public sealed class OvSceneSwitches
{
    public int LuckyScratch { get; set; }
    public int Slot { get; set; }
    public int Checkin { get; set; }
    public int LuckyWheel { get; set; }
    public int Openbox__bubble { get; set; }
    public int Openbox__popup { get; set; }
    public int Openbox__offline { get; set; }
    public int Openbox__float { get; set; }
    /// <summary>1 shown, other non-zero values shown but not clickable, 0 off.</summary>
    public int Balance { get; set; }
    public int invitation { get; set; }
    public int Achievement { get; set; }
    public int daily_task { get; set; }
}
