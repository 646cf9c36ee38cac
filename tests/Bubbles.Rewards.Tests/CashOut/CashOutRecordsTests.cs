/*
 * Checks how cash-out and card records are kept in the preferences as JSON text, and how the shop
 * table refuses tiers whose stages cannot run. Each test writes through PlayerData and then looks
 * both at the raw stored string and at the records read back, so a change of format shows even if
 * reading and writing still agree with each other. Preferences and clock are in memory and belong
 * to one test. The shop table is handed in as text through the loader that PlayerData is given.
 */
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Data;
using Bubbles.Rewards.Shop;

namespace Bubbles.Rewards.Tests.CashOut;

public class CashOutRecordsTests
{
    private readonly MemoryPreferences prefs = new();
    private readonly ManualClock clock = new(DateTimeOffset.FromUnixTimeMilliseconds(1_800_000_000_000L));

    /// <summary>
    /// The loader answers for one path and gives null for others, so a test that passes no table
    /// runs PlayerData without a shop configuration.
    /// </summary>
    private PlayerData Data(string? table = null) => new(prefs, clock, path => path == "json/ShopConfig" ? table : null);

    [Fact]
    public void Records_are_stored_with_their_members_in_order_and_times_beyond_32_bits()
    {
        var data = Data();
        // The start time is far above the largest 32-bit integer, 2,147,483,647, and ends in 123,
        // so a cast to int or a rounding to seconds would change the text compared below.
        Assert.True(data.AddShopPaypalRecord(new CashOutRecord { id = 1001, num = 10, type = "PayPal", sTime = 1_800_000_000_123L, video = 3, state = 1, rWaitPeople = 250, rWaitDay = 2 }));
        Assert.True(data.AddShopCardRecord(new CardExchangeRecord { sTime = 1_800_000_000_456L, type = "Amazon", num = 10, id = 3001 }));

        // The whole string is compared, so renaming, reordering or adding a serialized member
        // fails here. Records already stored by players depend on these names.
        Assert.Equal("[{\"id\":1001,\"num\":10,\"type\":\"PayPal\",\"sTime\":1800000000123,\"video\":3,\"state\":1,\"rWaitPeople\":250,\"rWaitDay\":2}]",
            prefs.GetString("ShopPaypalRecord"));
        Assert.Equal("[{\"sTime\":1800000000456,\"type\":\"Amazon\",\"num\":10,\"id\":3001}]", prefs.GetString("ShopCardRecord"));

        var back = Assert.Single(data.GetShopPaypalRecord());
        Assert.Equal((1001, 10, "PayPal", 1_800_000_000_123L, 3, 1, 250, 2),
            (back.id, back.num, back.type, back.sTime, back.video, back.state, back.rWaitPeople, back.rWaitDay));
        var card = Assert.Single(data.GetShopCardRecord());
        Assert.Equal((1_800_000_000_456L, "Amazon", 10, 3001), (card.sTime, card.type, card.num, card.id));
    }

    [Theory]
    [InlineData("ShopPaypalRecord")]
    [InlineData("ShopCardRecord")]
    public void Appending_to_a_list_that_cannot_be_read_leaves_the_stored_text_as_it_was(string key)
    {
        using var logs = new LogCapture();
        // The text breaks off inside an object, so it cannot be parsed as a list.
        const string stored = "[{\"id\":1001,\"state\":1,";
        prefs.SetString(key, stored);
        var data = Data();

        // The two lists have separate add methods, and the key picks the one that writes to it.
        var added = key == "ShopPaypalRecord"
            ? data.AddShopPaypalRecord(new CashOutRecord { id = 1001, state = 1 })
            : data.AddShopCardRecord(new CardExchangeRecord { id = 3001 });

        Assert.False(added);
        // An unreadable list must not be treated as an empty one: saving a list with just the new
        // record would wipe out what was stored.
        Assert.Equal(stored, prefs.GetString(key));
        Assert.Equal(1, logs.Count(LogLevel.Error, key));
    }

    /// <summary>
    /// Each row spoils one of the four values and keeps the other three valid, so the reason logged
    /// can come from that value alone.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 10, 30, "pendingTime 0 is under one day")]
    [InlineData(2, -1, 10, 30, "successTime -1 is under one day")]
    [InlineData(2, 3, 0, 30, "pendingVideo 0 is not a count of videos")]
    [InlineData(2, 3, 10, 0, "successVideo 0 is not a count of videos")]
    public void A_tier_that_cannot_run_its_stages_is_refused_with_an_error_when_the_table_loads(
        int pendingTime, int successTime, int pendingVideo, int successVideo, string reason)
    {
        using var logs = new LogCapture();
        // Tier 1001 is valid and stands beside the spoiled 1002, which shows that one bad tier
        // does not cost the table its good ones.
        var table = "{\"PaypalConfig\":[" + TierJson(1001, 2, 3, 10, 30) + "," +
            TierJson(1002, pendingTime, successTime, pendingVideo, successVideo) + "],\"GoodsConfig\":[]}";

        var config = ShopTable.Parse(table);

        Assert.Equal([1001], config.PaypalConfig.Select(t => t.id));
        Assert.Equal(1, logs.Count(LogLevel.Error, "tier 1002 refused: " + reason));

        // The video count skips it too: its record is left alone instead of restarting on every call.
        var data = Data(table);
        // The start lies 100,000,000,000 ms, more than 1,157 days, before the test clock. Any
        // period of a few days would have run out long ago, so a restart would show as a changed
        // start or count.
        data.AddShopPaypalRecord(new CashOutRecord { id = 1002, state = 1, sTime = 1_700_000_000_000L, video = 4 });
        data.AddPaypalVideo(5);
        var record = Assert.Single(data.GetShopPaypalRecord());
        Assert.Equal((1, 1_700_000_000_000L, 4), (record.state, record.sTime, record.video));
    }

    /// <summary>
    /// The parameters are in a different order from the JSON members: times come first here, while
    /// the text has pendingVideo first. All are int, so the compiler does not notice swapped
    /// arguments.
    /// </summary>
    private static string TierJson(int id, int pendingTime, int successTime, int pendingVideo, int successVideo) =>
        $"{{\"id\":{id},\"num\":10,\"needNum\":10,\"pendingVideo\":{pendingVideo},\"pendingTime\":{pendingTime}," +
        $"\"successVideo\":{successVideo},\"successTime\":{successTime},\"type\":\"PayPal\",\"needCoin\":0,\"Sprite\":\"s\"}}";
}
