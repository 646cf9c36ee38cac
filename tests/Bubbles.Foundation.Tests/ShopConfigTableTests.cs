/*
 * Holds the shop table to the rules its users depend on, then feeds the parser bad input. The
 * first test reads the real asset and checks tiers and cards for consistent amounts, waiting times
 * and sprites; the others pass small JSON texts to ShopConfigTable.Parse and look at the result
 * and the log.
 */
using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Tables;

namespace Bubbles.Foundation.Tests;

public sealed class ShopConfigTableTests
{
    private static string Asset(string relative) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", relative));

    [Fact]
    public void The_shipped_table_has_cash_and_coin_card_tiers_and_gift_cards_with_drawn_sprites()
    {
        var table = ShopConfigTable.Parse(Asset("json/ShopConfig.json"));
        using var manifest = JsonDocument.Parse(Asset("sprites/manifest.json"));

        Assert.NotNull(table);
        Assert.Contains(table.PaypalConfig, t => ShopConfigTable.TierKind(t) == 1);
        Assert.Contains(table.PaypalConfig, t => ShopConfigTable.TierKind(t) == 2);
        Assert.NotEmpty(table.GoodsConfig);
        // Identifiers must be unique: a repeated one makes the distinct count smaller than the
        // list.
        Assert.Equal(table.PaypalConfig.Count, table.PaypalConfig.Select(t => t.id).Distinct().Count());
        foreach (var tier in table.PaypalConfig)
        {
            Assert.InRange(ShopConfigTable.TierKind(tier), 1, 2);
            Assert.True(tier.num > 0 && tier.pendingTime > 0 && tier.successTime >= tier.pendingTime && tier.successVideo >= tier.pendingVideo, $"tier {tier.id}");
            // A tier of kind 1 is reached by money, so its goal may not be below its payout; kind
            // 2 is paid for in coins and needs a price above zero.
            Assert.True(ShopConfigTable.TierKind(tier) == 1 ? tier.needNum >= tier.num : tier.needCoin > 0, $"tier {tier.id}");
            Assert.True(manifest.RootElement.TryGetProperty(tier.Sprite, out _), $"tier {tier.id}: no sprite {tier.Sprite}");
        }
        // Cash tiers climb, so the next-tier panel always points at a bigger goal.
        var cash = table.PaypalConfig.Where(t => ShopConfigTable.TierKind(t) == 1).Select(t => t.needNum).ToList();
        // Compares the list with its sorted copy, so equal neighbours pass and a drop fails.
        Assert.Equal(cash.Order(), cash);
        string[] brands = ["Xbox", "Amazon", "PlayStation", "Itunes", "MasterCard", "GooglePlay", "Steam", "VISA"];
        foreach (var card in table.GoodsConfig)
        {
            Assert.Contains(card.type, brands);
            Assert.True(card.num > 0 && card.needCoin > 0 && card.successTime >= card.pendingTime, $"card {card.id}");
            Assert.True(manifest.RootElement.TryGetProperty(card.Sprite, out _), $"card {card.id}: no sprite {card.Sprite}");
        }
    }

    /// <summary>
    /// The rows stand for no text at all, JSON cut off midway, a field of the wrong type, and valid
    /// JSON whose value is null.
    /// </summary>
    [Theory]
    [InlineData(null, "not found")]
    [InlineData("{\"PaypalConfig\": [", "is not a shop table")]
    [InlineData("{\"PaypalConfig\": [{\"id\": \"one\"}]}", "is not a shop table")]
    [InlineData("null", "is not a shop table")]
    public void A_missing_or_malformed_table_reads_as_absent_with_an_error(string? text, string error)
    {
        using var log = new LogCapture();
        Assert.Null(ShopConfigTable.Parse(text));
        Assert.Equal(1, log.Count(LogLevel.Error, error));
    }

    [Fact]
    public void Null_lists_and_entries_read_as_nothing_there()
    {
        var table = ShopConfigTable.Parse("{\"PaypalConfig\": [null, {\"id\": 1001, \"num\": 5}], \"GoodsConfig\": null}");
        Assert.NotNull(table);
        // The null entry is dropped and the one beside it kept, so one bad element doesn't cost
        // the whole list.
        Assert.Equal(1001, Assert.Single(table.PaypalConfig).id);
        // A null list becomes an empty one, which lets callers loop over it without a null check.
        Assert.Empty(table.GoodsConfig);
    }
}
