using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.LogConsole;

/// <summary>Puts the log console behind the root object's log switch, with its view template.</summary>
public static class LogConsoleSetup
{
    public static void Install()
    {
        SdkViewTemplates.Register(OvLogTemplate.Prefab);
        SdkRootHooks.IsOpenLog = static () => SDKConfig.Instance?.loginConfig.isOpenLog ?? false;
        SdkRootHooks.ShowLogView = static () => OvLog.ShowLogView();
    }
}
