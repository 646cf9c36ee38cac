using Bubbles.Composition;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Tests.Gate;
using Bubbles.RewardSdk.Tests.Scenes;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Tests.Views;

/// <summary>The after-login pop-ups wait for their screen and come one at a time, never over another reward view.</summary>
public sealed class AutoPopWhenReadyTests : IDisposable
{
    private readonly SdkWorld sdk = new();
    private readonly RecordingAutoPop inner = new();
    private bool mainPage;

    public AutoPopWhenReadyTests()
    {
        SdkRootSetup.Install();
        SDKGaming.Create();
        SceneTestSupport.UseTestViews();
    }

    public void Dispose()
    {
        sdk.Dispose();
    }

    [Fact]
    public void They_wait_for_the_main_page_then_the_sign_in_waits_for_the_offline_box_and_its_settlement()
    {
        var pops = new AutoPopWhenReady(inner, () => mainPage);
        var views = SDKViewManager.Instance;
        pops.OpenOfflineBoxDirect();
        pops.OpenSignInDirect();
        sdk.Host.RunSeconds(2);
        Assert.Empty(inner.Opened);

        // The main page is up: the offline box first; its start request on its way holds the sign-in back.
        mainPage = true;
        sdk.Host.Step();
        Assert.Equal(["offline"], inner.Opened);
        views.StartPending(SceneType.OfflineBox);
        sdk.Host.RunSeconds(1);
        Assert.Equal(["offline"], inner.Opened);
        views.StartAnswered(SceneType.OfflineBox);
        views.OpenView(SceneType.OfflineBox, null);
        sdk.Host.RunSeconds(1);
        Assert.Equal(["offline"], inner.Opened);

        // The box is played and its settlement shows: still waiting.
        views.DestroyView(SceneType.OfflineBox);
        views.OpenView(SceneType.Settlement, null);
        sdk.Host.RunSeconds(1);
        Assert.Equal(["offline"], inner.Opened);

        // Gone, but the player has left for a round: waiting for the main page again.
        views.HideView(SceneType.Settlement);
        mainPage = false;
        sdk.Host.RunSeconds(1);
        Assert.Equal(["offline"], inner.Opened);
        mainPage = true;
        sdk.Host.RunFrames(3);
        Assert.Equal(["offline", "signin"], inner.Opened);
    }

    [Fact]
    public void The_floating_boxes_and_the_toast_do_not_hold_them_back()
    {
        var pops = new AutoPopWhenReady(inner, () => true);
        var views = SDKViewManager.Instance;
        views.OpenView(SceneType.BubbleBox, null);
        views.OpenView(SceneType.Toast, null);
        views.OpenView(SceneType.Loading, null);
        pops.OpenSignInDirect();
        sdk.Host.RunFrames(3);
        Assert.Equal(["signin"], inner.Opened);
    }
}
