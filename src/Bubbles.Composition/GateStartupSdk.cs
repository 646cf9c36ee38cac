using Bubbles.Play.Startup;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Gate;

namespace Bubbles.Composition;

/// <summary>The start-up screen's login through the gate, and its balance sync through the coin store.</summary>
public sealed class GateStartupSdk : IStartupSdk
{
    public void SDKInit(Action<int> onSucceeded, Action onFailed, bool isAutoInitScoreInfo) =>
        SdkGate.SDKInit(info => onSucceeded(info.configDto?.gameScenesMap?.Balance ?? 0), onFailed, isAutoInitScoreInfo);

    public void AddScoreSyncListener(Action<string, double> listener) => SDKCoinStore.scoreSyncListener += listener;
}
