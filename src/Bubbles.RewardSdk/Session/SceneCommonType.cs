namespace Bubbles.RewardSdk.Session;

/// <summary>The common SDK screens.</summary>
public enum SceneCommonType
{
    Withdraw = 0,
    CreditCard = 1,
    GuideView = 2,
}
