/*
 * Assembles what the SDK's view manager needs in a test: a world, a bridge, a root object and
 * resource configurations. The constructor sets these up in that order, and the test then opens
 * scenes through Views, answers ads through Bridge and reads listener calls from Journal.
 * Disposing it disposes the world.
 */
using Bubbles.Engine.Core;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.TestSupport.Views;

/// <summary>
/// An SDK test world with a root object "SDKGaming", a fresh view manager, a host bridge that keeps ad
/// requests, and either the test templates or the shipped resource configurations.
/// </summary>
internal sealed class ViewsWorld : IDisposable
{
    public ViewsWorld(bool shippedConfig = false)
    {
        // Created first, so that the root object below is made in the new world.
        Sdk = new SdkWorld();
        // The factory hands out one bridge, the same object the test reads, so requests made by
        // the SDK show up in Bridge.Ads.
        SDKBridge.Factory = () => Bridge;
        Root = new GameObject(SDKViewManager.UIRootName);
        // Leaving here keeps the test templates and configurations out, so the shipped ones are
        // not replaced.
        if (shippedConfig) return;
        SdkViewTemplates.Register(TestViews.Template<TestSceneView>("TestSlotView"));
        SdkViewTemplates.Register(TestViews.Template<TestCommonView>("TestWithdrawView"));
        SdkViewTemplates.Register(TestViews.Template<TestExtendsView>("TestInviteView"));
        // Turntable names a view that is not registered above, which gives tests a scene that is
        // configured but has no template.
        SDKResConfig.Use(new SDKResConfig
        {
            uiConfig =
            [
                new SDKUIConfig { type = SceneType.Slot, view = "TestSlotView", sortingLayer = "UI", sortingOrder = 110 },
                new SDKUIConfig { type = SceneType.Turntable, view = "NotRegisteredView", sortingOrder = 110 },
            ],
        });
        SDKCommonResConfig.Use(new SDKCommonResConfig
        {
            uiConfig = [new SDKCommonUIConfig { type = SceneCommonType.Withdraw, view = "TestWithdrawView", sortingOrder = 115 }],
        });
        SDKExtendsResConfig.Use(new SDKExtendsResConfig
        {
            uiConfig = [new SDKExtendsUIConfig { type = OvExtendsSceneType.InviteTask, view = "TestInviteView", sortingOrder = 112 }],
        });
    }

    public SdkWorld Sdk { get; }
    public AdBridge Bridge { get; } = new();
    public GameObject Root { get; }
    public SDKViewManager Views => SDKViewManager.Instance;
    public List<string> Journal { get; } = [];

    /// <summary>
    /// Listeners made here write to the one Journal, so their calls interleave in the order they
    /// happen.
    /// </summary>
    public RecordingListener Listener(string name) => new(name, Journal);

    public void Dispose()
    {
        Sdk.Dispose();
    }
}
