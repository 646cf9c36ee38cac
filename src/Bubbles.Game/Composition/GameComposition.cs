using Bubbles.Engine.Core;
using Bubbles.Game.Game.Scene;
using Bubbles.Game.Platform.Host;
using Bubbles.Game.RewardSdk.Session;

namespace Bubbles.Game.Composition;

/// <summary>
/// The composition root: the one place that knows every subsystem. It installs the platform behind the host,
/// builds the game's scene and puts the SDK's gate in front of the game's doors, in the order they need.
/// </summary>
public static class GameComposition
{
    public static InstalledGame Install(World world, GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        var host = PlatformSetup.InstallHost(world, options.InstallHost);
        if (options.SetClipboardText is { } clipboard) DeviceServices.SetClipboardText = clipboard;
        if (options.SdkServer is { } server) OvSdkSession.UseServer(server);

        var scene = GameScene.Build(world);
        if (options.StartAtEntry) scene.Manager.GameObject.AddComponent<GameEntry>();
        options.OnSceneBuilt?.Invoke(scene);
        // After the scene: the gate wraps the reward doors the scene setup put in place.
        SdkGateWiring.Install();
        return new InstalledGame(host, scene);
    }
}
