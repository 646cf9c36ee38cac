/*
 * Builds the node trees of six activity boxes in code and hands each box the nodes it needs.
 * BuildAll runs the six builders and keys their boxes by type; a builder can also be called alone.
 * They work alike: ActivityUi.Panel gives the box and its card, the title, close button and
 * content go on the card, and the built nodes are stored in the box's public fields. Nothing is
 * cached here, so a second call runs the builders again. Texts, amounts and states are mostly
 * placeholders at this point, left blank, at zero or hidden.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Widgets;
using Bubbles.Rewards.Gifts;
using Bubbles.Rewards.SignIn;
using Bubbles.Rewards.Tasks;
using Bubbles.Rewards.TurnTable;
using static Bubbles.Foundation.Widgets.UiBuild;
using static Bubbles.Rewards.Activities.ActivityUi;

namespace Bubbles.Rewards.Activities;

/// <summary>
/// Builds the activity boxes (sign-in, tasks, turntable and the three close-only gift boxes) under a canvas.
/// The game's box registry leaves them out; the caller registers the panels it wants reachable.
/// </summary>
public static class ActivityBoxes
{
    /// <summary>Every activity box by its type, each built inactive under <paramref name="root"/>.</summary>
    public static IReadOnlyDictionary<BoxType, UIBoxBase> BuildAll(Transform root) => new Dictionary<BoxType, UIBoxBase>
    {
        [BoxType.SignInBox] = BuildSignIn(root),
        [BoxType.TaskBox] = BuildTasks(root),
        [BoxType.TurnTableBox] = BuildTurnTable(root),
        [BoxType.OnlineGift] = BuildOnlineGift(root),
        [BoxType.ThreeDayGift] = BuildThreeDayGift(root),
        [BoxType.LevelReward] = BuildLevelReward(root),
    };

    /// <summary>
    /// Lays out seven day cells and the sign-in button. A cell's place in dayObjList is its day
    /// minus one, so the order of the places array is also the order of the days.
    /// </summary>
    public static SignInBox BuildSignIn(Transform root)
    {
        var (box, card) = Panel<SignInBox>("SignInBox", root, new Vector2(660, 800));
        Title(card, "DAILY SIGN-IN", 370);
        Close(card, new Vector2(296, 370), box.OnCloseBtnClick);
        // Four cells 160 apart fill the upper row and three the lower one. The lower row starts at
        // -160 instead of -240, which keeps it centred under the upper.
        Vector2[] places =
        [
            new(-240, 180), new(-80, 180), new(80, 180), new(240, 180),
            new(-160, -40), new(0, -40), new(160, -40),
        ];
        for (var i = 0; i < places.Length; i++)
        {
            var cell = Node("Day" + (i + 1).ToString(CultureInfo.InvariantCulture), card, places[i], new Vector2(150, 190));
            Picture("bg", cell, "day_cell", Vector2.Zero, new Vector2(150, 190));
            // The highlight is 14 units larger than the cell both ways, so it shows a rim of 7
            // around the normal background. It starts hidden, like the mask below.
            Picture("bg_on", cell, "day_cell_today", Vector2.Zero, new Vector2(164, 204)).GameObject.SetActive(false);
            Label("Day", cell, "DAY " + (i + 1).ToString(CultureInfo.InvariantCulture), 26, new Vector2(0, 66), new Vector2(140, 40), Ink);
            Picture("prize", cell, "prize_6", new Vector2(0, 6), new Vector2(90, 90));
            Label("Text", cell, "", 28, new Vector2(0, -64), new Vector2(140, 40), Ink).GameObject.AddComponent<ShrinkToFit>();
            var mask = Picture("mask", cell, "ui_white", Vector2.Zero, new Vector2(150, 190));
            mask.Color = new Color(0.05f, 0.1f, 0.25f, 0.55f);
            // The tick hangs under the mask, not the cell, so switching the mask on or off takes
            // the tick with it.
            Picture("tick", mask.Transform, "checkmark", Vector2.Zero, new Vector2(80, 80));
            mask.GameObject.SetActive(false);
            box.dayObjList.Add(cell.GameObject);
        }
        // The text offset of 30 moves the caption off centre to leave room for the video icon
        // placed at -130.
        var sign = TextButton(card, "SignInBtn", "btn_orange", "SIGN IN", new Vector2(0, -280), new Vector2(400, 116), box.OnSignInBtnClick, textOffset: 30);
        Picture("icon", sign.Transform, "icon_video", new Vector2(-130, 6), new Vector2(64, 48));
        return box;
    }

    /// <summary>What each task asks, tasks 1 to 4.</summary>
    public static string TaskText(int task) => task switch
    {
        1 => "Clear 100 bubbles",
        2 => "Play for 10 minutes",
        3 => "Use 1 prop",
        _ => "Play for 20 minutes",
    };

    /// <summary>
    /// Builds four task rows and stores them in task1 to task4. The row number n picks the
    /// position, the prize and the text, so rows must hold one height for every task.
    /// </summary>
    public static TaskBox BuildTasks(Transform root)
    {
        var (box, card) = Panel<TaskBox>("TaskBox", root, new Vector2(660, 900));
        Title(card, "DAILY TASKS", 420);
        Close(card, new Vector2(296, 420), box.OnCloseBtnClick);
        // Rows are 170 apart and 150 high, which leaves a gap of 20 between neighbours.
        float[] rows = [240, 70, -100, -270];
        for (var n = 1; n <= 4; n++)
        {
            var row = Node("task" + n.ToString(CultureInfo.InvariantCulture), card, new Vector2(0, rows[n - 1]), new Vector2(600, 150));
            Picture("bg", row, "panel_inner", Vector2.Zero, new Vector2(600, 150));
            // A prize without a reward kind falls back to kind 1, so the sprite name below still
            // carries a number.
            var kind = TaskPrizes.RewardKind(TaskPrizes.PrizeOf(n)) ?? 1;
            Picture("Icon", row, "prize_" + kind.ToString(CultureInfo.InvariantCulture), new Vector2(-230, 0), new Vector2(100, 100));
            Label("Desc", row, TaskText(n), 30, new Vector2(-30, 32), new Vector2(300, 44), Ink, TextAnchor.MiddleLeft);
            Picture("Track", row, "progress_bg", new Vector2(-30, -28), new Vector2(TaskBox.BarWidth + 12, 38));
            // The x is the left end of the bar, half a bar width left of the track's centre at
            // -30. With the pivot moved to the left edge, the bar covers the same span as a
            // centred one but changes its width from the right end only. The track is 12 wider, so
            // 6 show at either side.
            var bar = Picture("progress", row, "progress_fill", new Vector2(-30 - TaskBox.BarWidth / 2, -28), new Vector2(TaskBox.BarWidth, TaskBox.BarHeight));
            bar.RectTransform.Pivot = new Vector2(0f, 0.5f);
            Label("Text", row, "0 / 0", 22, new Vector2(-30, -27), new Vector2(TaskBox.BarWidth, 30), Color.White);
            // GO, Claim and the finished picture share the place at x 200. Only GO starts active,
            // so whoever changes a row's state must hide one before showing another. Both buttons
            // are made without a click action here.
            TextButton(row, "goBtn", "btn_blue", "GO", new Vector2(200, 0), new Vector2(150, 84), null, fontSize: 38);
            var get = TextButton(row, "getBtn", "btn_yellow", null, new Vector2(200, 0), new Vector2(150, 84), null);
            Picture("caption", get.Transform, "Claim", new Vector2(0, 6), new Vector2(125, 40));
            get.GameObject.SetActive(false);
            Picture("end", row, "Finished", new Vector2(200, 0), new Vector2(150, 48)).GameObject.SetActive(false);
            switch (n)
            {
                case 1: box.task1 = row.GameObject; break;
                case 2: box.task2 = row.GameObject; break;
                case 3: box.task3 = row.GameObject; break;
                default: box.task4 = row.GameObject; break;
            }
        }
        return box;
    }

    /// <summary>
    /// Builds the wheel, its pointer and spin button, and below them the progress dots and the
    /// threshold gifts. What has to turn goes under the wheel node; what has to stand still goes
    /// straight on the card.
    /// </summary>
    public static TurnTableBox BuildTurnTable(Transform root)
    {
        var (box, card) = Panel<TurnTableBox>("TurnTableBox", root, new Vector2(700, 1120));
        Title(card, "TURNTABLE", 520);
        Close(card, new Vector2(316, 520), box.OnCloseBtnClick);
        // Glow, wheel, rim and spin button all use this point and the pointer is offset from it,
        // so the wheel moves as a whole when it changes.
        var centre = new Vector2(0, 110);

        var glow = Picture("Bg", card, "fx_burst", centre, new Vector2(690, 690));
        glow.Color = new Color(1f, 0.85f, 0.4f, 0.45f);
        box.Bg = glow.GameObject;

        // Sectors and prizes are children of this node and turn with it. Rim, pointer and spin
        // button are siblings, so they keep their place while it rotates.
        var wheel = Node("prizeBg", card, centre, new Vector2(560, 560));
        box.prizeBg = wheel.GameObject;
        var tints = new[] { new Color(1f, 0.93f, 0.62f), new Color(0.72f, 0.83f, 1f) };
        for (var i = 0; i < TurnTableConfigTable.Sectors; i++)
        {
            // Sector i is centred 45 x i degrees anticlockwise from the pointer, so a wheel turned
            // clockwise by that much brings it under the pointer.
            var slice = Picture("sector_" + i.ToString(CultureInfo.InvariantCulture), wheel, "wheel_sector", Vector2.Zero, new Vector2(560, 560));
            // A slice fills clockwise from the top, so before rotation its middle lies 22.5
            // degrees clockwise of the pointer. Turning it by 45 x i + 22.5 puts the middle at 45
            // x i: slice 2 turns 112.5, spans 112.5 down to 67.5 and is centred on 90. The fill
            // follows Sectors but the angles are written out, so they agree only for eight
            // sectors.
            slice.Type = ImageType.Filled;
            slice.FillMethod = FillMethod.Radial360;
            slice.FillOrigin = 2;
            slice.FillClockwise = true;
            slice.FillAmount = 1f / TurnTableConfigTable.Sectors;
            slice.Color = tints[i % 2];
            slice.Transform.LocalRotation = 45f * i + 22.5f;
        }
        // A second loop adds the prizes after all the slices, so that no later slice is drawn over
        // an earlier prize.
        for (var i = 0; i < TurnTableConfigTable.Sectors; i++)
        {
            // Angles run anticlockwise from straight up, hence minus sine for x and cosine for y.
            // Prize 2 is at 90 degrees, which gives (-190, 0), the left side. The matching
            // rotation keeps its top pointing outwards.
            var angle = 45f * i * MathF.PI / 180f;
            var prize = Picture("prizi_" + i.ToString(CultureInfo.InvariantCulture), wheel, "prize_6",
                new Vector2(-190f * MathF.Sin(angle), 190f * MathF.Cos(angle)), new Vector2(96, 96));
            prize.Transform.LocalRotation = 45f * i;
        }
        Picture("Rim", card, "wheel_rim", centre, new Vector2(620, 620));
        var pointer = Picture("Pointer", card, "wheel_pointer", centre + new Vector2(0, 285), new Vector2(100, 136));
        // The pivot sits three quarters up the 136 high picture, so 102 of it hang below the
        // anchor point towards the wheel and 34 rise above. A swing of the pointer would turn
        // about that point.
        pointer.RectTransform.Pivot = new Vector2(0.5f, 0.75f);
        var spin = IconButton("SpinBtn", card, "wheel_go", centre, box.OnSpinBtnClick, new Vector2(170, 170));
        spin.OnClick.AddListener(Click);
        Label("Text", spin.Transform, "SPIN", 38, new Vector2(0, -4), new Vector2(150, 60), new Color(0.55f, 0.12f, 0.02f));

        var rewards = Node("RewardNode", card, new Vector2(0, -345), new Vector2(640, 300));
        box.RewardNode = rewards.GameObject;
        var dots = Node("ProgressLayout", rewards, new Vector2(0, 110), new Vector2(560, 40));
        box.ProgressLayout = dots.GameObject;
        // Dots are 46 apart starting at -253, which is centred for twelve of them: the last lands
        // at -253 + 46 x 11 = 253. Another count needs another start.
        for (var i = 0; i < TurnTableBox.ProgressDots; i++)
            Picture(i.ToString(CultureInfo.InvariantCulture), dots, "badge_count", new Vector2(-253 + 46 * i, 0), new Vector2(34, 34));
        for (var i = 0; i < TurnTableRewardItem.Thresholds.Length; i++)
        {
            // The button gets an empty action first because its real handler belongs to the
            // component added to the button's own object just below. Gift i stands for
            // Thresholds[i], and the spacing of 200 centres three gifts.
            var item = IconButton("Reward_" + i.ToString(CultureInfo.InvariantCulture), rewards, "giftbox_closed", new Vector2(-200 + 200 * i, -20), () => { }, new Vector2(120, 120));
            var reward = item.GameObject.AddComponent<TurnTableRewardItem>();
            item.OnClick.AddListener(reward.OnChcik);
            var bounce = item.GameObject.AddComponent<BounceTween>();
            bounce.scale = 1.1f;
            bounce.jumpY = 12f;
            Label("Spins", item.Transform, TurnTableRewardItem.Thresholds[i].ToString(CultureInfo.InvariantCulture) + " SPINS", 26,
                new Vector2(0, -78), new Vector2(180, 36), Ink);
        }
        return box;
    }

    /// <summary>
    /// The OK button and the close button run the same handler, so confirming does nothing beyond
    /// closing. Both texts start empty and are reached through the box's fields.
    /// </summary>
    public static OnlineGiftBox BuildOnlineGift(Transform root)
    {
        var (box, card) = Panel<OnlineGiftBox>("OnlineGiftBox", root, new Vector2(600, 560));
        Title(card, "ONLINE GIFT", 260);
        Close(card, new Vector2(270, 260), box.OnCloseBtnClick);
        Picture("Gift", card, "icon_gift", new Vector2(0, 70), new Vector2(180, 180));
        box.MoneyText = Label("MoneyText", card, "", 44, new Vector2(0, -70), new Vector2(500, 60), Ink);
        box.TimeText = Label("TimeText", card, "", 34, new Vector2(0, -140), new Vector2(500, 50), Ink);
        TextButton(card, "OkBtn", "btn_green", "OK", new Vector2(0, -210), new Vector2(300, 100), box.OnCloseBtnClick);
        return box;
    }

    /// <summary>
    /// OK and close share one handler here too; the time text is the only node handed to the box.
    /// </summary>
    public static ThreeDayGiftBox BuildThreeDayGift(Transform root)
    {
        var (box, card) = Panel<ThreeDayGiftBox>("ThreeDayGiftBox", root, new Vector2(600, 560));
        Title(card, "3-DAY GIFT", 260);
        Close(card, new Vector2(270, 260), box.OnCloseBtnClick);
        Picture("Gift", card, "giftbox_closed", new Vector2(0, 60), new Vector2(200, 200));
        box.TimeText = Label("TimeText", card, "", 34, new Vector2(0, -110), new Vector2(500, 50), Ink);
        TextButton(card, "OkBtn", "btn_green", "OK", new Vector2(0, -200), new Vector2(300, 100), box.OnCloseBtnClick);
        return box;
    }

    /// <summary>
    /// Hands the box its money, progress and after texts along with the bar. OK and close again
    /// share one handler.
    /// </summary>
    public static LevelRewardBox BuildLevelReward(Transform root)
    {
        var (box, card) = Panel<LevelRewardBox>("LevelRewardBox", root, new Vector2(600, 620));
        Title(card, "LEVEL REWARD", 290);
        Close(card, new Vector2(270, 290), box.OnCloseBtnClick);
        Picture("Prize", card, "prize_12", new Vector2(0, 110), new Vector2(160, 160));
        box.MoneyText = Label("MoneyText", card, "", 44, new Vector2(0, -10), new Vector2(500, 60), Ink);
        Picture("Track", card, "progress_bg", new Vector2(0, -80), new Vector2(420, 40));
        var fill = Picture("Progress", card, "progress_fill", new Vector2(0, -80), new Vector2(400, 26));
        // This bar is driven by FillAmount from 0 to 1 and keeps its full width of 400, unlike the
        // task bars, which are prepared for a change of width. It starts empty.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        box.Progress = fill;
        box.ProgressText = Label("ProgressText", card, "", 22, new Vector2(0, -79), new Vector2(400, 30), Color.White);
        box.AfterText = Label("AfterText", card, "", 30, new Vector2(0, -140), new Vector2(500, 44), Ink);
        TextButton(card, "OkBtn", "btn_green", "OK", new Vector2(0, -230), new Vector2(300, 100), box.OnCloseBtnClick);
        return box;
    }
}
