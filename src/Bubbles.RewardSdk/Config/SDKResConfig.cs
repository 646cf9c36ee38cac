using Bubbles.Foundation.Context;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Config;

/// <summary>The SDK's resource configuration: the view of every scene type and the SDK sounds.</summary>
internal sealed class SDKResConfig
{
    public const string ResourceName = "SDKResConfig";

    private sealed class State
    {
        public SDKResConfig? Instance;
    }

    private static SDKResConfig? instance { get => GameContext.Part<State>().Instance; set => GameContext.Part<State>().Instance = value; }

    public List<SDKUIConfig> uiConfig = [];
    public List<SDKAudioConfig> audioConfig = [];

    public static SDKResConfig? Instance
    {
        get
        {
            if (instance is not null) return instance;
            var loaded = SdkAssets.Load<SDKResConfig>(ResourceName, "请先配置: OvSDK -> 资源配置");
            if (loaded is null) return null;
            loaded.uiConfig = [.. (loaded.uiConfig ?? []).Where(c => c is not null)];
            loaded.audioConfig = [.. (loaded.audioConfig ?? []).Where(c => c is not null)];
            return instance = loaded;
        }
    }

    internal static void Use(SDKResConfig? config) => instance = config;

    /// <summary>The first entry for the type, or null when the configuration does not list it.</summary>
    public SDKUIConfig? GetUIConfig(SceneType type) => uiConfig.FirstOrDefault(c => c.type == type);
}
