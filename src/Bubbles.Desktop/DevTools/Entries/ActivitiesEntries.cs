/*
 * Supplies the developer entries for the activity boxes and for a panel of gift widgets.
 * BuildBoxes registers the boxes and keeps the panel in a field, because it is shown directly and
 * not through ShowBox. Many entries first write the state a box should open with and then show it.
 * That state lives in the PlayerData and GameConfig singletons and is not put back, so an entry
 * can change what a later one shows.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Round;
using Bubbles.Rewards.Activities;
using Bubbles.Rewards.Gifts;

namespace Bubbles.Desktop.DevTools.Entries;

/// <summary>
/// The activity boxes (sign-in, tasks, turntable, the three gift boxes), a panel with the gift widgets
/// (online gift, invite, the score gift's display copy, a countdown), and a score-gift claim in the round.
/// </summary>
public sealed class ActivitiesEntries : IDevEntries
{
    private const string Group = "Activities";

    // Above this balance the reward pop-ups offer their video, so spins and milestones can count.
    private const double VideoBalance = 150;

    /// <summary>
    /// Null until BuildBoxes has run. The "Gift widgets" entry reads it when opened, which is why
    /// its delegate is not static.
    /// </summary>
    private GameObject? _widgets;

    public void BuildBoxes(DevContext context)
    {
        foreach (var (type, box) in ActivityBoxes.BuildAll(context.CanvasRoot)) context.Register(type, box.GameObject);
        _widgets = BuildWidgets(context.CanvasRoot);
    }

    /// <summary>
    /// Yielding an entry changes nothing; the state is written when the entry is opened, again on
    /// each opening.
    /// </summary>
    public IEnumerable<DevEntry> Entries(DevContext context)
    {
        yield return new DevEntry(Group, "SignInBox", static c => c.ShowBox(BoxType.SignInBox));
        yield return new DevEntry(Group, "SignInBox cash on", static c =>
        {
            // The switch comes before ShowBox, so the box opens with cash already on.
            CashOn();
            c.ShowBox(BoxType.SignInBox);
        });
        yield return new DevEntry(Group, "SignInBox next day", static c =>
        {
            // What the first start of a new day does to the flag, without waiting for one.
            PlayerData.Instance.SetSignInToday(0);
            c.ShowBox(BoxType.SignInBox);
        });
        yield return new DevEntry(Group, "TaskBox", static c => c.ShowBox(BoxType.TaskBox));
        yield return new DevEntry(Group, "TaskBox tasks done", static c =>
        {
            var data = PlayerData.Instance;
            // Math.Max only raises the counters: 40 cleaned bubbles become 100, while 250 stay
            // 250.
            data.SetCleanBubbleNum(Math.Max(data.GetCleanBubbleNum(), 100));
            data.SetOlineTimes(Math.Max(data.GetOlineTimes(), 1200));
            data.SetUsePropNum(Math.Max(data.GetUsePropNum(), 1));
            c.ShowBox(BoxType.TaskBox);
        });
        yield return new DevEntry(Group, "TaskBox half way", static c =>
        {
            // Plain sets, unlike the entry above, so higher progress is lowered to these values.
            // Opening this after "TaskBox tasks done" takes the counters back.
            var data = PlayerData.Instance;
            data.SetCleanBubbleNum(37);
            data.SetOlineTimes(300);
            data.SetUsePropNum(0);
            c.ShowBox(BoxType.TaskBox);
        });
        yield return new DevEntry(Group, "TurnTableBox", static c => c.ShowBox(BoxType.TurnTableBox));
        yield return new DevEntry(Group, "TurnTableBox cash on (cash 150)", static c =>
        {
            CashOn();
            RaiseCash();
            c.ShowBox(BoxType.TurnTableBox);
        });
        yield return new DevEntry(Group, "TurnTableBox milestones ready", static c =>
        {
            CashOn();
            RaiseCash();
            // Overwrites the count whatever it was. Cash and balance are raised first so that the
            // box finds all three when it opens.
            PlayerData.Instance.SetTurnTableTime(7);
            c.ShowBox(BoxType.TurnTableBox);
        });
        yield return new DevEntry(Group, "OnlineGiftBox", static c => c.ShowBox(BoxType.OnlineGift));
        yield return new DevEntry(Group, "ThreeDayGiftBox", static c => c.ShowBox(BoxType.ThreeDayGift));
        yield return new DevEntry(Group, "LevelRewardBox", static c => c.ShowBox(BoxType.LevelReward));
        yield return new DevEntry(Group, "Gift widgets", c =>
        {
            // Five seconds instead of a minute, so the unlock is seen.
            GameConfig.Instance.OnLineGiftTime = 5;
            if (_widgets is null) return;
            _widgets.SetActive(true);
            // Last among its siblings, so the panel draws over boxes under the same root.
            _widgets.Transform.SetAsLastSibling();
        });
        yield return new DevEntry(Group, "Score gift next chest", static c =>
        {
            // Into a round, then enough gift score for the next chest: the trophy claims it on the server.
            c.ShowBox(BoxType.GameUIBox);
            var data = PlayerData.Instance;
            var target = GameFormula.GetScoreGiftTarget(data.GetScoreGift());
            // The share of the target at which the next chest is due, picked by the chest index.
            // The index must be 0 to 3; any other throws, and the caller logs it.
            var share = new[] { 0.1f, 0.5f, 0.75f, 1.0f }[ScoreGiftUnit.ChestIndex()];
            // Rounds up so that the threshold is really reached: with a target of 25 and a share
            // of 0.75, 18.75 becomes 19, where a bare cast would give 18. A score already above it
            // is kept.
            data.setGiftScore(Math.Max(data.GetGiftScore(), (int)MathF.Ceiling(share * target)));
            // Sent after the write, so that listeners read the new score.
            EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_GIFT_SCORE);
        });
    }

    /// <summary>
    /// Sets the flag before broadcasting, so listeners see it on. No entry here turns it off again.
    /// </summary>
    private static void CashOn()
    {
        GameConfig.Instance.bOpen = true;
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_OPEN_STATE);
    }

    /// <summary>
    /// Lifts a balance of 20 to 150 and leaves 150 or more alone, so opening the entry repeatedly
    /// does not add money.
    /// </summary>
    private static void RaiseCash()
    {
        var data = PlayerData.Instance;
        if (data.GetMoney() < VideoBalance) data.SetMoney(VideoBalance);
    }

    /// <summary>
    /// Builds the panel once, hidden. The close button only deactivates it, so reopening shows the
    /// same widgets and not fresh ones.
    /// </summary>
    private static GameObject BuildWidgets(Transform root)
    {
        var panel = (RectTransform)GameObject.Create<RectTransform>("DevGiftWidgets", root).Transform;
        panel.StretchToParent();
        panel.GameObject.SetActive(false);
        // Covers the whole parent and takes raycasts, so clicks beside the card do not reach the
        // screen behind.
        var dim = panel.GameObject.AddComponent<Image>();
        dim.Color = new Color(0, 0, 0, 0.6f);
        dim.RaycastTarget = true;

        var card = (RectTransform)GameObject.Create<RectTransform>("Card", panel).Transform;
        card.SizeDelta = new Vector2(720, 620);
        var bg = card.GameObject.AddComponent<Image>();
        bg.Color = new Color(0.2f, 0.3f, 0.55f, 0.95f);

        GiftButtons.BuildOnlineGift(card, new Vector2(-160, 160));
        GiftButtons.BuildInvite(card, new Vector2(160, 175));
        // Activated explicitly here, so that the display shows together with the panel.
        ScoreGiftBuilder.BuildDisplay(card, new Vector2(0, -20)).GameObject.SetActive(true);

        // Ten seconds that start again when they run out, so the callback is seen.
        var countdown = Text(card, "CountDownTime", new Vector2(0, -150), 40);
        countdown.GameObject.AddComponent<CountDownTime>().StartTime(10_000L, Again);

        var close = (RectTransform)GameObject.Create<RectTransform>("CloseBtn", card).Transform;
        close.SizeDelta = new Vector2(200, 70);
        close.AnchoredPosition = new Vector2(0, -250);
        close.GameObject.AddComponent<Image>().Color = new Color(0.8f, 0.25f, 0.3f);
        Text(close, "Label", Vector2.Zero, 32).Value = "CLOSE";
        close.GameObject.AddComponent<Button>().OnClick.AddListener(() => panel.GameObject.SetActive(false));
        return panel.GameObject;
    }

    /// <summary>
    /// Passes itself as the callback, which makes the countdown repeat without end. The length in
    /// milliseconds also stands in BuildWidgets, so change both together.
    /// </summary>
    private static void Again(CountDownTime countdown) => countdown.StartTime(10_000L, Again);

    /// <summary>
    /// White centred text in a 400 by 60 box, left empty for the caller or a component to fill. It
    /// takes no raycasts, so the CLOSE caption does not block its button.
    /// </summary>
    private static Text Text(Transform parent, string name, Vector2 position, float size)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SizeDelta = new Vector2(400, 60);
        rt.AnchoredPosition = position;
        var text = rt.GameObject.AddComponent<Text>();
        text.FontSize = size;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }
}
