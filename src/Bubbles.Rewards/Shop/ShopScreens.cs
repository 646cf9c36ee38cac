/*
 * Builds the widget trees of the shop, coin, cash-out, gift-card and record boxes in code, under
 * one root, and keeps a reference to each box component. Build is the way in: it runs the private
 * builders one after another, stores each result in its property, and then passes the finished
 * panels to TableText.KeyAll with the Words dictionary. A builder creates its tree, binds the
 * buttons to the box's own methods and stores the labels, images and nodes that change later in
 * the box's fields. Repeated rows and tiles are built once as inactive templates and handed to the
 * box together with the list that is to hold them. The helpers at the end fix shared sizes,
 * colours and alignment, so a change there moves several panels at once.
 */
using System.Collections.Frozen;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Localisation;
using Bubbles.Foundation.Widgets;
using Bubbles.Rewards.CashOut;
using Bubbles.Rewards.Gifts;
using Bubbles.Rewards.RoundEnd;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.Rewards.Shop;

/// <summary>
/// Builds the shop, the cash-out and the gift-card boxes under a canvas. The game's box manager does not
/// register them; whoever wants them reachable registers the panels (the desktop's developer mode does).
/// </summary>
public sealed class ShopScreens
{
    /// <summary>
    /// Text colours by role: Ink for headings and plain values, Soft for captions and hints, Accent
    /// for prices, countdowns and stages still running, Good for steps that are done or in review.
    /// </summary>
    private static readonly Color Ink = new(0.13f, 0.25f, 0.5f);
    private static readonly Color Soft = new(0.4f, 0.45f, 0.58f);
    private static readonly Color Accent = new(0.9f, 0.45f, 0.1f);
    private static readonly Color Good = new(0.15f, 0.6f, 0.3f);

    /// <summary>
    /// Private, so that instances come from Build, which fills every property before it returns
    /// one.
    /// </summary>
    private ShopScreens() { }

    /// <summary>
    /// The null! initialisers only quiet the compiler: each property is really null until Build
    /// reaches its assignment, so no builder may rely on a box that is created after it.
    /// </summary>
    public ShopBox Shop { get; private set; } = null!;
    public PaypalWithDrawalBox WithDrawal { get; private set; } = null!;
    public PaypalVideoTipsBox VideoTips { get; private set; } = null!;
    public PaypalRecordBox PaypalRecords { get; private set; } = null!;
    public ExchangeMailBox ExchangeMail { get; private set; } = null!;
    public CardRecordBox CardRecords { get; private set; } = null!;
    public CoinBox Coins { get; private set; } = null!;
    public PaypalProgressBox Progress { get; private set; } = null!;

    /// <summary>Every panel with its box type.</summary>
    public IEnumerable<(BoxType Type, GameObject Panel)> Panels()
    {
        // The iterator reads each property as the loop reaches it, so it can run only once all the
        // boxes are assigned. A box added to this class needs a line here too, or Build will not
        // key its texts and callers will not see it.
        yield return (BoxType.ShopBox, Shop.GameObject);
        yield return (BoxType.CoinBox, Coins.GameObject);
        yield return (BoxType.PaypalWithDrawalBox, WithDrawal.GameObject);
        yield return (BoxType.PaypalVideoTipsBox, VideoTips.GameObject);
        yield return (BoxType.PaypalRecordBox, PaypalRecords.GameObject);
        yield return (BoxType.ExchangeMailBox, ExchangeMail.GameObject);
        yield return (BoxType.CardRecordBox, CardRecords.GameObject);
        yield return (BoxType.PaypalProgressBox, Progress.GameObject);
    }

    /// <summary>Builds every panel, inactive, under <paramref name="root"/>; the shop first so the others open over it.</summary>
    public static ShopScreens Build(Transform root)
    {
        // The creation order below sets the order of the panels under the root, and so which one
        // covers which; it is not the order in which Panels() lists them. ExchangeMail is created
        // last and therefore lies above the others.
        var screens = new ShopScreens();
        screens.Shop = BuildShop(root);
        screens.Coins = BuildCoinBox(root);
        screens.Progress = BuildProgress(root);
        screens.VideoTips = BuildVideoTips(root);
        // The two record boxes share one builder. They have only UIBoxBase in common as far as
        // that builder knows, so the lambdas tell it how to set Item and Content and which method
        // closes the box.
        screens.PaypalRecords = BuildRecords<PaypalRecordBox>(root, "PaypalRecordBox", "RECORDS", (b, item, content) => { b.Item = item; b.Content = content; }, b => b.OnCloseBtnClick);
        screens.CardRecords = BuildRecords<CardRecordBox>(root, "CardRecordBox", "CARD LOG", (b, item, content) => { b.Item = item; b.Content = content; }, b => b.OnCloseBtnClick);
        screens.WithDrawal = BuildWithDrawal(root);
        screens.ExchangeMail = BuildExchangeMail(root);
        // Runs last because it needs the complete trees, hidden templates included. Words is keyed
        // by the exact English caption, compared ordinally, so a caption changed in a builder must
        // be changed in Words as well, down to its case and line breaks; "CASH OUT" and "Cash out"
        // would be different entries.
        foreach (var (_, panel) in screens.Panels()) TableText.KeyAll(panel.Transform, Words);
        return screens;
    }

    /// <summary>The shop's own words and their keys in the language table.</summary>
    internal static readonly FrozenDictionary<string, string> Words = new Dictionary<string, string>
    {
        ["SHOP"] = "Shop",
        ["CASH"] = "TabCash",
        ["GIFT CARDS"] = "TabGiftCards",
        ["RECORDS"] = "Records",
        ["CARD LOG"] = "CardLog",
        ["Cash out to your account"] = "CashOutToAccount",
        ["Cards for coins"] = "CardsForCoins",
        ["Gift cards"] = "GiftCards",
        ["Ready to redeem"] = "ReadyToRedeem",
        ["Then watch videos to speed it up"] = "WatchToSpeedUp",
        ["CASH OUT"] = "CashOut",
        ["Processing"] = "StageProcessing",
        ["Verifying"] = "StageVerifying",
        ["In review"] = "StageInReview",
        ["Videos to watch"] = "VideosToWatch",
        ["Days to watch them"] = "DaysToWatchThem",
        ["Time left"] = "TimeLeft",
        ["Videos in all"] = "VideosInAll",
        ["People ahead of you"] = "PeopleAhead",
        ["Your cash-out is checked in turn"] = "CheckedInTurn",
        ["Next review in"] = "NextReviewIn",
        ["PROGRESS"] = "Progress",
        ["Cash-out received"] = "CashOutReceived",
        ["Videos done"] = "VideosDone",
        ["Verified"] = "Verified",
        ["Keep watching"] = "KeepWatching",
        ["Watch the videos in time, or the count starts again"] = "WatchInTime",
        ["Videos that finish it"] = "VideosToFinish",
        ["Days before a new period"] = "DaysBeforeNewPeriod",
        ["are waiting before you"] = "WaitingBeforeYou",
        ["OK"] = "OK",
        ["WATCH VIDEOS"] = "WatchVideos",
        ["Days to watch the videos"] = "DaysToWatchVideos",
        ["Your e-mail address, twice"] = "EmailTwice",
        ["e-mail address"] = "EmailAddress",
        ["the same address again"] = "SameAddressAgain",
        ["CONFIRM"] = "ConfirmCaps",
        ["REDEEM"] = "Redeem",
        ["Redeemed!\nFollow its status in the card log."] = "Redeemed",
        ["Time"] = "Time",
        ["Amount"] = "Amount",
        ["Status"] = "Status",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    // ---- Shop ----

    private static ShopBox BuildShop(Transform root)
    {
        // The panel is switched off before ShopBox is added, so the component joins an inactive
        // object and its fields are filled before anything can show it.
        var panel = Stretch("ShopBox", root);
        panel.GameObject.SetActive(false);
        var box = panel.GameObject.AddComponent<ShopBox>();
        var node = Stretch("BgNode", panel);
        box.BgNode = node.GameObject;
        // Stretched over the whole panel and open to raycasts, so a press that misses the controls
        // lands here and not on what lies behind the shop.
        var bg = Picture("bg", node, "bg_main", Vector2.Zero, raycast: true);
        bg.RectTransform.StretchToParent();

        Ribbon(node, "SHOP", 565);
        // The handler is a method of the box, which is why the component has to exist before its
        // buttons. The outer Button call only adds the click sound.
        Button(IconButton("CloseBtn", node, "btn_close", new Vector2(318, 600), box.OnCloseBtnClick));

        Picture("CashBg", node, "panel_inner", new Vector2(-178, 455), new Vector2(330, 96));
        Picture("CashIcon", node, "icon_cash", new Vector2(-298, 455), new Vector2(70, 70));
        // The zero amounts are starting texts that stand until the box writes the real balances.
        // The label has a fixed width of 220, so ShrinkToFit is there for long amounts.
        box.PaypalLabel = Label("PaypalLabel", node, "$ 0.00", 38, new Vector2(-150, 455), new Vector2(220, 70), Ink, TextAnchor.MiddleLeft);
        box.PaypalLabel.GameObject.AddComponent<ShrinkToFit>();
        Picture("CoinBg", node, "panel_inner", new Vector2(178, 455), new Vector2(330, 96));
        Picture("CoinIcon", node, "icon_coin", new Vector2(58, 455), new Vector2(70, 70));
        box.CoinNumLabel = Label("CoinNumLabel", node, "0", 32, new Vector2(210, 472), new Vector2(220, 44), Ink, TextAnchor.MiddleLeft);
        box.CoinNumLabel.GameObject.AddComponent<ShrinkToFit>();
        box.CoinNumLabel2 = Label("CoinNumLabel2", node, "≈ $0.00", 24, new Vector2(210, 432), new Vector2(220, 34), Soft, TextAnchor.MiddleLeft);

        // Both tab buttons take the same place and size, so they are meant to be shown one at a
        // time: each leads to the layout that is not open. The box gets their objects, not the
        // Button components, because showing and hiding is what it needs them for.
        box.PaypalTagBtn = TextButton(node, "PaypalTagBtn", "btn_blue", "CASH", new Vector2(-215, 350), new Vector2(260, 84), box.onPaypalTagBtnChick, 32).GameObject;
        box.CoinTagBtn = TextButton(node, "CoinTagBtn", "btn_blue", "GIFT CARDS", new Vector2(-215, 350), new Vector2(260, 84), box.onCoinTagBtnChick, 32).GameObject;
        TextButton(node, "PaypalRecordBtn", "btn_yellow", "RECORDS", new Vector2(50, 350), new Vector2(230, 84), box.onPaypalRecordBtnChick, 30);
        TextButton(node, "CardRecordBtn", "btn_yellow", "CARD LOG", new Vector2(262, 350), new Vector2(180, 84), box.onCardRecordBtnChick, 30);

        // PayPalLayout and CoinLayout both fill the same node and overlap completely. Neither is
        // hidden here; the two fields are what the box has to switch between them.
        var cash = Stretch("PayPalLayout", node);
        box.PayPalLayout = cash.GameObject;
        Label("Heading", cash, "Cash out to your account", 32, new Vector2(0, 270), new Vector2(680, 50), Ink);
        box.PaypalContent = List(cash, "PaypalList", new Vector2(0, -190), new Vector2(700, 860), 16);

        var coins = Stretch("CoinLayout", node);
        box.CoinLayout = coins.GameObject;
        Label("Heading", coins, "Cards for coins", 32, new Vector2(0, 270), new Vector2(680, 50), Ink);
        box.CoinCardContent = List(coins, "CoinCardList", new Vector2(0, 15), new Vector2(700, 450), 16);
        Label("GoodsHeading", coins, "Gift cards", 32, new Vector2(0, -240), new Vector2(680, 50), Ink);
        box.GoodsContent = Grid(coins, "GoodsList", new Vector2(0, -455), new Vector2(700, 380), new Vector2(160, 180));

        // The templates hang under the node and not inside the list contents, so the layout groups
        // do not count them as rows. Both are inactive, so a copy has to be switched on after it
        // is put into a list.
        box.PaypalItem = BuildTierCell(node).GameObject;
        box.GoodsItem = BuildGoodsTile(node).GameObject;
        return box;
    }

    /// <summary>The tier cell template: the card on the left, one group per stage on the right.</summary>
    private static PaypalItemUnit BuildTierCell(Transform parent)
    {
        // The root has the size of one row, and its children are placed from its centre, so x runs
        // from -340 to 340 and y from -125 to 125.
        var cell = Node("PaypalItem", parent, Vector2.Zero, new Vector2(680, 250));
        // The vertical list takes row heights from the layout element, so this value has to stay
        // equal to the cell's own height of 250.
        cell.GameObject.AddComponent<LayoutElement>().PreferredHeight = 250;
        var unit = cell.GameObject.AddComponent<PaypalItemUnit>();
        Picture("bg", cell, "panel_box", Vector2.Zero, new Vector2(680, 250));

        Picture("CardBg", cell, "panel_inner", new Vector2(-222, 0), new Vector2(200, 210));
        // The card picture doubles as a button, hence the raycast and the target graphic. The only
        // listener added here plays the click sound; the sprite is a starting picture that the
        // unit can replace.
        unit.CardSprite = Picture("CardSprite", cell, "prize_12", new Vector2(-222, 25), new Vector2(140, 140), raycast: true);
        var card = unit.CardSprite.GameObject.AddComponent<Button>();
        card.TargetGraphic = unit.CardSprite;
        card.PressScale = 0.92f;
        card.OnClick.AddListener(Click);
        // The sign and the number are separate labels that meet at x = -242: the sign is
        // right-aligned and ends at -262 + 20, the number is left-aligned and starts at -182 - 60.
        // The number's text therefore needs no dollar sign, and moving one label means moving the
        // other.
        Label("Dollar", cell, "$", 40, new Vector2(-262, -72), new Vector2(40, 56), Accent, TextAnchor.MiddleRight);
        unit.PaypalNumLabel = Label("PaypalNumLabel", cell, "", 40, new Vector2(-182, -72), new Vector2(120, 56), Accent, TextAnchor.MiddleLeft);
        unit.PaypalNumLabel.GameObject.AddComponent<ShrinkToFit>();

        // Each of the four stage groups covers the whole cell and starts hidden, so a cell shows
        // nothing on its right until one is switched on, and two at once would print over each
        // other.
        var ready = Stage(cell, "CashOutNode");
        unit.CashOutNode = ready.GameObject;
        Label("Title", ready, "Ready to redeem", 32, new Vector2(100, 70), new Vector2(420, 46), Ink);
        Label("Hint", ready, "Then watch videos to speed it up", 24, new Vector2(100, 25), new Vector2(420, 36), Soft);
        // RedeemBtn and ExchangeBtn lie on the same spot, one for cashing out and one for paying
        // with coins, so only one may be visible. Their actions are empty here; the unit receives
        // the button objects.
        unit.RedeemBtn = TextButton(ready, "RedeemBtn", "btn_green", "CASH OUT", new Vector2(100, -55), new Vector2(300, 96), () => { }, 36).GameObject;
        // The text is null because the button carries a coin picture and NeedCoinLabel in place of
        // a fixed caption.
        var exchange = TextButton(ready, "ExchangeBtn", "btn_orange", null, new Vector2(100, -55), new Vector2(300, 96), () => { }, 36);
        unit.ExchangeBtn = exchange.GameObject;
        Picture("Coin", exchange.Transform, "icon_coin", new Vector2(-95, 5), new Vector2(56, 56));
        unit.NeedCoinLabel = Label("NeedCoinLabel", exchange.Transform, "", 32, new Vector2(25, 5), new Vector2(180, 50));
        unit.NeedCoinLabel.GameObject.AddComponent<ShrinkToFit>();

        var processing = Stage(cell, "ProcessingNode");
        unit.ProcessingNode = processing.GameObject;
        Label("Title", processing, "Processing", 32, new Vector2(100, 92), new Vector2(420, 44), Accent);
        unit.VideoNumLabel = Row(processing, "Videos to watch", "VideoNumLabel", 52);
        unit.DayNumLabel = Row(processing, "Days to watch them", "DayNumLabel", 18);
        (unit.ProgressBar, unit.ProgressBarLabel) = Bar(processing, "ProgressBar", new Vector2(100, -22), 400);
        unit.VideoTimeLabel = CountdownRow(processing, "Time left", "VideoTimeLabel", -66);

        // The field names do not follow the captions: PendingNode is the stage players see as
        // "Verifying", and SuccessNode below is "In review", which is still a waiting stage with
        // its own countdown.
        var verifying = Stage(cell, "PendingNode");
        unit.PendingNode = verifying.GameObject;
        Label("Title", verifying, "Verifying", 32, new Vector2(100, 92), new Vector2(420, 44), Accent);
        unit.Video2NumLabel = Row(verifying, "Videos in all", "Video2NumLabel", 52);
        unit.Day2NumLabel = Row(verifying, "Days to watch them", "Day2NumLabel", 18);
        (unit.ProgressBar2, unit.ProgressBarLabel2) = Bar(verifying, "ProgressBar2", new Vector2(100, -22), 400);
        unit.PendingTimeLabel = CountdownRow(verifying, "Time left", "PendingTimeLabel", -66);

        var review = Stage(cell, "SuccessNode");
        unit.SuccessNode = review.GameObject;
        Label("Title", review, "In review", 32, new Vector2(100, 92), new Vector2(420, 44), Good);
        unit.WaitPeopleLabel = Row(review, "People ahead of you", "WaitPeopleLabel", 40);
        Label("Hint", review, "Your cash-out is checked in turn", 24, new Vector2(100, -2), new Vector2(420, 36), Soft);
        unit.WaitTimeLabel = CountdownRow(review, "Next review in", "WaitTimeLabel", -56);

        // Hidden only after it is complete, since it is a template and must not appear in the shop
        // itself.
        cell.GameObject.SetActive(false);
        return unit;
    }

    /// <summary>
    /// Builds the gift-card tile template. Its size equals the cell size given to the goods grid,
    /// and the grid imposes that size, so unlike the tier cell it needs no layout element.
    /// </summary>
    private static CoinItemUnit BuildGoodsTile(Transform parent)
    {
        var tile = Node("GoodsItem", parent, Vector2.Zero, new Vector2(160, 180));
        var unit = tile.GameObject.AddComponent<CoinItemUnit>();
        var bg = Picture("bg", tile, "panel_box", Vector2.Zero, new Vector2(160, 180), raycast: true);
        // The whole tile is the button, with the background as its target graphic. As on the tier
        // card, the listener added here only plays the sound.
        var button = tile.GameObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.PressScale = 0.94f;
        button.OnClick.AddListener(Click);
        // The plate's frame and shadow take the outer 20 units; everything sits inside.
        unit.CardSprite = Picture("CardSprite", tile, "icon_gift", new Vector2(0, 42), new Vector2(72, 72));
        unit.PaypalNumLabel = Label("PaypalNumLabel", tile, "", 30, new Vector2(0, -6), new Vector2(110, 38), Accent);
        Picture("Coin", tile, "icon_coin", new Vector2(-44, -42), new Vector2(22, 22));
        unit.CoinNumLabel = Label("CoinNumLabel", tile, "", 17, new Vector2(10, -42), new Vector2(84, 24), Ink);
        unit.CoinNumLabel.GameObject.AddComponent<ShrinkToFit>();
        tile.GameObject.SetActive(false);
        return unit;
    }

    // ---- Cash-out boxes ----

    private static PaypalProgressBox BuildProgress(Transform root)
    {
        // Panel returns two things: the box component, which receives the fields and handlers, and
        // the card, which is the parent of everything visible.
        var (box, card) = Panel<PaypalProgressBox>("PaypalProgressBox", root, new Vector2(660, 900));
        Ribbon(card, "PROGRESS", 420);
        Button(IconButton("CloseBtn", card, "btn_close", new Vector2(302, 420), box.OnCloseBtnClick));
        Picture("CardBg", card, "panel_inner", new Vector2(0, 280), new Vector2(300, 140));
        box.CardSprite = Picture("CardSprite", card, "prize_12", new Vector2(-70, 280), new Vector2(110, 110));
        Label("Dollar", card, "$", 46, new Vector2(15, 280), new Vector2(40, 60), Accent, TextAnchor.MiddleRight);
        box.paypalNumLabel = Label("paypalNumLabel", card, "", 46, new Vector2(90, 280), new Vector2(110, 60), Accent, TextAnchor.MiddleLeft);

        // The three steps on a track: processing, verifying, review.
        (box.PB1, _) = Bar(card, "PB1", new Vector2(-100, 150), 200, label: false);
        (box.PB2, _) = Bar(card, "PB2", new Vector2(100, 150), 200, label: false);
        // The step centres coincide with the ends of the two bars: PB1 is 200 wide around -100 and
        // so runs from -200 to 0, and PB2 from 0 to 200. The bars are created first so that the
        // step plates cover their ends.
        var xs = new[] { -200f, 0f, 200f };
        var names = new[] { "Processing", "Verifying", "In review" };
        var marks = new GameObject[3];
        var times = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            Picture("Step" + (i + 1), card, "panel_inner", new Vector2(xs[i], 150), new Vector2(64, 64));
            marks[i] = Picture("P" + (i + 1), card, "checkmark", new Vector2(xs[i], 150), new Vector2(52, 52)).GameObject;
            Label("StepName" + (i + 1), card, names[i], 26, new Vector2(xs[i], 100), new Vector2(200, 36), Ink);
            // Time1 to Time3 point to this wrapper node, while the CountDownTime sits on its
            // TimeLabel child. The other countdown fields in these boxes point straight at the
            // object that carries the component.
            var time = Node("Time" + (i + 1), card, new Vector2(xs[i], 65), new Vector2(200, 34));
            var text = Label("TimeLabel", time, "", 24, Vector2.Zero, new Vector2(200, 34), Accent, bold: false);
            text.GameObject.AddComponent<CountDownTime>();
            times[i] = time.GameObject;
        }
        (box.P1, box.P2, box.P3) = (marks[0], marks[1], marks[2]);
        (box.Time1, box.Time2, box.Time3) = (times[0], times[1], times[2]);
        // These notes stand under the steps. verifyingLabel and T6 share one position, "Verified"
        // against "Keep watching", so they exclude each other; T3 has a line of its own above
        // them.
        box.processingLabel = Label("processingLabel", card, "Cash-out received", 21, new Vector2(-200, 32), new Vector2(200, 30), Good, bold: false).GameObject;
        box.T3 = Label("T3", card, "Videos done", 21, new Vector2(0, 32), new Vector2(200, 30), Good, bold: false).GameObject;
        box.verifyingLabel = Label("verifyingLabel", card, "Verified", 21, new Vector2(0, 4), new Vector2(200, 30), Good, bold: false).GameObject;
        box.T6 = Label("T6", card, "Keep watching", 21, new Vector2(0, 4), new Vector2(200, 30), Accent, bold: false).GameObject;

        Picture("DetailBg", card, "panel_inner", new Vector2(0, -175), new Vector2(580, 310));
        // The three detail nodes have the same place and size over one shared background, and none
        // of them is hidden here. The box holds a field for each so that the one for the current
        // stage can be left showing.
        var processing = Node("processingNode", card, new Vector2(0, -175), new Vector2(580, 310));
        box.processingNode = processing.GameObject;
        box.processingVideoLabel = DetailRow(processing, "Videos to watch", "processingVideoLabel", 120);
        box.processingDayLabel = DetailRow(processing, "Days to watch them", "processingDayLabel", 70);
        (box.processingProgressBar, box.processingBarLabel) = Bar(processing, "processingProgressBar", new Vector2(0, 5), 500);
        box.processingTimeLabel = DetailCountdown(processing, "Time left", "processingTimeLabel", -70);
        Label("Hint", processing, "Watch the videos in time, or the count starts again", 22, new Vector2(0, -122), new Vector2(540, 34), Soft, bold: false);

        var verifying = Node("verifyingNode", card, new Vector2(0, -175), new Vector2(580, 310));
        box.verifyingNode = verifying.GameObject;
        box.VideoNumLabel = DetailRow(verifying, "Videos in all", "VideoNumLabel", 130);
        box.verifyingDayLabel = DetailRow(verifying, "Days to watch them", "verifyingDayLabel", 88);
        (box.verifyingProgressBar, box.verifyingBarLabel) = Bar(verifying, "verifyingProgressBar", new Vector2(0, 42), 500);
        box.verifyingTimeLabel = DetailCountdown(verifying, "Time left", "verifyingTimeLabel", -6);
        box.verifyingVideoLabel = DetailRow(verifying, "Videos that finish it", "verifyingVideoLabel", -52);
        // VerifyingDayLabel and verifyingDayLabel above are two different fields that differ only
        // in the first letter: this one counts the days before a new period, the other the days
        // left to watch. Mixing them up compiles without a warning.
        box.VerifyingDayLabel = DetailRow(verifying, "Days before a new period", "VerifyingDayLabel", -98);

        var review = Node("InReviewNode", card, new Vector2(0, -175), new Vector2(580, 310));
        box.InReviewNode = review.GameObject;
        box.WaitPeopleLabel = DetailRow(review, "People ahead of you", "WaitPeopleLabel", 110);
        // Reads as one sentence with PLabel. The number is right-aligned and ends at -200 + 50 =
        // -150, this text starts at 72 - 210 = -138, and the 12 units between them act as the
        // space, as in "5 are waiting before you".
        Label("Ahead", review, "are waiting before you", 26, new Vector2(72, 40), new Vector2(420, 40), Soft, TextAnchor.MiddleLeft, bold: false);
        box.PLabel = Label("PLabel", review, "", 30, new Vector2(-200, 40), new Vector2(100, 40), Accent, TextAnchor.MiddleRight);
        box.WaitTimeLabel = DetailCountdown(review, "Next review in", "WaitTimeLabel", -40);
        TextButton(card, "OkBtn", "btn_green", "OK", new Vector2(0, -382), new Vector2(260, 92), box.OnCloseBtnClick, 38);
        return box;
    }

    /// <summary>
    /// Builds the box that tells the player how long there is to watch the videos. The cross and
    /// the OK button call the same close method, so there is no separate way to accept or decline.
    /// </summary>
    private static PaypalVideoTipsBox BuildVideoTips(Transform root)
    {
        var (box, card) = Panel<PaypalVideoTipsBox>("PaypalVideoTipsBox", root, new Vector2(600, 520));
        Ribbon(card, "WATCH VIDEOS", 230);
        Button(IconButton("CloseBtn", card, "btn_close", new Vector2(272, 235), box.OnCloseBtnClick));
        box.PaypalNumLabel = Label("PaypalNumLabel", card, "", 56, new Vector2(0, 110), new Vector2(400, 70), Accent);
        Label("Watch", card, "Days to watch the videos", 28, new Vector2(-40, 30), new Vector2(420, 44), Ink, TextAnchor.MiddleLeft);
        box.DayLabel = Label("DayLabel", card, "", 34, new Vector2(220, 30), new Vector2(80, 44), Accent, TextAnchor.MiddleRight);
        Label("Left", card, "Time left", 28, new Vector2(-40, -30), new Vector2(420, 44), Ink, TextAnchor.MiddleLeft);
        var time = Label("TimeLabel", card, "", 30, new Vector2(150, -30), new Vector2(220, 44), Accent, TextAnchor.MiddleRight);
        time.GameObject.AddComponent<CountDownTime>();
        // The box gets the object and not the Text, since the countdown component on it is what
        // has to be reached.
        box.TimeLabel = time.GameObject;
        TextButton(card, "OkBtn", "btn_green", "OK", new Vector2(0, -150), new Vector2(260, 96), box.OnCloseBtnClick, 40);
        return box;
    }

    private static PaypalWithDrawalBox BuildWithDrawal(Transform root)
    {
        var (box, card) = Panel<PaypalWithDrawalBox>("PaypalWithDrawalBox", root, new Vector2(620, 740));
        Ribbon(card, "CASH OUT", 340);
        Button(IconButton("CloseBtn", card, "btn_close", new Vector2(282, 345), box.OnCloseBtnClick));
        Picture("CardBg", card, "panel_inner", new Vector2(0, 190), new Vector2(200, 170));
        box.CardSprite = Picture("CardSprite", card, "prize_12", new Vector2(0, 190), new Vector2(130, 130));
        Label("EmailHint", card, "Your e-mail address, twice", 28, new Vector2(0, 70), new Vector2(520, 44), Ink);
        // Both inputs go to the box, and nothing is compared or checked at this point. The confirm
        // button only calls OnRedeemBtnClick, which finds the two texts through these fields.
        box.EmailEditBox = Input(card, "EmailEditBox", "e-mail address", new Vector2(0, 0));
        box.EmailAgainEditBox = Input(card, "EmailAgainEditBox", "the same address again", new Vector2(0, -100));
        TextButton(card, "RedeemBtn", "btn_green", "CONFIRM", new Vector2(0, -250), new Vector2(360, 110), box.OnRedeemBtnClick, 42);
        return box;
    }

    private static ExchangeMailBox BuildExchangeMail(Transform root)
    {
        var (box, card) = Panel<ExchangeMailBox>("ExchangeMailBox", root, new Vector2(620, 780));
        Ribbon(card, "REDEEM", 360);
        Button(IconButton("CloseBtn", card, "btn_close", new Vector2(282, 365), box.OnCloseBtnClick));
        Picture("CardBg", card, "panel_inner", new Vector2(0, 215), new Vector2(200, 150));
        box.CardSprite = Picture("CardSprite", card, "icon_gift", new Vector2(0, 215), new Vector2(110, 110));
        box.PaypalNumLabel = Label("PaypalNumLabel", card, "", 44, new Vector2(0, 105), new Vector2(300, 56), Accent);
        Picture("Coin", card, "icon_coin", new Vector2(-110, 55), new Vector2(40, 40));
        box.CoinNumLabel = Label("CoinNumLabel", card, "", 30, new Vector2(30, 55), new Vector2(240, 44), Ink, TextAnchor.MiddleLeft);

        // The form is a node of its own so that it can be hidden in one step once the card is
        // redeemed. Its children are placed from its centre: the button at -195 ends up at -110 -
        // 195 = -305 on the card, below the node's own rectangle, which does no clipping.
        var form = Node("RedeemNode", card, new Vector2(0, -110), new Vector2(560, 300));
        box.RedeemNode = form.GameObject;
        Label("EmailHint", form, "Your e-mail address, twice", 28, new Vector2(0, 105), new Vector2(520, 44), Ink);
        box.EmailEditBox = Input(form, "EmailEditBox", "e-mail address", new Vector2(0, 40));
        box.EmailAgainEditBox = Input(form, "EmailAgainEditBox", "the same address again", new Vector2(0, -60));
        TextButton(form, "RedeemBtn", "btn_green", "REDEEM", new Vector2(0, -195), new Vector2(340, 104), box.OnRedeemBtnClick, 40);

        // Takes the form's place after redeeming: it has the same centre as RedeemNode, so it
        // starts hidden and the two should not be visible together.
        var done = Label("TipsLabel", card, "Redeemed!\nFollow its status in the card log.", 32, new Vector2(0, -110), new Vector2(540, 200), Good);
        done.GameObject.SetActive(false);
        box.TipsLabel = done.GameObject;
        return box;
    }

    /// <summary>
    /// Builds a record box of either kind: headings, a scrolling list and one row template. The
    /// wire callback runs at the end, when both the row and the list content exist; close is called
    /// during the build and must return a handler bound to this box.
    /// </summary>
    private static T BuildRecords<T>(Transform root, string name, string title, Action<T, GameObject, Transform> wire, Func<T, Action> close)
        where T : UIBoxBase, new()
    {
        var (box, card) = Panel<T>(name, root, new Vector2(660, 940));
        Ribbon(card, title, 440);
        Button(IconButton("CloseBtn", card, "btn_close", new Vector2(302, 440), close(box)));
        // The headings use the same x positions as the row labels below, -170, 60 and 220. List
        // and rows are centred on the card, so the columns line up only as long as both sets are
        // changed together.
        Label("Time", card, "Time", 26, new Vector2(-170, 355), new Vector2(260, 40), Soft);
        Label("Amount", card, "Amount", 26, new Vector2(60, 355), new Vector2(190, 40), Soft);
        Label("Status", card, "Status", 26, new Vector2(220, 355), new Vector2(150, 40), Soft);
        var content = List(card, "List", new Vector2(0, -60), new Vector2(620, 800), 8);

        // The row template is parented to the card, outside the list content, so the list does not
        // lay it out. Its preferred height gives the copies their height in the list.
        var row = Node("Item", card, Vector2.Zero, new Vector2(600, 66));
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 66;
        Picture("bg", row, "panel_inner", Vector2.Zero, new Vector2(600, 66));
        // The box is given the row's object but no reference to these three labels, so their names
        // are part of the contract with the code that fills a row. Keep them letter for letter,
        // BounsLabel included.
        Label("TimeLabel", row, "", 22, new Vector2(-170, 0), new Vector2(250, 50), Ink, bold: false);
        var amount = Label("BounsLabel", row, "", 24, new Vector2(60, 0), new Vector2(190, 50), Accent);
        amount.GameObject.AddComponent<ShrinkToFit>();
        var status = Label("StatusLabel", row, "", 24, new Vector2(220, 0), new Vector2(150, 50), Good);
        status.GameObject.AddComponent<ShrinkToFit>();
        row.GameObject.SetActive(false);
        wire(box, row.GameObject, content);
        return box;
    }

    /// <summary>
    /// Builds the balance bar directly under the root, without the card and ribbon of the other
    /// boxes. At y = 500 and 90 high it covers 455 to 545, which leaves 15 units below the edge at
    /// 560.
    /// </summary>
    private static CoinBox BuildCoinBox(Transform root)
    {
        // Under the screens' balance bar (its lower edge is 560 up the canvas), not over it.
        var bar = Node("CoinBox", root, new Vector2(0, 500), new Vector2(420, 90));
        bar.GameObject.SetActive(false);
        var box = bar.GameObject.AddComponent<CoinBox>();
        var bg = Picture("bg", bar, "bar_balance", Vector2.Zero, new Vector2(420, 90), raycast: true);
        // The whole bar can be pressed. Unlike the buttons wrapped by the Button helper, it gets
        // no click sound here, only the box's handler.
        bg.GameObject.AddComponent<Button>().OnClick.AddListener(box.onCoinBgChick);
        box.CoinLogo = Picture("CoinLogo", bar, "icon_coin", new Vector2(-170, 0), new Vector2(64, 64)).GameObject;
        box.CoinText = Label("CoinText", bar, "0", 30, new Vector2(-70, 0), new Vector2(140, 50), Color.White, TextAnchor.MiddleLeft);
        box.CoinText.GameObject.AddComponent<ShrinkToFit>();
        Picture("CashIcon", bar, "icon_cash", new Vector2(50, 0), new Vector2(60, 60));
        box.MoneyText = Label("MoneyText", bar, "0", 30, new Vector2(145, 0), new Vector2(120, 50), Color.White, TextAnchor.MiddleLeft);
        box.MoneyText.GameObject.AddComponent<ShrinkToFit>();
        return box;
    }

    // ---- Pieces ----

    private static (T Box, Transform Card) Panel<T>(string name, Transform root, Vector2 size) where T : UIBoxBase, new() =>
        BoxPanel<T>(name, root, size, cardY: 0);

    /// <summary>
    /// Gives the ribbons one size and font. The call has to name UiBuild, because a method of this
    /// class hides the statically imported one of the same name.
    /// </summary>
    private static void Ribbon(Transform card, string title, float y) =>
        UiBuild.Ribbon(card, title, y, new Vector2(520, 124), 48, new Vector2(440, 76));

    /// <summary>
    /// Returns just the Button of the shaded pair. A null text leaves the button without a caption
    /// for callers that put their own content on it. The click sound is not added here, in contrast
    /// to the Button helper.
    /// </summary>
    private static Button TextButton(Transform parent, string name, string sprite, string? text, Vector2 position, Vector2 size, Action onClick, float fontSize)
        => ShadedButton(parent, name, sprite, text, position, size, onClick, fontSize, new Vector2(36, 30)).Button;

    /// <summary>
    /// Adds the click sound to a button that already has its own handler; listeners add up, so
    /// neither replaces the other.
    /// </summary>
    private static void Button(Button button) => button.OnClick.AddListener(Click);

    /// <summary>
    /// Looks the audio manager up at each press and not at build time, so the screens can be built
    /// before it exists. Without an instance the press is simply silent.
    /// </summary>
    private static void Click() => MyAudioManager.Instance?.ButtonClick();

    /// <summary>The right-hand part of a tier cell, for one stage.</summary>
    private static RectTransform Stage(Transform cell, string name)
    {
        // Same size as the cell and centred on it, so children use cell coordinates and keep to
        // the right by their own x values. Starts hidden, so the caller has to switch on the stage
        // it wants.
        var node = Node(name, cell, Vector2.Zero, new Vector2(680, 250));
        node.GameObject.SetActive(false);
        return node;
    }

    /// <summary>
    /// Returns only the value label, as the caption never changes. The value is right-aligned and
    /// ends at 250 + 60 = 310, inside the cell's edge at 340.
    /// </summary>
    private static Text Row(Transform stage, string caption, string name, float y)
    {
        Label(name + "Caption", stage, caption, 26, new Vector2(60, y), new Vector2(340, 38), Soft, TextAnchor.MiddleLeft, bold: false);
        return Label(name, stage, "", 28, new Vector2(250, y), new Vector2(120, 38), Ink, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Like Row, but the value is wider to hold a running time. Its centre is moved left so that it
    /// still ends at 205 + 105 = 310, flush with the plain rows.
    /// </summary>
    private static GameObject CountdownRow(Transform stage, string caption, string name, float y)
    {
        Label(name + "Caption", stage, caption, 26, new Vector2(60, y), new Vector2(340, 38), Soft, TextAnchor.MiddleLeft, bold: false);
        var time = Label(name, stage, "", 28, new Vector2(205, y), new Vector2(210, 38), Accent, TextAnchor.MiddleRight);
        time.GameObject.AddComponent<CountDownTime>();
        return time.GameObject;
    }

    /// <summary>
    /// The wider counterpart of Row for the progress box, whose detail nodes are 580 across. Values
    /// end at 200 + 70 = 270, within the half width of 290.
    /// </summary>
    private static Text DetailRow(Transform node, string caption, string name, float y)
    {
        Label(name + "Caption", node, caption, 28, new Vector2(-40, y), new Vector2(420, 40), Soft, TextAnchor.MiddleLeft, bold: false);
        return Label(name, node, "", 32, new Vector2(200, y), new Vector2(140, 40), Ink, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Shares the right edge of DetailRow, 150 + 120 = 270, with a broader field for the time.
    /// Returns the object that carries the CountDownTime.
    /// </summary>
    private static GameObject DetailCountdown(Transform node, string caption, string name, float y)
    {
        Label(name + "Caption", node, caption, 28, new Vector2(-40, y), new Vector2(420, 40), Soft, TextAnchor.MiddleLeft, bold: false);
        var time = Label(name, node, "", 32, new Vector2(150, y), new Vector2(240, 40), Accent, TextAnchor.MiddleRight);
        time.GameObject.AddComponent<CountDownTime>();
        return time.GameObject;
    }

    /// <summary>A horizontal bar: a track, a fill from the left and, optionally, a count over it.</summary>
    private static (Image Fill, Text? Label) Bar(Transform parent, string name, Vector2 position, float width, bool label = true)
    {
        // The track is created before the fill and so lies under it. The fill is 12 narrower and
        // 14 lower than the track, leaving a rim: a bar of width 400 has a fill of 388 by 26 in a
        // track of 400 by 40.
        Picture(name + "Track", parent, "progress_bg", position, new Vector2(width, 40));
        var fill = Picture(name, parent, "progress_fill", position, new Vector2(width - 12, 26));
        // A filled image is cut off at FillAmount, from 0 to 1, and is not resized, so progress is
        // shown by setting that one value on the returned image. It starts empty.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0;
        if (!label) return (fill, null);
        // The shade is a darker copy 2 units below the count, created first so that it lies
        // behind. CopyText takes its text from the count, so callers set only the returned label.
        var shade = Label(name + "LabelShade", parent, "", 24, position + new Vector2(0, -1), new Vector2(width - 20, 34), ButtonShade);
        var count = Label(name + "Label", parent, "", 24, position + new Vector2(0, 1), new Vector2(width - 20, 34), Color.White);
        shade.GameObject.AddComponent<CopyText>().Source = count;
        return (fill, count);
    }

    /// <summary>
    /// The plate is both the visible frame and the press target of the input. Typed text and
    /// placeholder share one rectangle, 20 units in from each side, so the text starts exactly
    /// where the hint stood.
    /// </summary>
    private static InputField Input(Transform parent, string name, string placeholder, Vector2 position)
    {
        var bg = Picture(name, parent, "panel_inner", position, new Vector2(500, 80), raycast: true);
        var field = bg.GameObject.AddComponent<InputField>();
        var text = Label("Text", bg.Transform, "", 30, Vector2.Zero, new Vector2(460, 60), Ink, TextAnchor.MiddleLeft, bold: false);
        var hint = Label("Placeholder", bg.Transform, placeholder, 30, Vector2.Zero, new Vector2(460, 60), Soft, TextAnchor.MiddleLeft, bold: false);
        field.TextComponent = text;
        field.Placeholder = hint;
        // The limit comes from EmailCheck, so that what can be typed and the length known to the
        // check stay in step.
        field.CharacterLimit = EmailCheck.MaxLength;
        return field;
    }

    /// <summary>A vertical list in a masked scroll view; returns the parent of its rows.</summary>
    private static RectTransform List(Transform parent, string name, Vector2 position, Vector2 size, float spacing)
    {
        var content = Scroll(parent, name, position, size);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.Padding = new RectOffset(0, 0, 4, 4);
        // The content grows with its rows, and that is what makes the list scroll. With the shop's
        // 250-high cells and a spacing of 16, three rows need 750 + 32 + 8 = 790 and fit the view
        // of 860, while four need 1056 and scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return content;
    }

    /// <summary>
    /// Like List, but with four tiles to a row. In the shop, four tiles of 160 and three gaps of 12
    /// take 676 of the 700 available, and two rows need 360 + 12 + 8 = 380, exactly the height of
    /// the view; a third row scrolls.
    /// </summary>
    private static RectTransform Grid(Transform parent, string name, Vector2 position, Vector2 size, Vector2 cell)
    {
        var content = Scroll(parent, name, position, size);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(12, 12);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset(0, 0, 4, 4);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return content;
    }

    /// <summary>
    /// Makes the masked view and returns its empty content node, with no layout of its own: List
    /// and Grid each add a layout group and the fitter that sets the height.
    /// </summary>
    private static RectTransform Scroll(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var view = Node(name, parent, position, size);
        // Almost invisible, but it gives the view a graphic over its full area, including the gaps
        // between rows.
        view.GameObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0.01f);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Node("Content", view, Vector2.Zero, new Vector2(size.X, 0));
        // Anchored across the top edge of the view with the pivot at the top centre, so the
        // content grows downwards and the first row stays at the top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        // With the anchors spanning the view's width, a zero delta means exactly as wide as the
        // view. The anchors come first because position and size are measured against them; the
        // width given to Node is overridden here.
        content.SizeDelta = Vector2.Zero;
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = false;
        return content;
    }
}
