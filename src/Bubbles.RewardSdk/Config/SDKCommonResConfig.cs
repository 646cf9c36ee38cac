/*
 * Loads the common screens' view list on first use, keeps it in the game context, and finds a view
 * by its type.
 */
using Bubbles.Foundation.Context;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Config;

/// <summary>The views of the common SDK screens (withdrawal, credit card, guide).</summary>
internal sealed class SDKCommonResConfig
{
    public const string ResourceName = "SDKCommonResConfig";

    private sealed class State
    {
        public SDKCommonResConfig? Instance;
    }

    private static SDKCommonResConfig? instance { get => GameContext.Part<State>().Instance; set => GameContext.Part<State>().Instance = value; }

    public List<SDKCommonUIConfig> uiConfig = [];

    public static SDKCommonResConfig? Instance
    {
        get
        {
            // A failed load is not kept, so the next read tries again.
            if (instance is not null) return instance;
            var loaded = SdkAssets.Load<SDKCommonResConfig>(ResourceName, null);
            if (loaded is null) return null;
            // Null entries must go, since GetUIConfig reads each entry's type.
            loaded.uiConfig = [.. (loaded.uiConfig ?? []).Where(c => c is not null)];
            return instance = loaded;
        }
    }

    /// <summary>
    /// Skips the null filtering above; passing null makes the next Instance read load afresh.
    /// </summary>
    internal static void Use(SDKCommonResConfig? config) => instance = config;

    /// <summary>
    /// The first match in list order wins; null if none.
    /// </summary>
    public SDKCommonUIConfig? GetUIConfig(SceneCommonType type) => uiConfig.FirstOrDefault(c => c.type == type);
}
