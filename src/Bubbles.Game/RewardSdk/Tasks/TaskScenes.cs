using Bubbles.Game.RewardSdk.CreditCard;
using Bubbles.Game.RewardSdk.Scenes;
using Bubbles.Game.RewardSdk.Views;
using Bubbles.Game.RewardSdk.Withdraw;

namespace Bubbles.Game.RewardSdk.Tasks;

/// <summary>Puts the task scenes into the SDK: their view templates, the withdrawal and card views, and the guide after a sign-in.</summary>
public static class TaskScenes
{
    public static void Install()
    {
        SdkViewTemplates.Register(OvInviteTaskViewBuilder.Template);
        SdkViewTemplates.Register(OvDailyTaskViewBuilder.Template);
        SdkViewTemplates.Register(OvDailyTaskViewBuilder.GuideTemplate);
        SdkViewTemplates.Register(OvWithdrawViewBuilder.Template);
        SdkViewTemplates.Register(OvCreditCardViewBuilder.Template);
        LoggingSignInListener.ShowDailyTaskGuide = static () => OvDailyTaskController.Instance.ShowGuide(null);
    }
}
