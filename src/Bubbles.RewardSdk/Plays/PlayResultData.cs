namespace Bubbles.RewardSdk.Plays;

/// <summary>The result of a start or finish request; any member may be absent.</summary>
public class PlayResultData
{
    public OvAward? award { get; set; }
    public OvUserCoin? userCoin { get; set; }
    public OvAdLimits? ads { get; set; }
}
