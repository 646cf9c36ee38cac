using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.LogConsole;
using Bubbles.RewardSdk.Sound;
using Bubbles.RewardSdk.Timing;

namespace Bubbles.RewardSdk.RootObject;

/// <summary>
/// Puts the SDK's parts behind the platform's root object and bridges in the running world: the log switch and
/// view, the sound player, the timers, the owner of the SDK's routines, the texts handed to the host and the
/// coin requests of the editor bridge. Runs before the root object is made.
/// </summary>
public static class SdkRootSetup
{
    public static void Install()
    {
        LogConsoleSetup.Install();
        SdkRootHooks.AddSoundPlayer = static holder => holder.AddComponent<AudioManager>();
        SdkRootHooks.TickTimers = static () => TimerService.Instance.Tick();
        SdkRootHooks.Woke = static root => SDKHttp.RoutineHost = root;
        SdkRootHooks.Gone = static root =>
        {
            if (ReferenceEquals(SDKHttp.RoutineHost, root)) SDKHttp.RoutineHost = null;
        };
        BridgeSources.Current = new RewardSdkBridgeSources();
        SDKBridgeEditor.CoinRequests = new SdkHttpCoinRequests();
    }
}
