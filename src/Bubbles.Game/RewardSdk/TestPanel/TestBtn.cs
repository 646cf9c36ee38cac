using Bubbles.Engine.Core;
using Bubbles.Game.Platform.Bridge;

namespace Bubbles.Game.RewardSdk.TestPanel;

/// <summary>A developer button that opens the host's ad-mediation debugger.</summary>
public sealed class TestBtn : Component
{
    public void onTestClick() => SDKBridge.Instance.ShowMediationDebugger();
}
