using Bubbles.Engine.Core;
using Bubbles.Platform.Bridge;

namespace Bubbles.RewardSdk.TestPanel;

/// <summary>A developer button that opens the host's ad-mediation debugger.</summary>
internal sealed class TestBtn : Component
{
    public void onTestClick() => SDKBridge.Instance.ShowMediationDebugger();
}
