using Bubbles.Game.RewardSdk.Scenes;
using Bubbles.Game.RewardSdk.Views;

namespace Bubbles.Game.RewardSdk.Tasks;

/// <summary>Puts the task scenes into the SDK: their view templates and the guide after a sign-in.</summary>
public static class TaskScenes
{
    public static void Install()
    {
        LoggingSignInListener.ShowDailyTaskGuide = static () => OvDailyTaskController.Instance.ShowGuide(null);
    }
}
