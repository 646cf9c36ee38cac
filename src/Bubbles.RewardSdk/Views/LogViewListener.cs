using Bubbles.Engine.Logging;

namespace Bubbles.RewardSdk.Views;

/// <summary>A listener that only writes what happened to the view into the log.</summary>
public sealed class LogViewListener : SdkSceneListener
{
    public string type;

    public LogViewListener(string type) => this.type = type ?? "";

    public override void OnShow() => Log.Info(type + " OnShow");

    public override void OnOpen() => Log.Info(type + " OnOpen");

    public override void OnOpenFailed(string reason) => Log.Info(type + "打开失败，因为" + reason);

    public override void OnHide() => Log.Info(type + " OnHide");

    public override void OnDestroy() => Log.Info(type + " OnDestroy");
}
