namespace Bubbles.RewardServer.Contracts;

/// <summary>Answer of doubles: the extra award (its amount is what is added) and the new balance.</summary>
internal sealed record OvDoubleReward(OvAward Award, OvUserCoin UserCoin);
