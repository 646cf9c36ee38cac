/*
 * Checks PlayerData's stored values in three ways. The Keys table pairs a setter with its getter,
 * and the theory using it writes through one FilePreferences, saves, and reads through a second
 * one opened on the same file. The week test runs on MemoryPreferences and moves the clock, first
 * calling GetWeekFrist directly and then going through Init. The cash-out theory feeds videos to a
 * single record to find the exact count at which its stage changes.
 */
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Data;

namespace Bubbles.Foundation.Tests;

/// <summary>Every stored value comes back from the file it was saved to; the week's reset happens once.</summary>
public sealed class PlayerDataKeysTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a row of Keys starts in an
    /// empty directory of its own and cannot read a value left by another row.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("playerdata").FullName;
    /// <summary>
    /// This is 2027-01-15 08:00 UTC. The login rows of Keys depend on it: they expect the seconds
    /// 1800000000 and the date 20270115, so changing the start time means changing both.
    /// </summary>
    private readonly ManualClock clock = new(DateTimeOffset.FromUnixTimeMilliseconds(1_800_000_000_000L));

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string FilePath => Path.Combine(dir, "preferences.json");

    /// <summary>
    /// Builds a new PlayerData over the given store, so nothing held in an earlier PlayerData can
    /// answer for the stored value. The config lookup returns null, as these values need no shop
    /// table.
    /// </summary>
    private PlayerData Fresh(IPreferences prefs) => new(prefs, clock, _ => null);

    // Each value differs from its key's default, so a getter reading the wrong key (or a setter writing one) shows.
    public static TheoryData<string, Action<PlayerData>, Func<PlayerData, object>, object> Keys => new()
    {
        { "CurLevel", d => d.SetCurLevel(17), d => d.GetCurLevel(), 17 },
        { "CurScore", d => d.SetCurScore(4321), d => d.GetCurScore(), 4321 },
        { "BlockCurLevel", d => d.SetBlockCurLevel(3), d => d.GetBlockCurLevel(), 3 },
        { "BlockCurScore", d => d.SetBlockCurScore(900), d => d.GetBlockCurScore(), 900 },
        { "BlockStartScore", d => d.SetBlockStartScore(800), d => d.GetBlockStartScore(), 800 },
        { "HightestScore", d => d.SetHightestScore(5000), d => d.GetHightestScore(), 5000 },
        { "Prop_24", d => d.SetProp(24, 6), d => d.GetProp(24), 6 },
        { "Prop_27 apart from Prop_24", d => { d.SetProp(27, 2); d.SetProp(24, 9); }, d => d.GetProp(27), 2 },
        { "TurnTableNum", d => d.SetTurnTableNum(4), d => d.GetTurnTableNum(), 4 },
        { "TurnTableTime", d => d.SetTurnTableTime(8), d => d.GetTurnTableTime(), 8 },
        { "TurnTableTimeReward_3", d => d.SetTurnTableTimeReward(3, 1), d => d.GetTurnTableTimeReward(3), 1 },
        { "UsePropNum", d => d.SetUsePropNum(5), d => d.GetUsePropNum(), 5 },
        { "CleanBubbleNum", d => d.SetCleanBubbleNum(120), d => d.GetCleanBubbleNum(), 120 },
        { "SignInTimes", d => d.SetSignInTimes(4), d => d.GetSignInTimes(), 4 },
        { "GiftScore", d => d.setGiftScore(350), d => d.GetGiftScore(), 350 },
        { "ScoreGift", d => d.setScoreGift(3), d => d.GetScoreGift(), 3 },
        { "ScoreGiftNum", d => d.SetScoreGiftNum(2), d => d.GetScoreGiftNum(), 2 },
        { "OlineTimes", d => d.SetOlineTimes(75), d => d.GetOlineTimes(), 75 },
        { "VideoRewardTime + name", d => d.SetVideoRewardTime("Bomb", 3), d => d.GetVideoRewardTime("Bomb"), 3 },
        { "MainPageGuide", d => d.setMainPageGuide(2), d => d.GetMainPageGuide(), 2 },
        { "SdkModeGuide", d => d.setSdkModeGuide(4), d => d.GetSdkModeGuide(), 4 },
        { "ShopGoodsState_1002", d => d.SetShopGoodsState(1002, 3), d => d.GetShopGoodsState(1002), 3 },
        { "BubbleGuide", d => d.setBubbleGuide(0), d => d.GetBubbleGuide(), false },
        { "BlockGuide", d => d.setBlockGuide(0), d => d.GetBlockGuide(), false },
        { "TimeModeGuide", d => d.setTimeModeGuide(1), d => d.GetTimeModeGuide(), true },
        { "ShowMainPageGuide", d => d.setShowMainPageGuide(1), d => d.GetShowMainPageGuide(), true },
        { "ShowSdkModeGuide", d => d.setShowSdkModeGuide(1), d => d.GetShowSdkModeGuide(), true },
        { "AgreeTermsService", d => d.SetAgreeTermsService(1), d => d.GetAgreeTermsService(), true },
        { "ShowState", d => d.SetShowState(0), d => d.GetShowState(), false },
        { "CooperatState", d => d.SetCooperatState(0), d => d.GetCooperatState(), false },
        { "TimeModeLockState", d => d.SetTimeModeLockState(1), d => d.GetTimeModeLockState(), true },
        { "FristWithDraw", d => d.setFristWithDraw(0), d => d.GetFristWithDraw(), false },
        { "SignInToday", d => d.SetSignInToday(1), d => d.GetSignInToday(), true },
        { "TaskID_2", d => d.SetTaskGet(2), d => d.GetTaskGet(2), true },
        { "TaskID_3 apart from TaskID_2", d => d.SetTaskGet(2), d => d.GetTaskGet(3), false },
        { "SoundPlay", d => d.SetSoundPlay(false), d => d.GetSoundPlay(), false },
        { "ShockPlay", d => d.SetShockPlay(false), d => d.GetShockPlay(), false },
        { "ShowAp", d => d.SetShowAp(false), d => d.GetShowAp(), false },
        { "GoldCoin", d => d.SetGoldCoin(2500), d => d.GetGoldCoin(), 2500 },
        { "money", d => d.SetMoney(12.34), d => d.GetMoney(), 12.34 },
        { "FristLoginTime", d => d.SetFristLoginTime(), d => d.GetFristLoginTime(), "1800000000" },
        { "LastLoginTime", d => d.SetLastLoginTime(), d => d.GetLastLoginTime(), "20270115" },
        { "ShopPaypalRecord", d => d.AddShopPaypalRecord(new CashOutRecord { id = 1001, state = 2, sTime = 5, video = 7 }),
            d => d.GetShopPaypalRecord().Single() is { id: 1001, state: 2, sTime: 5, video: 7 }, true },
        { "ShopCardRecord", d => d.AddShopCardRecord(new CardExchangeRecord { id = 2001 }), d => d.GetShopCardRecord().Single().id, 2001 },
        { "BlockDataList", d => d.SetBlockDataList([new BlockSaveRecord { Row = 2, Col = 3, ID = 12 }]), d => d.GetBlockDataList().Single() is { Row: 2, Col: 3, ID: 12 }, true },
    };

    /// <summary>
    /// The rows named "apart from" write one numbered key and read its neighbour, which catches a
    /// getter or setter that ignores the number. Setting task 2 must leave task 3 unclaimed, and
    /// setting prop 24 to 9 must leave prop 27 at 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_value_is_read_back_through_a_fresh_store_of_the_saved_file(string key, Action<PlayerData> set, Func<PlayerData, object> read, object expected)
    {
        var prefs = new FilePreferences(FilePath);
        set(Fresh(prefs));
        // The save must come before the second store is opened, because that store shares only the
        // file with this one.
        prefs.Save();
        // The key is passed as the failure message, to name the row that wrote no file.
        Assert.True(File.Exists(FilePath), key);

        // A second FilePreferences is opened on purpose: reading through the first would pass even
        // if the value had never reached the file.
        Assert.Equal(expected, read(Fresh(new FilePreferences(FilePath))));
    }

    [Fact]
    public void The_week_test_is_true_once_on_the_first_start_of_a_week_and_not_again_that_day_or_week()
    {
        var prefs = new MemoryPreferences();
        var data = Fresh(prefs);
        clock.SetLocal(new DateTime(2026, 4, 8, 9, 0, 0));   // a Wednesday
        // Records Wednesday as the last date; the result does not matter here. Without this call
        // the Monday below would have no earlier week to compare with.
        data.GetWeekFrist();
        clock.SetLocal(new DateTime(2026, 4, 13, 9, 0, 0));  // the next Monday
        Assert.True(data.GetWeekFrist());
        clock.SetLocal(new DateTime(2026, 4, 13, 21, 0, 0));
        // The morning call recorded this Monday, so the same question twelve hours later is
        // answered with false.
        Assert.False(data.GetWeekFrist());
        clock.SetLocal(new DateTime(2026, 4, 15, 9, 0, 0));
        Assert.False(data.GetWeekFrist());

        // Through the day's start: the sign-in days reset on the week's first start only.
        data.Init();
        // Set after Init, which may itself reset the sign-in days on the first start of a day.
        data.SetSignInTimes(3);
        clock.SetLocal(new DateTime(2026, 4, 16, 9, 0, 0));
        data.Init();
        // Thursday is a new day in the same week: the daily reset runs, but the sign-in days stay
        // at 3.
        Assert.Equal(3, data.GetSignInTimes());
        clock.SetLocal(new DateTime(2026, 4, 20, 9, 0, 0));
        data.Init();
        // The 20th is the next Monday, so the first start of that day clears the 3.
        Assert.Equal(0, data.GetSignInTimes());
        data.SetSignInTimes(1);
        clock.SetLocal(new DateTime(2026, 4, 20, 23, 0, 0));
        data.Init();
        // A second start on the same Monday must not clear the sign-in made since the first one.
        Assert.Equal(1, data.GetSignInTimes());
    }

    // Tier 1001: 10 videos within 2 days to leave processing, 30 in all within 3 days to reach review.
    private const string ShopConfigText =
        "{\"PaypalConfig\":[{\"id\":1001,\"num\":10,\"needNum\":10,\"pendingVideo\":10,\"pendingTime\":2," +
        "\"successVideo\":30,\"successTime\":3,\"type\":\"PayPal\",\"needCoin\":0,\"Sprite\":\"card_10\"}],\"GoodsConfig\":[]}";

    /// <summary>
    /// The cases sit on both sides of the two limits. In state 1, 9 + 1 reaches the 10 that end
    /// processing and 8 + 1 does not; in state 2, 29 + 1 reaches the 30 needed for review and 28 +
    /// 1 does not.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 1, 2)]    // the tenth video moves it on
    [InlineData(1, 8, 1, 1)]    // one short stays
    [InlineData(2, 29, 1, 3)]   // the thirtieth reaches review
    [InlineData(2, 28, 1, 2)]
    public void A_cash_out_stage_completes_on_the_exact_video_count(int state, int videos, int add, int expectedState)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        // The lookup answers only to the path json/ShopConfig, without an extension, and gives
        // null for anything else. With no table AddPaypalVideo would count nothing and the states
        // would not move.
        var data = new PlayerData(new MemoryPreferences(), clock, path => path == "json/ShopConfig" ? ShopConfigText : null);
        // The stage began one second ago, well inside the limits of two and three days, so only
        // the video count decides the outcome.
        data.AddShopPaypalRecord(new CashOutRecord { id = 1001, state = state, sTime = now - 1000, video = videos });
        data.AddPaypalVideo(add);
        Assert.Equal(expectedState, data.GetShopPaypalRecord().Single().state);
    }
}
