using Bubbles.Game.Platform.Bridge;
using Bubbles.Game.RewardSdk.Config;
using Bubbles.Game.RewardSdk.Http;
using Bubbles.Game.RewardSdk.Session;
using Bubbles.Game.RewardSdk.Sound;
using Bubbles.Game.RewardSdk.Timing;

namespace Bubbles.Game.RewardSdk;

/// <summary>
/// Connects the SDK core to the platform layer: the root object's log switch, sound player and timer
/// tick, the configuration texts the bridge hands the host, and the coin requests of the desktop bridge.
/// Call before the SDK root object is created.
/// </summary>
public static class SdkCoreSetup
{
    /// <param name="serverAddress">The reward server every SDK service goes to (the desktop's in-process server); null keeps the configured addresses.</param>
    public static void Install(string? serverAddress = null)
    {
        SdkRootHooks.IsOpenLog = static () => SDKConfig.Instance?.loginConfig.isOpenLog ?? false;
        SdkRootHooks.AddSoundPlayer = static holder => holder.AddComponent<AudioManager>();
        SdkRootHooks.TickTimers = static () => TimerService.Instance.Tick();
        BridgeSources.Current = new SdkConfigBridgeSources();
        SDKBridgeEditor.CoinRequests = new SdkHttpCoinRequests();
        if (serverAddress is not null) OvSdkSession.UseServer(serverAddress);
    }
}
