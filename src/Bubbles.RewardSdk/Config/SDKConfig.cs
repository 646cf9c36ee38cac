using Bubbles.Engine.Core;
using Bubbles.Foundation.Context;

namespace Bubbles.RewardSdk.Config;

/// <summary>The SDK's data configuration: login settings, currencies, the game server and scene auto-pop.</summary>
public sealed class SDKConfig
{
    public const string ResourceName = "SDKConfig_Android";
    public const string ZuSDKVersion = "1.2.7";

    private sealed class State
    {
        public SDKConfig? Instance;
    }

    private static SDKConfig? instance { get => GameContext.Part<State>().Instance; set => GameContext.Part<State>().Instance = value; }

    public string SDK_VERSION = ZuSDKVersion;
    public LoginConfig loginConfig = new();
    public List<CoinCodes> currencyConfig = [];
    /// <summary>The production address of the game service.</summary>
    public string serverHost = "";
    public SceneConfig sceneCfg = new();

    /// <summary>The asset, loaded on first use and kept; null (logged) while it is missing.</summary>
    public static SDKConfig? Instance
    {
        get
        {
            if (instance is not null) return instance;
            var loaded = SdkAssets.Load<SDKConfig>(ResourceName, "请先配置: OvSDK -> 数据配置(Android)");
            if (loaded is null) return null;
            loaded.Repair();
            loaded.SDK_VERSION = ZuSDKVersion;
            return instance = loaded;
        }
    }

    /// <summary>The asset when it is loaded; never loads it (the log console's masking asks on every line).</summary>
    internal static SDKConfig? Current => World.HasCurrent ? instance : null;

    /// <summary>Replaces the loaded asset (tests, tools); null makes the next access load it again.</summary>
    internal static void Use(SDKConfig? config) => instance = config;

    // A member written as null in the asset counts as left out.
    private void Repair()
    {
        loginConfig ??= new LoginConfig();
        loginConfig.applovinConfig ??= new ApplovinConfig();
        currencyConfig ??= [];
        currencyConfig.RemoveAll(c => c is null);
        serverHost ??= "";
        sceneCfg ??= new SceneConfig();
    }
}
