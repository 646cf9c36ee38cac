namespace Bubbles.RewardSdk.Views.Common;

/// <summary>The kinds of ad the host plays; the value goes to the host as decimal text.</summary>
public enum AdType
{
    reward = 0,
    Interstitial = 1,
    Banner = 2,
    Offerwall = 3,
}
