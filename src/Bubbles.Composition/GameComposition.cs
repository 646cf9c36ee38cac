using Bubbles.Engine.Core;
using Bubbles.Platform.Host;
using Bubbles.Play.Scene;
using Bubbles.Rewards.Achievement;
using Bubbles.Rewards.Gifts;
using Bubbles.RewardSdk.Session;

namespace Bubbles.Composition;

/// <summary>
/// The composition root: the one place that knows every subsystem. It installs the game into a world in
/// one visible order; each step puts its adapters into the world's context and none checks what another did.
/// </summary>
public static class GameComposition
{
    public static InstalledGame Install(World world, GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        World.Current = world;

        // 1. The host application, and the platform layer that talks to it.
        var host = options.InstallHost(world);
        PlatformSetup.InstallPlatform();
        if (options.SetClipboardText is { } clipboard) DeviceServices.SetClipboardText = clipboard;
        if (options.SdkServer is { } server) OvSdkSession.UseServer(server);
        // 2. The game's doors to the device and the host.
        PlatformSetup.LinkGame();
        // 3. The reward scenes, and the round's doors over their controllers.
        RewardSceneSetup.Install();
        // 4. The rewarded video players and the achievement claims of the reward screens.
        RewardedVideoSetup.Install();
        AchievementChests.Service = new SdkAchievementChests();
        // 5. The scene, then the options' overrides on it.
        var scene = GameScene.Build(world);
        if (options.StartAtEntry) scene.Manager.GameObject.AddComponent<GameEntry>();
        options.OnSceneBuilt?.Invoke(scene);
        // 6. The gate in front of the game's doors, wrapping the round's doors as they now stand.
        SdkGateWiring.Install();
        return new InstalledGame(host, scene);
    }
}
