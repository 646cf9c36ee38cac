namespace Bubbles.RewardSdk.Views.Common;

/// <summary>Banner sizes; the member name goes to the host.</summary>
public enum AdSize
{
    size_32050 = 0,
    size_32090 = 1,
    size_30050 = 2,
    size_smart = 3,
}
