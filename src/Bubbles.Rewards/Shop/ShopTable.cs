using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Tables;

namespace Bubbles.Rewards.Shop;

/// <summary>
/// The shop table as the shop and cash-out screens use it: "json/ShopConfig" with every tier that cannot run
/// its stages refused, each with an error line, so no screen meets an endless restart or a 0/0 bar.
/// </summary>
public static class ShopTable
{
    /// <summary>The checked table of a world's resources; an empty one when the resource is missing or unreadable.</summary>
    public static ShopConfig Load(World? world = null) =>
        Parse((world ?? World.Current).Resources.LoadText(ShopConfigTable.ResourcePath));

    /// <summary>The checked table of a given text.</summary>
    public static ShopConfig Parse(string? text)
    {
        var config = ShopConfigTable.Parse(text);
        if (config is null) return new ShopConfig();
        foreach (var tier in config.PaypalConfig)
        {
            if (tier.Fault() is { } fault) Log.Error($"\"{ShopConfigTable.ResourcePath}\" tier {tier.id} refused: {fault}");
        }
        config.PaypalConfig.RemoveAll(static tier => tier.Fault() is not null);
        return config;
    }
}
