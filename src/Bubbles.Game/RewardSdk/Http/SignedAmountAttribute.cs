namespace Bubbles.Game.RewardSdk.Http;

/// <summary>Marks an amount that may be negative: the change of a subtraction, not a balance or an award.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class SignedAmountAttribute : Attribute;
