namespace Bubbles.RewardSdk.Http;

/// <summary>Marks an amount that may be negative: the change of a subtraction, not a balance or an award.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
internal sealed class SignedAmountAttribute : Attribute;
