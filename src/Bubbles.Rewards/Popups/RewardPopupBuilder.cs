/*
 * Assembles the reward pop-ups from shared widget helpers and hands back the box component of
 * each. Every Build method follows one path: Panel creates the box and its card, pictures and
 * labels are hung on them, the nodes the box needs later are stored in its properties, and the
 * buttons are bound to the box's own handlers. The coin and cash pop-ups also share Balance for
 * the badge at the top and Buttons for the lower pair. Building neither registers nor opens a box;
 * EnsureRegistered does the registering for those two, and the box manager opens them afterwards.
 */
using System.Collections.Frozen;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Localisation;
using Bubbles.Foundation.Widgets;
using static Bubbles.Foundation.Widgets.UiBuild;
using static Bubbles.Rewards.BoxLayout;

namespace Bubbles.Rewards.Popups;

/// <summary>
/// Builds the reward pop-ups' panels (inactive) under a canvas root. The game's scene registers none of
/// them; developer mode and tests build them here and register them with the box manager.
/// </summary>
public static class RewardPopupBuilder
{
    /// <summary>
    /// Positions on a card count from its centre, so this card reaches 350 up and down: the coin
    /// pop-up's ribbon at 330 sits on the top edge, and its lower button, centred at -275 and 92
    /// high, ends at -321.
    /// </summary>
    private static readonly Vector2 CardSize = new(600, 700);
    // Over the main page's own coin and cash badges, so the flights land on the balance the player knows.
    private static readonly Vector2 CoinBalanceAt = new(-210, 600);
    private static readonly Vector2 CashBalanceAt = new(90, 600);

    /// <summary>
    /// Builds and registers the coin and cash pop-ups (boxes 9 and 32) that the manager does not hold yet,
    /// and returns the registered ones. Safe to call from several places: a registered pop-up is kept.
    /// </summary>
    public static (RewardBox Coins, RewardPaypalBox Cash) EnsureRegistered(Transform canvasRoot, UIManager manager)
    {
        // A pop-up is built again when the table has no entry, when its panel is no longer alive,
        // or when the panel lacks the expected component. With both pop-ups intact a second call
        // builds nothing and returns the same two.
        if (!Registered<RewardBox>(manager, BoxType.RewardBox, out var coins))
        {
            coins = BuildRewardBox(canvasRoot);
            manager.RegisterBox(BoxType.RewardBox, coins.GameObject);
        }
        if (!Registered<RewardPaypalBox>(manager, BoxType.RewardPaypalBox, out var cash))
        {
            cash = BuildRewardPaypalBox(canvasRoot);
            manager.RegisterBox(BoxType.RewardPaypalBox, cash.GameObject);
        }
        // Pop-ups open over every other box.
        coins.Transform.SetAsLastSibling();
        // Cash moves last and so ends up above the coin pop-up. Both moves run on every call, also
        // for pop-ups that were kept, because boxes added to the canvas since then would otherwise
        // lie over them.
        cash.Transform.SetAsLastSibling();
        return (coins, cash);
    }

    /// <summary>
    /// Tells whether the manager holds a usable box of this type, and hands it out if so.
    /// </summary>
    private static bool Registered<T>(UIManager manager, BoxType type, out T box) where T : UIBoxBase
    {
        // On a false result the caller receives null in spite of the non-nullable type, so it must
        // assign the variable before using it, as EnsureRegistered does.
        box = null!;
        // The order matters: the panel is tested for life before a component is asked of it, and
        // the lookup's result is read only after the lookup succeeded.
        if (!manager.uiBoxTable.TryGetValue(type, out var panel) || !panel.IsAlive || panel.GetComponent<T>() is not { } found) return false;
        box = found;
        return true;
    }

    /// <summary>The coin and prop pop-up (box 9).</summary>
    public static RewardBox BuildRewardBox(Transform canvasRoot)
    {
        var (box, panel, card) = Panel<RewardBox>("RewardBox", canvasRoot, CardSize);
        // The balance badge hangs on the panel, not on the card, so its position is a place on the
        // screen and does not depend on the card's size.
        var (top, balance) = Balance(panel, "TopCoinNode", RewardBox.CoinIconName, "icon_coin", CoinBalanceAt);
        box.TopCoinNode = top;
        box.BalanceText = balance;
        Ribbon(card, "REWARD", 330);
        var prize = Node("PrizeNode", card, new Vector2(0, 105), new Vector2(420, 360));
        // The box gets the whole node, so rays, picture and number can be shown, hidden or moved
        // together.
        box.PrizeNode = prize.GameObject;
        Rays(prize, new Vector2(0, 20), 400);
        box.PrizeImg = Picture("PrizeImg", prize, "prize_9", new Vector2(0, 30), new Vector2(220, 220));
        box.NumText = ShadedLabel(prize, "NumText", "+0", 64, new Vector2(0, -135), new Vector2(420, 90), TitleShade, Amount, follow: true);
        Buttons(box, card, -150, -275);
        return box;
    }

    /// <summary>The cash pop-up (box 32) with its next-tier panel.</summary>
    public static RewardPaypalBox BuildRewardPaypalBox(Transform canvasRoot)
    {
        // The card is 160 higher than the coin one, 600 by 860, to make room for the next-tier
        // panel between the prize and the buttons. Its edges lie at 430 and -430, which is why the
        // ribbon and buttons have positions of their own here.
        var (box, panel, card) = Panel<RewardPaypalBox>("RewardPaypalBox", canvasRoot, CardSize + new Vector2(0, 160), new Vector2(0, 0));
        var (top, balance) = Balance(panel, "TopPaypalNode", RewardPaypalBox.PaypalIconName, "icon_cash", CashBalanceAt);
        box.TopPaypalNode = top;
        box.BalanceText = balance;
        // Set only for this pop-up; the coin pop-up shares the balance label property but leaves
        // the flag at its default.
        box.BalanceIsCash = true;
        Ribbon(card, "CASH REWARD", 410);
        var prize = Node("PrizeNode", card, new Vector2(0, 210), new Vector2(420, 330));
        box.PrizeNode = prize.GameObject;
        Rays(prize, new Vector2(0, 20), 380);
        // The cash picture is fixed, so the box gets no reference to it; in the coin pop-up the
        // same node is stored as PrizeImg.
        Picture("PrizeImg", prize, "prize_12", new Vector2(0, 30), new Vector2(200, 200));
        box.PaypalNumText = ShadedLabel(prize, "PaypalNumText", "$0.00", 64, new Vector2(0, -120), new Vector2(420, 90), TitleShade, Amount, follow: true);

        // The next tier: its card, the balance's progress toward it and what is still missing.
        var shop = Picture("ShopNode", card, "panel_inner", new Vector2(0, -55), new Vector2(520, 170));
        box.ShopNode = shop.GameObject;
        var tierCard = Node("PCard", shop.RectTransform, new Vector2(-175, 0), new Vector2(130, 130));
        Picture("bg", tierCard, "prize_12", Vector2.Zero, new Vector2(120, 120));
        // The hop belongs to the tier card's node, so its picture and amount move together while
        // the caption and progress bar stay still. It is handed to the box as PCard; nothing
        // starts it here.
        var bounce = tierCard.GameObject.AddComponent<BounceTween>();
        bounce.scale = 1.1f;
        bounce.jumpY = 8f;
        box.PCard = bounce;
        box.PCardLabel = ShadedLabel(tierCard, "PCardLabel", "$0", 34, new Vector2(0, -44), new Vector2(130, 44), TitleShade, Amount, follow: true);
        Label("Caption", shop.RectTransform, "Next cash out", 28, new Vector2(70, 50), new Vector2(340, 40), Ink);
        Picture("ProgressBg", shop.RectTransform, "progress_bg", new Vector2(70, 0), new Vector2(320, 44));
        // Bar and background share a centre. The bar is 300 by 28 inside 320 by 44, which leaves a
        // rim of 10 at the sides and 8 above and below.
        var fill = Picture("ProgressBar", shop.RectTransform, "progress_fill", new Vector2(70, 0), new Vector2(300, 28));
        // As a filled image the bar shows progress by revealing part of its picture, so its size
        // and rounded ends are not stretched. The box drives it through ProgressBar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        box.ProgressBar = fill;
        Label("TipsCaption", shop.RectTransform, "still needed:", 26, new Vector2(20, -50), new Vector2(200, 40), Ink);
        box.TipsLabel = Label("TipsLabel", shop.RectTransform, "$0.00", 30, new Vector2(160, -50), new Vector2(160, 40), new Color(0.85f, 0.35f, 0.1f));
        // The next-tier panel starts hidden, and ShopNode is the box's handle for showing it.
        shop.GameObject.SetActive(false);

        // The second button keeps a margin above the card's lower edge.
        Buttons(box, card, -240, -360);
        // Comes after all labels exist, since it is given the finished panel. CashWords compares
        // its keys ordinally, so a caption changed above, even in case or in the colon, must be
        // changed there as well.
        TableText.KeyAll(panel, CashWords);
        return box;
    }

    /// <summary>The cash pop-up's own words and their keys in the language table.</summary>
    internal static readonly FrozenDictionary<string, string> CashWords = new Dictionary<string, string>
    {
        ["CASH REWARD"] = "CashReward",
        ["Next cash out"] = "NextCashOut",
        ["still needed:"] = "StillNeeded",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The achievement chest reward (box 38), the one box of this family the game's scene registers.</summary>
    public static ARewardBox BuildARewardBox(Transform canvasRoot)
    {
        // The panel itself is not needed here because this pop-up has no balance badge; everything
        // hangs on the card.
        var (box, _, card) = Panel<ARewardBox>("ARewardBox", canvasRoot, new Vector2(600, 640));
        Ribbon(card, "ACHIEVEMENT", 300);
        var prize = Node("PrizeNode", card, new Vector2(0, 90), new Vector2(420, 320));
        Rays(prize, new Vector2(0, 10), 380);
        Picture("Chest", prize, "icon_achievement", new Vector2(0, 40), new Vector2(180, 180));
        box.awardIcon = Picture("awardIcon", prize, "prize_9", new Vector2(-60, -110), new Vector2(90, 90));
        box.awardTxt = ShadedLabel(prize, "awardTxt", "+0", 52, new Vector2(50, -110), new Vector2(220, 80), TitleShade, Amount, follow: true);
        var (claim, _) = TextButton(card, "GetBtn", "btn_green", "Claim", new Vector2(0, -140), new Vector2(380, 116), box.OnGetBtnClick, textOffset: 20);
        // Both icons are children of the claim button, so they follow it, and the box can show or
        // hide each one by its own. The video icon spans -152 to -88, inside the button's left
        // edge at -190.
        box.playIcon = Picture("playIcon", claim.Transform, "icon_video", new Vector2(-120, 6), new Vector2(64, 48)).Transform;
        var doubled = Label("doubleIcon", claim.Transform, "x2", 32, new Vector2(140, 34), new Vector2(70, 44), Gold);
        box.doubleIcon = doubled.Transform;
        box.closeBtn = CloseButton(card, new Vector2(272, 282), box.OnCloseBtnClick).Transform;
        return box;
    }

    /// <summary>The celebration screen (box 20).</summary>
    public static TRewardBox BuildTRewardBox(Transform canvasRoot)
    {
        var (box, _, card) = Panel<TRewardBox>("TRewardBox", canvasRoot, new Vector2(600, 600));
        Ribbon(card, "CONGRATULATIONS", 280, 580);
        Rays(card, new Vector2(0, 40), 460);
        var prize = Node("Prize", card, new Vector2(0, 40), new Vector2(220, 220));
        Picture("Img", prize, "prize_12", Vector2.Zero, new Vector2(220, 220));
        // The hop sits on the prize node and carries the picture with it. The rays and the two
        // number labels are children of the card and stay in place. TRewardBox starts the hop at
        // each opening and stops it on closing.
        var bounce = prize.GameObject.AddComponent<BounceTween>();
        bounce.scale = 1.1f;
        bounce.jumpY = 12f;
        box.BgAnimation = bounce;
        // Both numbers start empty, so no sample amount shows if nothing fills them in.
        box.prizeNum = Label("prizeNum", card, "", 40, new Vector2(0, -110), new Vector2(500, 60), Ink);
        box.prizeAllNum = Label("prizeAllNum", card, "", 30, new Vector2(0, -160), new Vector2(500, 50), Ink);
        TextButton(card, "CloseBtn", "btn_green", "OK", new Vector2(0, -215), new Vector2(300, 104), box.OnCloseBtnClick);
        return box;
    }

    /// <summary>The cash gift screen (box 21).</summary>
    public static CashGift BuildCashGift(Transform canvasRoot)
    {
        var (box, _, card) = Panel<CashGift>("CashGift", canvasRoot, new Vector2(600, 620));
        Ribbon(card, "CASH GIFT", 290);
        Rays(card, new Vector2(0, 80), 400);
        Picture("Img", card, "prize_12", new Vector2(0, 80), new Vector2(200, 200));
        var text = Label("Tips", card, "A cash gift is waiting for you!", 34, new Vector2(0, -70), new Vector2(520, 90), Ink);
        // The sentence has to break into lines within the label's 520 width instead of running
        // over the card's sides.
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        TextButton(card, "WithdrawBtn", "btn_green", "Withdraw", new Vector2(0, -200), new Vector2(380, 116), box.OnWithdrawClick);
        // The corner button lies 28 in from the card's right and upper edges: 300 - 272 and 310 -
        // 282. Unlike Withdraw it only runs the closing handler.
        CloseButton(card, new Vector2(272, 282), box.OnCloseBtnClick);
        return box;
    }

    /// <summary>The cash gift's task screen (box 22).</summary>
    public static CashGiftTaskBox BuildCashGiftTaskBox(Transform canvasRoot)
    {
        var (box, _, card) = Panel<CashGiftTaskBox>("CashGiftTaskBox", canvasRoot, new Vector2(600, 560));
        Ribbon(card, "CASH GIFT TASKS", 260, 580);
        Picture("Icon", card, "icon_task", new Vector2(0, 70), new Vector2(150, 150));
        var text = Label("Tips", card, "Finish the tasks to withdraw your cash gift.", 32, new Vector2(0, -70), new Vector2(520, 100), Ink);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // OK and the corner button run the same handler, so both ways out of this screen act
        // alike.
        TextButton(card, "OkBtn", "btn_green", "OK", new Vector2(0, -190), new Vector2(300, 104), box.OnCloseBtnClick);
        CloseButton(card, new Vector2(272, 252), box.OnCloseBtnClick);
        return box;
    }

    /// <summary>
    /// Adds the green video button and the grey one below it, and stores buttons, texts and icon in
    /// the box. The caller gives the heights because the cards differ: -150 and -275 for coins,
    /// -240 and -360 for cash.
    /// </summary>
    private static void Buttons(RewardPopupBox box, Transform card, float videoY, float closeY)
    {
        var (video, videoText) = TextButton(card, "VideoBtn", "btn_green", RewardPopupBox.CollectText, new Vector2(0, videoY),
            new Vector2(420, 116), box.OnDoubleBtnClick, textOffset: 26);
        box.VideoBtn = video.GameObject;
        box.VideoBtnText = videoText;
        // A child of the video button, so it disappears together with it, yet the box can also
        // switch it alone.
        box.adIcon = Picture("adIcon", video.Transform, "icon_video", new Vector2(-140, 6), new Vector2(64, 48)).GameObject;
        var (close, closeText) = TextButton(card, "CloseBtn", "btn_grey", RewardPopupBox.NoThanksText, new Vector2(0, closeY),
            new Vector2(300, 92), box.OnSkipBtnClick, fontSize: 36);
        box.CloseBtn = close.GameObject;
        box.CloseBtnText = closeText;
        // The grey button starts hidden, so the video button is at first the only one; the box
        // holds CloseBtn to bring it up.
        close.GameObject.SetActive(false);
    }
}
