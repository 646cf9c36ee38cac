using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Data;

namespace Bubbles.Foundation.Tests;

public class PaypalVideoTests
{
    // These tests make no world: their warnings go to a log of their own, not to a test beside them.
    private readonly LogCapture ownLog = new();

    private const long Day = 86_400_000L;
    private const long Now = 1_800_000_000_000L;

    // Tier 1001: 10 videos within 2 days, then 30 in all within 3 days.
    private const string ShopConfigText =
        "{\"PaypalConfig\":[{\"id\":1001,\"num\":10,\"needNum\":10,\"pendingVideo\":10,\"pendingTime\":2," +
        "\"successVideo\":30,\"successTime\":3,\"type\":\"PayPal\",\"needCoin\":0,\"Sprite\":\"card_10\"}],\"GoodsConfig\":[]}";

    private readonly MemoryPreferences prefs = new();
    private readonly ManualClock clock = new(DateTimeOffset.FromUnixTimeMilliseconds(Now));

    private PlayerData Data(string? config = ShopConfigText) => new(prefs, clock, path => path == "json/ShopConfig" ? config : null);

    [Theory]
    //           id    state  start          video  n    state' video' start'          tier state
    [InlineData(1001, 1, Now - Day, 0, 5, 1, 5, Now - Day, 0)]                // counted
    [InlineData(1001, 1, Now - 2 * Day, 8, 2, 2, 10, Now, 2)]                 // deadline exactly now: counted, moves on
    [InlineData(1001, 1, Now - 2 * Day - 1, 8, 5, 1, 0, Now - 1, 0)]          // missed: new period from the old deadline
    [InlineData(1001, 1, Now - 5 * Day, 8, 5, 1, 0, Now - 3 * Day, 0)]        // several windows behind: one per call
    [InlineData(1001, 2, Now - Day, 10, 5, 2, 15, Now - Day, 0)]
    [InlineData(1001, 2, Now - Day, 10, 25, 3, 30, Now, 3)]                   // capped at the video count
    [InlineData(1001, 2, Now - 3 * Day - 1, 20, 5, 2, 10, Now - 1, 0)]        // missed: back to the processing count
    [InlineData(1001, 3, Now - Day, 30, 5, 3, 30, Now - Day, 0)]              // in review: untouched
    [InlineData(1001, -1, Now - Day, 3, 5, -1, 3, Now - Day, 0)]              // failed: untouched
    [InlineData(1009, 1, Now - Day, 3, 5, 1, 3, Now - Day, 0)]                // tier not in the table
    public void Videos_move_records_along_their_deadlines(
        int id, int state, long start, int video, int n, int newState, int newVideo, long newStart, int tierState)
    {
        var data = Data();
        data.AddShopPaypalRecord(new CashOutRecord { id = id, state = state, sTime = start, video = video, rWaitPeople = 250, rWaitDay = 1 });

        data.AddPaypalVideo(n);

        var record = Assert.Single(data.GetShopPaypalRecord());
        Assert.Equal((newState, newVideo, newStart), (record.state, record.video, record.sTime));
        Assert.Equal((250, 1), (record.rWaitPeople, record.rWaitDay));
        Assert.Equal(tierState, data.GetShopGoodsState(id));
    }

    [Fact]
    public void One_call_moves_a_record_by_one_stage_at_most()
    {
        var data = Data();
        data.AddShopPaypalRecord(new CashOutRecord { id = 1001, state = 1, sTime = Now - Day });
        data.AddPaypalVideo(100);
        Assert.Equal((2, 100), (data.GetShopPaypalRecord()[0].state, data.GetShopPaypalRecord()[0].video));
        data.AddPaypalVideo(1);
        Assert.Equal((3, 30), (data.GetShopPaypalRecord()[0].state, data.GetShopPaypalRecord()[0].video));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("[]")]
    public void Without_a_readable_shop_table_nothing_is_counted_or_rewritten(string? config)
    {
        var data = Data(config);
        const string stored = "[{\"id\":1001,\"state\":1,\"sTime\":1799999000000,\"video\":1}]";
        prefs.SetString("ShopPaypalRecord", stored);
        data.AddPaypalVideo(5);
        Assert.Equal(stored, prefs.GetString("ShopPaypalRecord"));
    }

    [Fact]
    public void An_unreadable_record_list_is_not_wiped_by_counting_or_updating()
    {
        var data = Data();
        const string stored = "[{\"id\":1001,\"state\":1,";
        prefs.SetString("ShopPaypalRecord", stored);
        data.AddPaypalVideo(5);
        data.UpdateShopPaypalRecord(1001, new CashOutRecord { id = 1001, state = 2 });
        Assert.Equal(stored, prefs.GetString("ShopPaypalRecord"));
    }
}
