/*
 * Holds the view templates of the extends scenes and the share settings, read from a JSON asset.
 * The first read of Instance loads and repairs the asset, then keeps it in the GameContext;
 * GetUIConfig searches that copy.
 */
using Bubbles.Foundation.Context;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Config;

/// <summary>The views of the invite and daily-task scenes and the share settings.</summary>
public sealed class SDKExtendsResConfig
{
    public const string ResourceName = "SDKExtendsResConfig";

    private sealed class State
    {
        public SDKExtendsResConfig? Instance;
    }

    private static SDKExtendsResConfig? instance { get => GameContext.Part<State>().Instance; set => GameContext.Part<State>().Instance = value; }

    public List<SDKExtendsUIConfig> uiConfig = [];
    public SDKExtendsShareConfig shareConfig = new();

    public static SDKExtendsResConfig? Instance
    {
        get
        {
            // Only a successful load is kept, so a missing or malformed asset is tried again on
            // the next access.
            if (instance is not null) return instance;
            var loaded = SdkAssets.Load<SDKExtendsResConfig>(ResourceName, "请先配置: OvSDK -> 拓展资源配置");
            if (loaded is null) return null;
            // Null entries are dropped because GetUIConfig reads c.type on each one.
            loaded.uiConfig = [.. (loaded.uiConfig ?? []).Where(c => c is not null)];
            loaded.shareConfig ??= new SDKExtendsShareConfig();
            return instance = loaded;
        }
    }

    /// <summary>
    /// Passing null makes the next Instance access load the asset again.
    /// </summary>
    internal static void Use(SDKExtendsResConfig? config) => instance = config;

    /// <summary>
    /// With two entries for one type the first in the list wins; null means none is listed.
    /// </summary>
    public SDKExtendsUIConfig? GetUIConfig(OvExtendsSceneType type) => uiConfig.FirstOrDefault(c => c.type == type);
}
