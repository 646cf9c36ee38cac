namespace Bubbles.Game.RewardSdk.Views;

/// <summary>How an SDK view appears.</summary>
public enum ViewAniType
{
    None = 0,
    Scale_Outback = 1,
}
