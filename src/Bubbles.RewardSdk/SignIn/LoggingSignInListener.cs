using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.SignIn;

/// <summary>Logs what happened to the view; a closed sign-in scene leads on to the daily-task guide.</summary>
internal sealed class LoggingSignInListener : SdkSceneListener
{
    public const string SignInType = "sign_in";

    public string type;

    public LoggingSignInListener(string type) => this.type = type ?? "";

    /// <summary>Shows the daily-task guide with no listener; set by the daily-task controller.</summary>
    public static Action? ShowDailyTaskGuide { get => GameContext.Part<State>().ShowDailyTaskGuide; set => GameContext.Part<State>().ShowDailyTaskGuide = value; }

    private sealed class State
    {
        public Action? ShowDailyTaskGuide;
    }

    public override void OnShow() => Log.Info(type + " OnShow");

    public override void OnOpen() => Log.Info(type + " OnOpen");

    public override void OnOpenFailed(string reason) => Log.Info(type + "打开失败，因为" + reason);

    public override void OnHide() => Log.Info(type + " OnHide");

    public override void OnDestroy()
    {
        Log.Info(type + " OnDestroy");
        if (type == SignInType) ShowDailyTaskGuide?.Invoke();
    }
}
