using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Data;

namespace Bubbles.Foundation.Tables;

/// <summary>
/// Reads the shop table "json/ShopConfig" (cash-out tiers and gift cards). A missing or malformed table is
/// logged and read as absent, so callers show no tiers rather than failing.
/// </summary>
public static class ShopConfigTable
{
    public const string ResourcePath = "json/ShopConfig";

    /// <summary>The table from the game's resources; null (with an error line) when missing or unreadable.</summary>
    public static ShopConfig? Load() => Parse(GameResources.LoadText(ResourcePath));

    /// <summary>The table from its text; null (with an error line) when absent or not a shop table.</summary>
    public static ShopConfig? Parse(string? text)
    {
        if (text is null)
        {
            Log.Error($"\"{ResourcePath}\" not found");
            return null;
        }
        ShopConfig? config;
        try
        {
            config = JsonSerializer.Deserialize(text, FoundationJsonContext.Default.ShopConfig);
        }
        catch (JsonException ex)
        {
            Log.Error($"\"{ResourcePath}\" is not a shop table: {ex.Message}");
            return null;
        }
        if (config is null)
        {
            Log.Error($"\"{ResourcePath}\" is not a shop table");
            return null;
        }
        // A null list or entry ("PaypalConfig": null, [null]) reads as nothing there.
        config.PaypalConfig = config.PaypalConfig?.Where(static e => e is not null).ToList() ?? [];
        config.GoodsConfig = config.GoodsConfig?.Where(static e => e is not null).ToList() ?? [];
        return config;
    }

    /// <summary>1 for a cash tier (ids 1000 to 1999), 2 for a coin-card tier (2000 to 2999).</summary>
    public static int TierKind(CashOutItemConfig tier) => tier.id / 1000;
}
