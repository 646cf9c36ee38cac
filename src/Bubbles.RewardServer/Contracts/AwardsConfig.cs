namespace Bubbles.RewardServer.Contracts;

/// <summary>The wheel's sectors or the slot's symbols.</summary>
internal sealed record AwardsConfig(IReadOnlyList<OvAward> Awards);
