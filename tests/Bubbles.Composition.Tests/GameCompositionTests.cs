/*
 * Installs the whole game into a test world with a desktop host and checks the resulting wiring
 * through the game's static entry points. The options' callbacks capture the host, the scene's
 * doors as first built and the copied text, and the asserts compare these with the state after
 * Install returns.
 */
using Bubbles.Composition;
using Bubbles.HostStandIn;
using Bubbles.Platform.Bridge;
using Bubbles.Platform.Host;
using Bubbles.Play.Links;
using Bubbles.Play.Scene;
using Bubbles.Play.Startup;
using Bubbles.RewardSdk.Session;

namespace Bubbles.Composition.Tests;

/// <summary>The one call that puts the game into a world, as the desktop program makes it.</summary>
public sealed class GameCompositionTests : IDisposable
{
    private readonly GameWorld w = new();
    private DesktopHost? host;

    public void Dispose()
    {
        w.Dispose();
    }

    [Fact]
    public void The_game_is_installed_behind_the_host_with_the_gate_in_front_of_its_doors()
    {
        IRewardScenes? doorsWhenBuilt = null;
        var copied = new List<string>();

        var game = w.Install(new GameOptions
        {
            InstallHost = world => host = DesktopHost.Install(world, new DesktopHostOptions { RewardedAdSeconds = 1f, InterstitialAdSeconds = 0.5f }),
            SdkServer = "http://127.0.0.1:5999/",
            SetClipboardText = copied.Add,
            OnSceneBuilt = scene => doorsWhenBuilt = GameLinks.Scenes,
        });
        // Goes through the static service, so the text reaches the list only if Install passed the
        // option's delegate on.
        DeviceServices.SetClipboardText("code");

        Assert.IsType<SDKBridgeAndroid>(SDKBridge.Instance);
        Assert.Same(host, game.Host);
        Assert.NotNull(game.Scene.Manager.GameObject.GetComponent<GameEntry>());
        // The overrides ran on the built scene, before the gate wrapped the scene's doors.
        Assert.NotNull(doorsWhenBuilt);
        // This check alone would also pass on null, so the one before it has to prove that the
        // callback ran.
        Assert.IsNotType<GateRewardScenes>(doorsWhenBuilt);
        Assert.IsType<GateRewardScenes>(GameLinks.Scenes);
        Assert.IsType<GateStartupSdk>(LogoBox.Sdk);
        // Compared without the trailing slash, so it holds whether or not the session keeps it.
        Assert.StartsWith("http://127.0.0.1:5999", OvSdkSession.TestServer, StringComparison.Ordinal);
        Assert.Equal(["code"], copied);
    }
}
