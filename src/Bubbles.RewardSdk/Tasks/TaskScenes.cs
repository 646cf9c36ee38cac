using Bubbles.RewardSdk.CreditCard;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.SignIn;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Withdraw;

namespace Bubbles.RewardSdk.Tasks;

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
