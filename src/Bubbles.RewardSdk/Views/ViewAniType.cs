namespace Bubbles.RewardSdk.Views;

/// <summary>How an SDK view appears.</summary>
internal enum ViewAniType
{
    None = 0,
    Scale_Outback = 1,
}
