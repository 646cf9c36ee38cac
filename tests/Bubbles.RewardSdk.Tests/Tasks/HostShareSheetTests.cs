/*
 * Follows one tap on the invite view's button through the SDK to the desktop host and back.
 * InitializeAsync starts a local reward server, installs the game world on it and logs the session
 * in with the server's own login data. The test then opens the invite task, taps the button, waits
 * for a HostPageOverlay to turn up in the world, checks its title and invite code, and closes it
 * again.
 */
using Bubbles.HostStandIn;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.Views;
using Bubbles.TestSupport;

namespace Bubbles.RewardSdk.Tests.Tasks;

/// <summary>"Invite now" tapped in the invite view reaches the desktop host, which shows its share sheet.</summary>
public sealed class HostShareSheetTests : IAsyncLifetime
{
    private readonly GameWorld w = new();
    private LocalRewardServer server = null!;

    public async Task InitializeAsync()
    {
        server = await LocalRewardServer.StartAsync();
        w.Install(server.Handle, startAtEntry: false);
        Assert.True(SdkJson.TryParse<OvLoginInfo>(server.LoginInfoJson, out var login, out var error), error);
        // The session is filled after Install and before the first step, so that step already runs
        // logged in.
        OvSdkSession.loginInfo = login;
        OvSdkSession.AdHeader = server.Authorization;
        w.Step();
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public void Invite_now_opens_the_hosts_share_sheet_with_the_accounts_invite_code_and_close_takes_it_away()
    {
        // The test goes on on the thread the await left it on: logs and answers come to that one.
        Bubbles.Engine.Logging.Log.SetMainThread();
        OvInviteTaskController.Instance.Open(null);
        Assert.True(w.RunUntil(() => SDKViewManager.Instance.IsShowing(OvExtendsSceneType.InviteTask), 15));
        w.Step(3);
        var view = SDKViewManager.Instance.GetView(OvExtendsSceneType.InviteTask)!.GetComponent<OvInviteTaskView>()!;

        w.Tap(view.inviteBtn!);
        Assert.True(w.RunUntil(() => w.World.FindObjectOfType<HostPageOverlay>() is not null, 5));
        var sheet = w.World.FindObjectOfType<HostPageOverlay>()!;
        Assert.Equal(DesktopHost.ShareTitle, sheet.Title);
        // The code expected is the one from the server's login data, not a constant.
        Assert.Contains("Invite code: " + login().inviteCode, sheet.Body, StringComparison.Ordinal);

        w.Tap(sheet.Transform.FindDeep("Close")!);
        w.Step();
        Assert.Null(w.World.FindObjectOfType<HostPageOverlay>());

        static OvAccount login() => OvSdkSession.loginInfo!.accountDto!;
    }
}
