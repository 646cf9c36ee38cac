using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Play.Round;
using Bubbles.Rewards.CashOut;
using Bubbles.Rewards.Shop;

namespace Bubbles.Desktop.DevTools.Entries;

/// <summary>
/// The shop, the cash-out and the gift-card boxes, and helpers to play a tier through its stages in the
/// window: videos are added the way the test box adds them, and records can be aged by a day.
/// </summary>
public sealed class ShopEntries : IDevEntries
{
    private const string Group = "Shop and cash-out";

    public void BuildBoxes(DevContext context)
    {
        var screens = ShopScreens.Build(context.CanvasRoot);
        foreach (var (type, panel) in screens.Panels()) context.Register(type, panel);
        // The shop fills the screen, so every other box (the test box too) must draw above it: it goes
        // right above the game's own boxes.
        var game = new[] { BoxType.MainPageBox, BoxType.GameUIBox, BoxType.PauseBox, BoxType.LevelGameEndBox, BoxType.ReviveBox,
            BoxType.LevelModeGuide, BoxType.MailBox, BoxType.ARewardBox };
        var above = game
            .Where(context.Manager.uiBoxTable.ContainsKey)
            .Select(t => context.Manager.uiBoxTable[t].Transform)
            .Where(t => t.Parent == context.CanvasRoot)
            .Select(t => t.GetSiblingIndex())
            .DefaultIfEmpty(-1)
            .Max();
        screens.Shop.Transform.SetSiblingIndex(above + 1);
    }

    public IEnumerable<DevEntry> Entries(DevContext context)
    {
        yield return new DevEntry(Group, "ShopBox", static c => c.ShowBox(BoxType.ShopBox, 1));
        yield return new DevEntry(Group, "ShopBox coin cards", static c => c.ShowBox(BoxType.ShopBox, 2));
        yield return new DevEntry(Group, "PaypalRecordBox", static c => c.ShowBox(BoxType.PaypalRecordBox));
        yield return new DevEntry(Group, "CardRecordBox", static c => c.ShowBox(BoxType.CardRecordBox));
        yield return new DevEntry(Group, "PaypalWithDrawalBox", static c => Tier(c, 1, t => c.ShowBox(BoxType.PaypalWithDrawalBox, t)));
        yield return new DevEntry(Group, "PaypalProgressBox", static c => Tier(c, 1, t => c.ShowBox(BoxType.PaypalProgressBox, t)));
        yield return new DevEntry(Group, "PaypalVideoTipsBox", static c => Tier(c, 1, t => c.ShowBox(BoxType.PaypalVideoTipsBox, t)));
        yield return new DevEntry(Group, "ExchangeMailBox", static c =>
        {
            if (ShopTable.Load(c.World).GoodsConfig.FirstOrDefault() is { } goods) c.ShowBox(BoxType.ExchangeMailBox, goods);
        });
        yield return new DevEntry(Group, "CoinBox", static c =>
        {
            GameConfig.Instance.RewardedUser = true;
            c.ShowBox(BoxType.CoinBox);
            c.World.Timers.After(1f, () => c.Manager.uiBoxTable[BoxType.CoinBox].GetComponent<CoinBox>()?.CoinAnim(), unscaled: true);
        });
        yield return new DevEntry(Group, "CoinBox hide", static c => c.Manager.HideBox(BoxType.CoinBox));
        yield return new DevEntry(Group, "Add 100 cash-out videos", static _ =>
        {
            // The test box's video button does exactly this.
            PlayerData.Instance.AddPaypalVideo(100);
            EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_SHOP_PAYPAL_STATE);
        });
        yield return new DevEntry(Group, "Add $500 and 60M coins", static _ =>
        {
            PlayerData.Instance.UpdateMoney(500);
            PlayerData.Instance.UpdateGoldCoin(60_000_000);
            EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_PAYPAL);
            EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_COIN);
        });
        yield return new DevEntry(Group, "Age records by one day", static _ => AgeRecords(CashOutRules.DayMs));
    }

    private static void Tier(DevContext context, int kind, Action<CashOutItemConfig> open)
    {
        var tier = ShopTable.Load(context.World).PaypalConfig.FirstOrDefault(t => CashOutRules.TierKind(t.id) == kind);
        if (tier is not null) open(tier);
    }

    /// <summary>Moves every cash-out and gift-card record a day into the past, as if a day went by.</summary>
    private static void AgeRecords(long ms)
    {
        var player = PlayerData.Instance;
        var records = player.GetShopPaypalRecord();
        foreach (var r in records) r.sTime -= ms;
        player.SetShopPaypalRecord(records);
        var cards = player.GetShopCardRecord();
        if (cards.Count > 0)
        {
            foreach (var c in cards) c.sTime -= ms;
            // Nothing in the game rewrites this list, so the tool writes the preference itself.
            Bubbles.Engine.Core.World.Current.Preferences.SetString("ShopCardRecord", System.Text.Json.JsonSerializer.Serialize(cards, DevJsonContext.Default.ListCardExchangeRecord));
        }
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_SHOP_PAYPAL_STATE);
    }
}
