/*
 * Tests the cash-out flow from a shop cell through the address form to the progress box, the video
 * tip and the record list. Tests seed balances, tier states and records through s.Data, open a box
 * or fetch a cell, then compare stored data with what is drawn. State 0 means not cashed out, 1
 * processing, 2 verifying and 3 in review. Seeding comes before opening, because boxes and cells
 * draw from the store, and about 0.4 seconds of frames let a box finish opening or closing. The
 * clock is moved separately with s.Advance.
 */
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Rewards.CashOut;
using Bubbles.Rewards.Shop;

namespace Bubbles.Rewards.Tests.Shop;

/// <summary>
/// xUnit creates a new instance for each test case, so every case starts with its own ShopScene and
/// Dispose tears it down afterwards.
/// </summary>
public sealed class CashOutScreenTests : IDisposable
{
    private readonly ShopScene s = new();

    public void Dispose() => s.Dispose();

    private ShopBox Shop => s.Screens.Shop;
    private PaypalWithDrawalBox Form => s.Screens.WithDrawal;
    /// <summary>
    /// Single throws when the id is missing from the cash-out table or appears twice, so a changed
    /// table fails here rather than in a later assertion.
    /// </summary>
    private CashOutItemConfig Tier(int id) => ShopTable.Load().PaypalConfig.Single(t => t.id == id);

    /// <summary>
    /// Opens the shop on the tab of the tier's kind, then searches both cell lists. Balances and
    /// records must be seeded first. Single throws for a tier the shop gives no cell, such as 3001;
    /// Loose serves that case.
    /// </summary>
    private PaypalItemUnit Cell(int id)
    {
        s.Open(BoxType.ShopBox, CashOutRules.TierKind(id) == 2 ? 2 : 1);
        return Shop.paypalItems.Concat(Shop.coinCardItems).Single(c => c.data!.id == id);
    }

    /// <summary>A cell for any tier, made from the shop's template outside the shop's lists.</summary>
    private PaypalItemUnit Loose(int id)
    {
        var cell = Bubbles.Engine.Core.GameObject.Instantiate(Shop.PaypalItem!, Shop.PaypalContent).GetComponent<PaypalItemUnit>()!;
        cell.GameObject.SetActive(true);
        cell.SetData(Tier(id));
        return cell;
    }

    /// <summary>
    /// Puts the first address in both fields unless a second is given. No frames are run after the
    /// tap, so the caller can check the immediate effect or decide how far the closing animation
    /// gets.
    /// </summary>
    private void Confirm(string first = "ann@example.com", string? second = null)
    {
        Form.EmailEditBox!.Value = first;
        Form.EmailAgainEditBox!.Value = second ?? first;
        s.Tap(Form, "BgNode/RedeemBtn");
    }

    /// <summary>
    /// 1001 is paid in cash and 2001 in coins; 3001 is of neither kind, so its cash-out group is
    /// visible but holds no button.
    /// </summary>
    [Theory]
    [InlineData(1001, true, false)]
    [InlineData(2001, false, true)]
    [InlineData(3001, false, false)]
    public void An_available_tier_offers_the_button_of_its_kind(int id, bool redeem, bool exchange)
    {
        s.Open(BoxType.ShopBox, 1);
        var cell = Loose(id);
        Assert.True(cell.CashOutNode!.ActiveSelf);
        Assert.Equal((redeem, exchange), (cell.RedeemBtn!.ActiveSelf, cell.ExchangeBtn!.ActiveSelf));
    }

    [Fact]
    public void A_cash_tier_goes_from_cash_out_through_processing_and_verifying_to_review()
    {
        s.Data.SetMoney(25);
        var cell = Cell(1001);
        s.Tap(cell, "CashOutNode/RedeemBtn");
        s.Host.RunSeconds(0.4);
        Assert.True(Form.GameObject.ActiveSelf);
        Confirm();
        s.Host.RunSeconds(0.4);

        Assert.False(Form.GameObject.ActiveSelf);
        // The tier costs 10, so 25 leaves 15. The new record starts at stage 1 with no videos and
        // a full two-day countdown.
        Assert.Equal(15, s.Data.GetMoney());
        Assert.Equal(1, s.Data.GetShopGoodsState(1001));
        Assert.True(cell.ProcessingNode!.ActiveSelf);
        Assert.Equal("0/10", cell.ProgressBarLabel!.Value);
        Assert.Equal("02:00:00:00", cell.VideoTimeLabel!.GetComponent<Text>()!.Value);

        // As the test box adds videos.
        s.Advance(ShopScene.Day);
        s.Data.AddPaypalVideo(12);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_SHOP_PAYPAL_STATE);
        // Twelve videos pass the target of 10 and move the tier to verifying. The count carries
        // over, giving 12/30 = 0.4, while the countdown starts afresh at three days although a day
        // has already passed.
        Assert.True(cell.PendingNode!.ActiveSelf);
        Assert.Equal("12/30", cell.ProgressBarLabel2!.Value);
        Assert.Equal(0.4f, cell.ProgressBar2!.FillAmount, 3);
        Assert.Equal("03:00:00:00", cell.PendingTimeLabel!.GetComponent<Text>()!.Value);

        s.Data.AddPaypalVideo(100);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_SHOP_PAYPAL_STATE);
        Assert.True(cell.SuccessNode!.ActiveSelf);
        var record = s.Data.GetShopPaypalRecordByID(1001)!;
        // 12 + 100 would be 112, but the stored count stops at 30, the target of the verifying
        // stage.
        Assert.Equal((3, 30), (record.state, record.video));
        Assert.Equal(record.rWaitPeople.ToString(), cell.WaitPeopleLabel!.Value);
        // The written-out leading zero holds only while the waiting time is a single-digit number
        // of days.
        Assert.Equal($"0{record.rWaitDay}:00:00:00", cell.WaitTimeLabel!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_countdown_that_runs_out_starts_the_next_period()
    {
        s.Data.SetShopGoodsState(1001, 1);
        // Processing lasts two days for this tier, so a start two days less 2000 ms ago leaves
        // exactly two seconds on the countdown.
        s.Data.AddShopPaypalRecord(new CashOutRecord { id = 1001, num = 10, sTime = s.Now - 2 * ShopScene.Day + 2000, video = 7, state = 1, rWaitPeople = 300, rWaitDay = 1 });
        var cell = Cell(1001);
        var label = cell.VideoTimeLabel!.GetComponent<Text>()!;
        Assert.Equal("00:00:00:02", label.Value);

        // Advancing moves the clock to the exact end of the period; the frames that follow give
        // the countdown time to reach zero and react.
        s.Advance(2000);
        s.Host.RunSeconds(2.1);

        var record = s.Data.GetShopPaypalRecordByID(1001)!;
        // Seven videos missed the target of 10, so the tier stays in processing: the new period
        // starts now and the count returns to 0.
        Assert.Equal((s.Now, 0), (record.sTime, record.video));
        Assert.Equal("02:00:00:00", label.Value);
        Assert.Equal("0/10", cell.ProgressBarLabel!.Value);
    }

    [Fact]
    public void A_record_far_behind_catches_up_in_one_store_and_one_announcement()
    {
        s.Data.SetShopGoodsState(1002, 3);
        // With a waiting time of one day, 400 days cover hundreds of review periods. Handling them
        // one at a time with a message for each would show up in the broadcast count below.
        s.Data.AddShopPaypalRecord(new CashOutRecord { id = 1002, num = 20, sTime = s.Now - 400 * ShopScene.Day, video = 50, state = 3, rWaitPeople = 300, rWaitDay = 1 });

        var cell = Cell(1002);

        Assert.Equal(1, s.StateBroadcasts);
        var record = s.Data.GetShopPaypalRecordByID(1002)!;
        // The caught-up start must lie inside the current period: not in the future, and less than
        // one waiting time ago. The length is read from the stored record instead of being assumed
        // to be one day still.
        Assert.InRange(s.Now - record.sTime, 0, record.rWaitDay * ShopScene.Day - 1);
        Assert.True(cell.SuccessNode!.ActiveSelf);
    }

    [Fact]
    public void Coming_back_to_the_game_moves_on_a_period_that_ran_out_meanwhile()
    {
        s.Data.SetShopGoodsState(1001, 2);
        // Verifying lasts three days here and began a day ago, so two days remain when the game is
        // paused.
        s.Data.AddShopPaypalRecord(new CashOutRecord { id = 1001, num = 10, sTime = s.Now - ShopScene.Day, video = 15, state = 2, rWaitPeople = 300, rWaitDay = 1 });
        var cell = Cell(1001);
        s.Open(BoxType.PaypalProgressBox, Tier(1001));
        Assert.Equal("15/30", cell.ProgressBarLabel2!.Value);

        // The clock moves between pause and resume with no frames run, which leaves the resume
        // notification as the trigger for catching up.
        s.Host.World.NotifyPause(true);
        s.Advance(4 * ShopScene.Day);
        s.Host.World.NotifyPause(false);

        // Three-day periods: the one that ended two days ago is followed by the current one.
        var record = s.Data.GetShopPaypalRecordByID(1001)!;
        // Five days have passed since the start: one full three-day period and two days of the
        // next. The 15 videos fell short of 30, so the count drops to 10, the processing target,
        // and not to 0.
        Assert.Equal((s.Now - 2 * ShopScene.Day, 10), (record.sTime, record.video));
        // The cell and the progress box are both open, and both must redraw from the moved record.
        Assert.Equal("10/30", cell.ProgressBarLabel2.Value);
        Assert.Equal("10/30", s.Screens.Progress.verifyingBarLabel!.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_stage_without_its_record_shows_no_progress_or_time_and_stays(int stage)
    {
        // Only the state is stored, so the cell has a stage to show but no record to take numbers
        // from.
        s.Data.SetShopGoodsState(1001, stage);
        var cell = Cell(1001);
        // Picks the widgets of the stage under test. Review has no bar, so its bar is null and the
        // fill check below passes by its fallback of 0.
        var (node, bar, label, time) = stage switch
        {
            1 => (cell.ProcessingNode, cell.ProgressBar, cell.ProgressBarLabel, cell.VideoTimeLabel),
            2 => (cell.PendingNode, cell.ProgressBar2, cell.ProgressBarLabel2, cell.PendingTimeLabel),
            _ => (cell.SuccessNode, null, cell.WaitPeopleLabel, cell.WaitTimeLabel),
        };
        Assert.True(node!.ActiveSelf);
        Assert.False(cell.CashOutNode!.ActiveSelf);
        Assert.Equal(0f, bar?.FillAmount ?? 0f);
        Assert.Equal("", label!.Value);
        Assert.False(time!.ActiveSelf);
        // Drawing must not repair the data: the stage stays as stored and no record is made up for
        // it.
        Assert.Equal(stage, s.Data.GetShopGoodsState(1001));
        Assert.Empty(s.Data.GetShopPaypalRecord());
    }

    /// <summary>
    /// The rows separate the checks. The first pair is both unequal and badly formed, yet only the
    /// mismatch is reported, so that comparison comes first. "b.c" is refused and "b.co" accepted.
    /// A tier already at state 1 is neither charged nor given a tip.
    /// </summary>
    [Theory]
    //          first               second              money  state  → tip                                          charged
    [InlineData("ann@b.c", "bob@b.c", 25, 0, "You enter the Email twice inconsistencies", false)]
    [InlineData("ann@b.c", "ann@b.c", 25, 0, "Email address format is incorrect", false)]
    [InlineData("ann@b.co", "ann@b.co", 5, 0, "Not enough money to cash out!", false)]
    [InlineData("ann@b.co", "ann@b.co", 25, 1, null, false)]
    [InlineData("ann@b.co", "ann@b.co", 25, 0, null, true)]
    public void Confirm_checks_the_addresses_then_the_tier_and_the_balance(string first, string second, double money, int state, string? tip, bool charged)
    {
        s.Data.SetMoney(money);
        s.Data.SetShopGoodsState(1001, state);
        s.Open(BoxType.PaypalWithDrawalBox, Tier(1001));

        Confirm(first, second);
        s.Host.RunSeconds(0.4);

        Assert.Equal(tip is null ? [] : [tip], s.Tips());
        Assert.Equal(charged ? money - 10 : money, s.Data.GetMoney());
        Assert.Equal(charged ? 1 : 0, s.Data.GetShopPaypalRecord().Count);
        // State 1 is expected in two cases: the charge has just set it, or the row had set it
        // beforehand.
        Assert.Equal(charged || state == 1 ? 1 : 0, s.Data.GetShopGoodsState(1001));
    }

    /// <summary>
    /// Covers null, a value of the wrong type such as a bare id, and a config of the other kind: a
    /// goods item for the cash-out boxes, a cash-out tier for the mail box.
    /// </summary>
    public static TheoryData<BoxType, object?> WrongArguments => new()
    {
        { BoxType.PaypalWithDrawalBox, null }, { BoxType.PaypalWithDrawalBox, "1001" }, { BoxType.PaypalWithDrawalBox, new GoodsItemConfig() },
        { BoxType.PaypalProgressBox, null }, { BoxType.PaypalProgressBox, 1001 },
        { BoxType.PaypalVideoTipsBox, null }, { BoxType.PaypalVideoTipsBox, new GoodsItemConfig() },
        { BoxType.ExchangeMailBox, null }, { BoxType.ExchangeMailBox, new CashOutItemConfig { id = 1001 } },
    };

    [Theory]
    [MemberData(nameof(WrongArguments))]
    public void A_box_opened_with_a_wrong_argument_stays_shut_with_a_log_line_and_forgets_the_last_tier(BoxType type, object? wrong)
    {
        object right = type == BoxType.ExchangeMailBox ? ShopTable.Load().GoodsConfig[0] : Tier(1001);
        // Opens once with a valid argument, so that the box holds a tier. Without this, the final
        // null check would pass on a box that had never been given any data.
        s.Open(type, right);
        s.Ui.HideBox(type);
        s.Host.RunSeconds(0.4);

        s.Open(type, wrong);

        var panel = s.Screens.Panels().Single(p => p.Type == type).Panel;
        var box = panel.GetComponent<UIBoxBase>()!;
        Assert.False(box.GameObject.ActiveSelf);
        Assert.Single(s.Errors, e => e.Message.StartsWith(box.GameObject.Name + " not opened", StringComparison.Ordinal));
        // Each box type is matched to read its own data member; a type added to WrongArguments
        // needs an arm here, or the switch throws.
        Assert.Null(box switch
        {
            PaypalWithDrawalBox f => (object?)f.data,
            PaypalProgressBox p => p.data,
            PaypalVideoTipsBox v => v.data,
            ExchangeMailBox m => m.data,
            _ => throw new InvalidOperationException(type.ToString()),
        });
    }

    [Fact]
    public void A_second_confirm_while_the_form_closes_charges_nothing()
    {
        s.Data.SetMoney(100);
        var paid = 0;
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_PAYPAL, () => paid++);
        s.Open(BoxType.PaypalWithDrawalBox, Tier(1001));

        Confirm();
        // A tenth of a second leaves the form still closing. The check that it is active matters,
        // because the second tap has to meet a form that is still there.
        s.Host.RunSeconds(0.1);
        Assert.True(Form.GameObject.ActiveSelf);
        Confirm();
        s.Host.RunSeconds(0.4);

        // One charge of 10 takes 100 to 90. The counts of cash messages, records and state
        // messages below rule out a second pass that the balance alone might hide.
        Assert.Equal(90, s.Data.GetMoney());
        Assert.Equal(1, paid);
        Assert.Single(s.Data.GetShopPaypalRecord());
        Assert.Equal(1, s.StateBroadcasts);
    }

    [Fact]
    public void A_coin_card_tier_is_paid_in_coins_and_leaves_the_cash()
    {
        s.Data.SetMoney(50);
        s.Data.SetGoldCoin(1500);
        s.Open(BoxType.PaypalWithDrawalBox, Tier(2001));
        Confirm();

        // The tier costs 1000 coins, so 1500 leaves 500 and the cash is untouched. No frames have
        // run since the tap, so the charge and the record must be made within it.
        Assert.Equal((500, 50d), (s.Data.GetGoldCoin(), s.Data.GetMoney()));
        var record = Assert.Single(s.Data.GetShopPaypalRecord());
        Assert.Equal((2001, 5, "Amazon", s.Now, 0, 1), (record.id, record.num, record.type, record.sTime, record.video, record.state));
    }

    /// <summary>
    /// The price is 1000 coins, and the rows sit just below it and exactly on it. The large cash
    /// balance would show itself if it were counted towards the price.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void A_coin_card_is_paid_in_coins_only_so_cash_does_not_make_up_for_missing_coins(int coins, bool accepted)
    {
        s.Data.SetMoney(5000);
        s.Data.SetGoldCoin(coins);
        s.Open(BoxType.PaypalWithDrawalBox, Tier(2001));

        Confirm();
        s.Host.RunSeconds(0.4);

        Assert.Equal(accepted ? [] : ["Not enough coins to exchange!"], s.Tips());
        Assert.Equal((accepted ? 0 : coins, 5000d), (s.Data.GetGoldCoin(), s.Data.GetMoney()));
        Assert.Equal(accepted ? 1 : 0, s.Data.GetShopGoodsState(2001));
        Assert.Equal(accepted ? 1 : 0, s.Data.GetShopPaypalRecord().Count);
        // A refused confirm leaves the form open; an accepted one closes it.
        Assert.Equal(!accepted, Form.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_coin_card_cashed_out_from_the_shop_leaves_the_shop_counting_the_coins_left()
    {
        s.Data.SetGoldCoin(2_500_000);
        var cell = Cell(2001);
        Assert.Equal("2500000", Shop.CoinNumLabel!.Value);

        s.Tap(cell, "CashOutNode/ExchangeBtn");
        s.Host.RunSeconds(0.4);
        Confirm();
        s.Host.RunSeconds(0.4);

        Assert.Equal(2_499_000, s.Data.GetGoldCoin());
        // 2,499,000 coins are worth 2.499 dollars at a million coins to the dollar, which rounds
        // to 2.50. The estimate therefore looks the same as before the purchase, and only the full
        // coin count shows the change.
        Assert.Equal(("2499000", "≈ $2.50"), (Shop.CoinNumLabel.Value, Shop.CoinNumLabel2!.Value));
        Assert.True(cell.ProcessingNode!.ActiveSelf);
    }

    [Fact]
    public void Confirm_with_an_unreadable_record_list_charges_nothing_and_keeps_the_list()
    {
        // JSON cut off after the first field, so the stored record list cannot be parsed.
        const string stored = "[{\"id\":1001,";
        s.Host.World.Preferences.SetString("ShopPaypalRecord", stored);
        s.Data.SetMoney(50);
        s.Open(BoxType.PaypalWithDrawalBox, Tier(1001));

        Confirm();

        Assert.Equal(50, s.Data.GetMoney());
        Assert.Equal(0, s.Data.GetShopGoodsState(1001));
        // Read straight from the preferences, to prove that the raw text was not replaced by an
        // empty or shortened list.
        Assert.Equal(stored, s.Host.World.Preferences.GetString("ShopPaypalRecord"));
        Assert.Equal(["Records cannot be read; nothing was charged"], s.Tips());
    }

    /// <summary>
    /// Each kind is tried one unit below its price and exactly at it: 10 in cash for 1001, 1000
    /// coins for 2001.
    /// </summary>
    [Theory]
    [InlineData(1, 9, "Not enough money to cash out!", false)]
    [InlineData(1, 10, null, true)]
    [InlineData(2, 999, "Not enough coins to exchange!", false)]
    [InlineData(2, 1000, null, true)]
    public void The_cell_opens_the_form_only_when_the_balance_covers_the_tier(int kind, int balance, string? tip, bool opens)
    {
        // The balance of the other kind is set to 0, so only the matching one can open the form.
        s.Data.SetMoney(kind == 1 ? balance : 0);
        s.Data.SetGoldCoin(kind == 2 ? balance : 0);
        var cell = Cell(kind == 1 ? 1001 : 2001);

        s.Tap(cell, kind == 1 ? "CashOutNode/RedeemBtn" : "CashOutNode/ExchangeBtn");
        s.Host.RunSeconds(0.4);

        Assert.Equal(opens, Form.GameObject.ActiveSelf);
        Assert.Equal(tip is null ? [] : [tip], s.Tips());
    }

    /// <summary>
    /// In the bit strings each digit stands for one object, 1 when active. PB1 follows processing,
    /// 4/10 = 0.4, and is full afterwards. Verifying fills only the first half of PB2: 12/30 = 0.4,
    /// halved to 0.2, with 0.5 reached at review.
    /// </summary>
    [Theory]
    //         stage  nodes(p,v,r) marks(P1,P2,P3)  PB1    PB2    labels(proc,verif) T3,T6  times(1,2,3)
    [InlineData(0, "000", "000", 0f, 0f, "00", "00", "000")]
    [InlineData(1, "100", "100", 0.4f, 0f, "10", "00", "100")]
    [InlineData(2, "010", "110", 1f, 0.2f, "10", "11", "010")]
    [InlineData(3, "001", "110", 1f, 0.5f, "11", "10", "001")]
    public void The_progress_box_shows_the_steps_of_the_stage(int stage, string nodes, string marks, float pb1, float pb2, string labels, string ts, string times)
    {
        s.Data.SetShopGoodsState(1001, stage);
        // Stage 0 has no record, as the tier has not been cashed out.
        if (stage > 0)
            s.Data.AddShopPaypalRecord(new CashOutRecord { id = 1001, sTime = s.Now - 1000, video = stage == 1 ? 4 : 12, state = stage, rWaitPeople = 321, rWaitDay = 2 });
        s.Open(BoxType.PaypalProgressBox, Tier(1001));
        var p = s.Screens.Progress;

        Assert.Equal(nodes, Bits(p.processingNode, p.verifyingNode, p.InReviewNode));
        Assert.Equal(marks, Bits(p.P1, p.P2, p.P3));
        Assert.Equal(pb1, p.PB1!.FillAmount, 3);
        Assert.Equal(pb2, p.PB2!.FillAmount, 3);
        Assert.Equal(labels, Bits(p.processingLabel, p.verifyingLabel));
        Assert.Equal(ts, Bits(p.T3, p.T6));
        Assert.Equal(times, Bits(p.Time1, p.Time2, p.Time3));
        if (stage == 3) Assert.Equal(("321", "321"), (p.WaitPeopleLabel!.Value, p.PLabel!.Value));
        if (stage == 2) Assert.Equal("12/30", p.verifyingBarLabel!.Value);
    }

    /// <summary>A tier under way: its record started a second ago with 4 (processing) or 12 (later) videos watched.</summary>
    private void UnderWay(int id, int stage)
    {
        // Starting a second ago makes the expected countdowns one second short of whole days: two
        // days read 01:23:59:59. At stage 0 only the state is stored.
        s.Data.SetShopGoodsState(id, stage);
        if (stage > 0)
            s.Data.AddShopPaypalRecord(new CashOutRecord { id = id, num = Tier(id).num, sTime = s.Now - 1000, video = stage == 1 ? 4 : 12, state = stage, rWaitPeople = 321, rWaitDay = 2 });
    }

    /// <summary>The text the player sees under that name (a countdown holder's own text or its "TimeLabel"); null when hidden.</summary>
    private static string? Shown(Bubbles.Engine.Core.Transform root, string name)
    {
        // A name that does not exist throws, while a hidden one gives null, so a misspelt name in
        // the expected text is not taken for a hidden label.
        var found = Find(root, name) ?? throw new InvalidOperationException($"no '{name}' under {root.GameObject.Name}");
        if (!found.GameObject.ActiveInHierarchy) return null;
        var text = found.GameObject.GetComponent<Text>() ?? found.Find("TimeLabel")?.GameObject.GetComponent<Text>();
        // The text object is checked too, since a visible holder can have a hidden "TimeLabel"
        // child.
        return text is { GameObject.ActiveInHierarchy: true } ? text.Value : null;
    }

    /// <summary>Checks "name=text;name=text" against what the player sees.</summary>
    private static void AssertShown(Bubbles.Engine.Core.Transform root, string expected)
    {
        foreach (var pair in expected.Split(';'))
        {
            // Splits at the first '=', so a text may contain further ones and the colons of a
            // countdown, but not ';', which separates the pairs.
            var (name, text) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            var shown = Shown(root, name);
            Assert.True(text == shown, $"{name}: expected '{text}', shown '{shown}'");
        }
    }

    /// <summary>
    /// Searches depth first and returns the first match, hidden objects included; the root's own
    /// name is not compared. Case matters, as the progress box has both "verifyingDayLabel" and
    /// "VerifyingDayLabel".
    /// </summary>
    private static Bubbles.Engine.Core.Transform? Find(Bubbles.Engine.Core.Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name) return child;
            if (Find(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    /// <summary>
    /// UnderWay supplies the 4 or 12 videos and the two-day wait; the amounts and targets come from
    /// the tier. For 2001 at stage 2 this gives 12/8: drawing a cell neither caps the count nor
    /// moves the tier on, even past the target.
    /// </summary>
    public static TheoryData<int, int, string> CellNumbers => new()
    {
        // tier, stage: what the cell shows, name=text, in the stage's group
        { 1001, 0, "PaypalNumLabel=10" },
        { 2001, 0, "PaypalNumLabel=5;NeedCoinLabel=1000" },
        { 1001, 1, "PaypalNumLabel=10;VideoNumLabel=10;DayNumLabel=2;ProgressBarLabel=4/10;VideoTimeLabel=01:23:59:59" },
        { 2001, 1, "PaypalNumLabel=5;VideoNumLabel=5;DayNumLabel=1;ProgressBarLabel=4/5;VideoTimeLabel=00:23:59:59" },
        { 1001, 2, "Video2NumLabel=30;Day2NumLabel=3;ProgressBar2Label=12/30;PendingTimeLabel=02:23:59:59" },
        { 2001, 2, "Video2NumLabel=8;Day2NumLabel=2;ProgressBar2Label=12/8;PendingTimeLabel=01:23:59:59" },
        { 1002, 3, "PaypalNumLabel=20;WaitPeopleLabel=321;WaitTimeLabel=01:23:59:59" },
    };

    [Theory]
    [MemberData(nameof(CellNumbers))]
    public void A_tier_cell_shows_the_amount_price_days_videos_people_and_time_of_its_stage(int id, int stage, string expected)
    {
        UnderWay(id, stage);
        var cell = Cell(id);

        AssertShown(cell.Transform, expected);
    }

    /// <summary>
    /// The countdown is expected twice per row, in the stage's own group and in the matching Time1,
    /// Time2 or Time3, so the two displays must agree.
    /// </summary>
    public static TheoryData<int, int, string> BoxNumbers => new()
    {
        { 1001, 1, "paypalNumLabel=10;processingVideoLabel=10;processingDayLabel=2;processingProgressBarLabel=4/10;processingTimeLabel=01:23:59:59;Time1=01:23:59:59" },
        { 2001, 1, "paypalNumLabel=5;processingVideoLabel=5;processingDayLabel=1;processingProgressBarLabel=4/5;processingTimeLabel=00:23:59:59;Time1=00:23:59:59" },
        { 1001, 2, "VideoNumLabel=30;verifyingVideoLabel=30;verifyingDayLabel=3;VerifyingDayLabel=3;verifyingProgressBarLabel=12/30;verifyingTimeLabel=02:23:59:59;Time2=02:23:59:59" },
        { 1002, 3, "paypalNumLabel=20;WaitPeopleLabel=321;PLabel=321;WaitTimeLabel=01:23:59:59;Time3=01:23:59:59" },
    };

    [Theory]
    [MemberData(nameof(BoxNumbers))]
    public void Tapping_a_tier_under_way_opens_its_progress_box_with_the_numbers_of_its_stage(int id, int stage, string expected)
    {
        // Must come before Cell, which opens the shop and draws the tier from the store.
        UnderWay(id, stage);
        var cell = Cell(id);

        s.Tap(cell, "CardSprite");
        s.Host.RunSeconds(0.4);

        var box = s.Screens.Progress;
        Assert.True(box.GameObject.ActiveSelf);
        Assert.Equal(id, box.data!.id);
        AssertShown(box.Transform, expected);
    }

    [Fact]
    public void Tapping_a_tier_not_yet_cashed_out_opens_no_progress_box()
    {
        var cell = Cell(1001);
        s.Tap(cell, "CardSprite");
        s.Host.RunSeconds(0.4);
        Assert.False(s.Screens.Progress.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_video_tip_closes_itself_when_the_processing_time_is_up()
    {
        s.Data.SetShopGoodsState(1001, 1);
        // Leaves 1500 ms of the two-day period. The label shows whole seconds rounded down, hence
        // 00:00:00:01.
        s.Data.AddShopPaypalRecord(new CashOutRecord { id = 1001, num = 10, sTime = s.Now - 2 * ShopScene.Day + 1500, state = 1, rWaitPeople = 300, rWaitDay = 1 });
        s.Open(BoxType.PaypalVideoTipsBox, Tier(1001));
        var tips = s.Screens.VideoTips;
        Assert.Equal(("$ 10", "2"), (tips.PaypalNumLabel!.Value, tips.DayLabel!.Value));
        Assert.Equal("00:00:00:01", tips.TimeLabel!.GetComponent<Text>()!.Value);

        // The clock is not advanced here: the frames alone must run the last second and a half
        // down and then close the box.
        s.Host.RunSeconds(2.5);
        Assert.False(tips.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_record_list_shows_each_record_in_local_time_with_its_stage()
    {
        // 2024-03-07 07:05:00 UTC is 09:05 in the scene's zone (UTC+2).
        var t = new DateTimeOffset(2024, 3, 7, 7, 5, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // Stores five records with the same id and time, one per state. The amount 10 + state
        // tells them apart, so state -1 gives the "$9" expected in the first row.
        foreach (var state in new[] { -1, 0, 1, 2, 3 })
            s.Data.AddShopPaypalRecord(new CashOutRecord { id = 1001, num = 10 + state, sTime = t, state = state });

        s.Open(BoxType.ShopBox, 1);
        s.Tap(Shop, "BgNode/PaypalRecordBtn");
        s.Host.RunSeconds(0.4);

        Assert.True(s.Screens.PaypalRecords.GameObject.ActiveSelf);
        var rows = ShopScene.Rows(s.Screens.PaypalRecords.Content!);
        Assert.Equal(["Fail", "", "Processing", "Verifying", "In Review"], rows.Select(r => Text(r, "StatusLabel")));
        Assert.Equal("paypal $9", Text(rows[0], "BounsLabel"));
        Assert.All(rows, r => Assert.Equal("2024-03-07 09:05:00", Text(r, "TimeLabel")));

        s.Tap(s.Screens.PaypalRecords, "BgNode/CloseBtn");
        s.Host.RunSeconds(0.4);
        Assert.False(s.Screens.PaypalRecords.GameObject.ActiveSelf);
        s.Tap(Shop, "BgNode/PaypalRecordBtn");
        s.Host.RunSeconds(0.4);
        // Opening the list a second time must not add to the rows of the first: five are expected,
        // not ten.
        Assert.Equal(5, ShopScene.Rows(s.Screens.PaypalRecords.Content!).Count);
    }

    private static string Text(Bubbles.Engine.Core.GameObject row, string name) => row.Transform.Find(name)!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// Writes one digit per object in argument order, so three objects with only the first active
    /// give "100". It reads the object's own flag and ignores hidden parents, unlike Shown.
    /// </summary>
    private static string Bits(params Bubbles.Engine.Core.GameObject?[] objects) => string.Concat(objects.Select(o => o!.ActiveSelf ? '1' : '0'));
}
