using Bubbles.Engine.Logging;
using Bubbles.Game.Foundation.Data;
using Bubbles.Engine.Core;

namespace Bubbles.Game.Rewards.Shop;

/// <summary>
/// The shop table as the shop and cash-out screens use it: "json/ShopConfig" with every tier that cannot run
/// its stages refused, each with an error line, so no screen meets an endless restart or a 0/0 bar.
/// </summary>
public static class ShopTable
{
    /// <summary>The checked table; an empty one when the resource is missing or unreadable.</summary>
    public static ShopConfig Load(World? world = null) => Parse((world ?? World.Current).Resources.LoadText(ResourcePath));

    /// <summary>The checked table of a given text.</summary>
    public static ShopConfig Parse(string? text) => Checked(Read(text));

    // TEMP until the shared table loader lands.
    private const string ResourcePath = "json/ShopConfig";

    private static ShopConfig? Read(string? text)
    {
        if (text is null)
        {
            Log.Error($"\"{ResourcePath}\" not found");
            return null;
        }
        try
        {
            var config = System.Text.Json.JsonSerializer.Deserialize<ShopConfig>(text);
            if (config is null) return null;
            config.PaypalConfig = config.PaypalConfig?.Where(static e => e is not null).ToList() ?? [];
            config.GoodsConfig = config.GoodsConfig?.Where(static e => e is not null).ToList() ?? [];
            return config;
        }
        catch (System.Text.Json.JsonException ex)
        {
            Log.Error($"\"{ResourcePath}\" is not a shop table: {ex.Message}");
            return null;
        }
    }

    private static ShopConfig Checked(ShopConfig? config)
    {
        if (config is null) return new ShopConfig();
        foreach (var tier in config.PaypalConfig)
        {
            if (tier.Fault() is { } fault) Log.Error($"\"{ResourcePath}\" tier {tier.id} refused: {fault}");
        }
        config.PaypalConfig.RemoveAll(static tier => tier.Fault() is not null);
        return config;
    }
}
