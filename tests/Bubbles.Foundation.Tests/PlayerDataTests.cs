/*
 * Pins down what PlayerData stores and what it returns: the defaults of a fresh install, the exact
 * text or number behind a key, and the handling of unreadable or refused values. The tests write
 * through PlayerData and then look at the MemoryPreferences directly, or put text into the
 * preferences and read it through PlayerData. All PlayerData objects of one test share the same
 * preferences, so a second one sees what the first stored. Where errors matter, a LogCapture
 * counts them.
 */
using System.Globalization;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Data;

namespace Bubbles.Foundation.Tests;

public class PlayerDataTests
{
    /// <summary>
    /// Shared by the PlayerData objects a test makes, and read directly where a getter would hide
    /// the stored form.
    /// </summary>
    private readonly MemoryPreferences prefs = new();
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 4, 13, 9, 0, 0, TimeSpan.Zero), TimeSpan.FromHours(8));

    private PlayerData Data() => new(prefs, clock, _ => null);

    /// <summary>
    /// The expected values are boxed and must have the getter's own type: coins are the int 0, cash
    /// is the double 0d.
    /// </summary>
    public static TheoryData<string, Func<PlayerData, object>, object> FreshInstall => new()
    {
        { "level", d => d.GetCurLevel(), 1 },
        { "score", d => d.GetCurScore(), 0 },
        { "best score", d => d.GetHightestScore(), 0 },
        { "block level", d => d.GetBlockCurLevel(), 1 },
        { "coins", d => d.GetGoldCoin(), 0 },
        { "cash", d => d.GetMoney(), 0d },
        { "sound on", d => d.GetSoundPlay(), true },
        { "vibration on", d => d.GetShockPlay(), true },
        { "display switch on", d => d.GetShowAp(), true },
        { "bubble guide due", d => d.GetBubbleGuide(), true },
        { "block guide due", d => d.GetBlockGuide(), true },
        { "time-mode guide", d => d.GetTimeModeGuide(), false },
        { "show state", d => d.GetShowState(), true },
        { "cooperate state", d => d.GetCooperatState(), true },
        { "first withdrawal", d => d.GetFristWithDraw(), true },
        { "terms accepted", d => d.GetAgreeTermsService(), false },
        { "turntable allowance", d => d.GetTurnTableNum(), 20 },
        { "sign-in days", d => d.GetSignInTimes(), 0 },
        { "signed in today", d => d.GetSignInToday(), false },
        { "score-gift round", d => d.GetScoreGift(), 1 },
        { "sdk guide step", d => d.GetSdkModeGuide(), 1 },
        { "prop 24", d => d.GetProp(24), 0 },
        { "task 1 claimed", d => d.GetTaskGet(1), false },
        { "tier state", d => d.GetShopGoodsState(1001), 0 },
        { "first login", d => d.GetFristLoginTime(), "" },
        { "cash-out records", d => d.GetShopPaypalRecord().Count, 0 },
        { "card records", d => d.GetShopCardRecord().Count, 0 },
        { "block board", d => d.GetBlockDataList().Count, 0 },
    };

    [Theory]
    [MemberData(nameof(FreshInstall))]
    public void A_fresh_install_reads_the_defaults(string what, Func<PlayerData, object> read, object expected)
    {
        // Equals on boxed values is strict about type, so an int 0 does not equal a double 0. A
        // getter whose return type changes fails here even if the number is the same.
        Assert.True(expected.Equals(read(Data())), what);
    }

    /// <summary>
    /// Off is stored as 1 and on as 0. A missing integer that reads as 0 therefore means on, which
    /// is the default these switches need.
    /// </summary>
    [Theory]
    [InlineData("SoundPlay")]
    [InlineData("ShockPlay")]
    [InlineData("ShowAp")]
    public void Switches_that_default_to_on_are_stored_inverted(string key)
    {
        var data = Data();
        // The last arm takes any other key as ShowAp, so a new InlineData key needs an arm of its
        // own here and in the line below.
        Action<bool> set = key switch { "SoundPlay" => data.SetSoundPlay, "ShockPlay" => data.SetShockPlay, _ => data.SetShowAp };
        Func<bool> get = key switch { "SoundPlay" => data.GetSoundPlay, "ShockPlay" => data.GetShockPlay, _ => data.GetShowAp };

        set(false);
        // The fallback of -1 is neither stored value, so a setter that wrote nothing, or wrote to
        // another key, would show.
        Assert.Equal(1, prefs.GetInt(key, -1));
        Assert.False(get());
        set(true);
        Assert.Equal(0, prefs.GetInt(key, -1));
        Assert.True(get());
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void Cash_and_coins_are_stored_as_invariant_text_and_survive_a_locale_change(string culture)
    {
        // The current culture outlives the test body, so it is put back in the finally block even
        // when an assertion fails.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var data = Data();
            data.SetMoney(12.5);
            data.UpdateMoney(0.25);
            data.SetGoldCoin(1234567);
            // German and French formatting would write 12,75 here. The amounts 12.5 and 0.25 are
            // exact in binary, so the sum can be compared without a tolerance.
            Assert.Equal("12.75", prefs.GetString("money"));
            Assert.Equal("1234567", prefs.GetString("GoldCoin"));

            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // A new PlayerData has to parse the stored text under German rules, where the point is
            // a group separator and a culture-dependent parse of 12.75 would give 1275.
            Assert.Equal(12.75, Data().GetMoney());
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal(12.75, Data().GetMoney());
            Assert.Equal(1234567, Data().GetGoldCoin());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData(double.NaN, false)]
    [InlineData(double.PositiveInfinity, false)]
    [InlineData(double.NegativeInfinity, false)]
    [InlineData(double.NaN, true)]
    [InlineData(double.PositiveInfinity, true)]
    public void A_cash_amount_that_is_not_a_number_is_refused_and_the_balance_kept(double amount, bool asChange)
    {
        var data = Data();
        data.SetMoney(12.5);
        // Opened after the valid SetMoney, so the count below covers only the refused amount.
        using var log = new LogCapture();

        // UpdateMoney adds to the balance, and 12.5 plus NaN or infinity is still not finite, so
        // both ways in must be refused.
        if (asChange) data.UpdateMoney(amount);
        else data.SetMoney(amount);

        Assert.Equal(12.5, data.GetMoney());
        Assert.Equal("12.5", prefs.GetString("money"));
        Assert.Equal(1, log.Count(LogLevel.Error, "cash not stored"));
    }

    /// <summary>
    /// The values fail in different ways: 12,5 must not be taken for 125 by accepting the comma as
    /// a group separator, NaN parses but is no balance, 99999999999 exceeds the int maximum of
    /// 2147483647, {} is an object instead of a list, and [null] is a valid list with no usable
    /// record.
    /// </summary>
    [Theory]
    [InlineData("money", "12,5")]
    [InlineData("money", "NaN")]
    [InlineData("GoldCoin", "lots")]
    [InlineData("GoldCoin", "99999999999")]
    [InlineData("ShopPaypalRecord", "[{\"id\":")]
    [InlineData("ShopCardRecord", "{}")]
    [InlineData("BlockDataList", "[null]")]
    public void An_unreadable_value_reads_as_the_default_logs_once_and_is_kept_until_written(string key, string stored)
    {
        prefs.SetString(key, stored);
        var data = Data();
        using var log = new LogCapture();

        // Reading three times shows that the error is logged on the first failure only, not on
        // each read.
        for (var i = 0; i < 3; i++)
        {
            object value = key switch
            {
                "money" => data.GetMoney(),
                "GoldCoin" => data.GetGoldCoin(),
                "ShopPaypalRecord" => data.GetShopPaypalRecord().Count,
                "ShopCardRecord" => data.GetShopCardRecord().Count,
                _ => data.GetBlockDataList().Count,
            };
            // Cash comes boxed as a double and the rest as ints, so both kinds of zero are
            // accepted.
            Assert.True(value.Equals(0) || value.Equals(0d), $"read {value}");
        }

        Assert.Equal(1, log.Count(LogLevel.Error, $"\"{key}\""));
        // Reading must not write the default back, or the stored text would be lost.
        Assert.Equal(stored, prefs.GetString(key));
    }

    [Fact]
    public void Sign_in_days_read_at_most_six_so_adding_writes_seven()
    {
        var data = Data();
        data.SetSignInTimes(9);
        Assert.Equal(6, data.GetSignInTimes());
        data.AddSignInTimes();
        // Adding starts from the capped reading, so 9 reads as 6 and becomes 7, not 10. The
        // preferences are read directly because the getter would show 6 again.
        Assert.Equal(7, prefs.GetInt("SignInTimes"));
    }

    [Fact]
    public void Counters_that_only_go_down_stop_at_zero()
    {
        var data = Data();
        // Needed because a fresh install starts with 20 turns; the main page guide already starts
        // at 0.
        data.SetTurnTableNum(0);
        data.CutTurnTableNum();
        data.cutMainPageGuide();
        Assert.Equal(0, data.GetTurnTableNum());
        Assert.Equal(0, data.GetMainPageGuide());
        // Cutting a counter that is already zero writes nothing, so the key stays absent.
        Assert.False(prefs.HasKey("MainPageGuide"));
    }

    [Fact]
    public void The_best_score_is_only_raised()
    {
        var data = Data();
        data.SetHightestScore(500);
        // A lower score is ignored and an equal one changes nothing, so callers may pass any score
        // without comparing first.
        data.SetHightestScore(499);
        data.SetHightestScore(500);
        Assert.Equal(500, data.GetHightestScore());
    }

    [Fact]
    public void A_task_claimed_twice_counts_two_and_reads_as_claimed()
    {
        var data = Data();
        data.SetTaskGet(3);
        data.SetTaskGet(3);
        // The key holds a count of claims, and any count above zero reads as claimed.
        Assert.Equal(2, prefs.GetInt("TaskID_3"));
        Assert.True(data.GetTaskGet(3));
        Assert.False(data.GetTaskGet(2));
    }

    [Fact]
    public void Record_lists_are_stored_in_their_fixed_member_order()
    {
        var data = Data();
        data.AddShopPaypalRecord(new CashOutRecord { id = 1001, num = 10, type = "PayPal", sTime = 1700000000123, video = 2, state = 1, rWaitPeople = 321, rWaitDay = 2 });
        data.AddShopCardRecord(new CardExchangeRecord { sTime = 1700000000456, type = "Steam", num = 25, id = 7 });
        data.SetBlockDataList([new BlockSaveRecord { Row = 0, Col = 1, ID = 13 }]);

        // The whole text is compared, so renaming, reordering or adding a stored member fails
        // here. Saved data already uses these names.
        Assert.Equal("[{\"id\":1001,\"num\":10,\"type\":\"PayPal\",\"sTime\":1700000000123,\"video\":2,\"state\":1,\"rWaitPeople\":321,\"rWaitDay\":2}]",
            prefs.GetString("ShopPaypalRecord"));
        Assert.Equal("[{\"sTime\":1700000000456,\"type\":\"Steam\",\"num\":25,\"id\":7}]", prefs.GetString("ShopCardRecord"));
        Assert.Equal("[{\"Row\":0,\"Col\":1,\"ID\":13}]", prefs.GetString("BlockDataList"));
        Assert.Equal(321, Data().GetShopPaypalRecord().Single().rWaitPeople);
    }

    [Fact]
    public void A_tier_finds_its_last_record_that_has_not_failed_and_updates_replace_every_record_of_the_id()
    {
        var data = Data();
        data.AddShopPaypalRecord(new CashOutRecord { id = 1001, state = 1, video = 1 });
        data.AddShopPaypalRecord(new CashOutRecord { id = 1002, state = 1, video = 2 });
        data.AddShopPaypalRecord(new CashOutRecord { id = 1001, state = 2, video = 3 });
        data.AddShopPaypalRecord(new CashOutRecord { id = 1001, state = -1, video = 4 });

        // Of the records for 1001, the last one, with video 4, has state -1 and is passed over, so
        // the one before it, with video 3, is found.
        Assert.Equal(3, data.GetShopPaypalRecordByID(1001)?.video);
        Assert.Null(data.GetShopPaypalRecordByID(1003));

        data.UpdateShopPaypalRecord(1001, new CashOutRecord { id = 1001, state = 3, video = 9 });
        // The update replaces the three records of 1001, the failed one included, and leaves 1002
        // and the order of the list as they were.
        Assert.Equal([9, 2, 9, 9], data.GetShopPaypalRecord().Select(r => r.video));
    }
}
