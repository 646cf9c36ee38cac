namespace Bubbles.RewardSdk.Plays;

/// <summary>The answer of a double request: the extra award and the new balance.</summary>
public sealed class OvDoubleReward
{
    public OvAward? award { get; set; }
    public OvUserCoin? userCoin { get; set; }
}
