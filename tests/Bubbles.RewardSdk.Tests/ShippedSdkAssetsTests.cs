/*
 * Checks the configuration assets that ship with the SDK, inside an SdkWorld that is disposed
 * after the test. The one test reads the main, resource, common and extension configs through
 * their Instance properties, so a missing scene entry or sound clip shows up here and not in play.
 */
using Bubbles.Engine.Core;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Tests;

public sealed class ShippedSdkAssetsTests : IDisposable
{
    private readonly SdkWorld sdk = new();

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void Shipped_assets_load_and_name_every_sdk_sound_and_scene_view()
    {
        var config = SDKConfig.Instance;
        Assert.NotNull(config);
        Assert.Equal("1.2.7", config.SDK_VERSION);
        Assert.Equal(["A", "B"], config.currencyConfig.Select(c => c.sysCode));
        Assert.Same(config, SDKConfig.Instance);

        var res = SDKResConfig.Instance!;
        // Going through the enum's own values makes a newly added OvSound fail until the config
        // holds exactly one entry for it, with a .wav or .ogg clip file.
        foreach (var sound in Enum.GetValues<OvSound>())
        {
            var entry = Assert.Single(res.audioConfig, a => a.name == sound);
            Assert.True(World.Current.Resources.Exists(entry.clip, ".wav", ".ogg"), $"{sound} has no clip file");
        }
        foreach (var type in new[] { SceneType.Loading, SceneType.Toast, SceneType.Settlement, SceneType.Log, SceneType.Slot })
            Assert.NotNull(res.GetUIConfig(type));
        Assert.Equal("Default", res.GetUIConfig(SceneType.Loading)!.sortingLayer);
        Assert.NotNull(SDKCommonResConfig.Instance!.GetUIConfig(SceneCommonType.Withdraw));
        Assert.NotNull(SDKExtendsResConfig.Instance!.GetUIConfig(OvExtendsSceneType.DailyTask));
    }
}
