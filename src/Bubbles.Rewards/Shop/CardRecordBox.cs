/*
 * Lists the player's gift-card redemptions, one row per stored record, made from the Item template
 * under Content. InitBox hides the template and RefreshList rebuilds the rows from PlayerData and
 * the shop table. The status is worked out by StatusText from the record's age, so a shown row
 * changes only when the list is rebuilt.
 */
using Bubbles.Engine.Core;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Rewards.CashOut;
using static Bubbles.Rewards.CashOut.CashOutScreens;

namespace Bubbles.Rewards.Shop;

/// <summary>Every gift-card redemption with a status that follows the whole days since it was made.</summary>
public sealed class CardRecordBox : UIBoxBase
{
    public GameObject? Item { get; set; }
    public Transform? Content { get; set; }

    public override void InitBox(object? param)
    {
        Item?.SetActive(false);
        RefreshList();
    }

    public void RefreshList()
    {
        if (Content is null || Item is null) return;
        // Without this, each refresh would add the whole list again below the old rows.
        PaypalRecordBox.ClearRows(Content);
        var goods = ShopTable.Load(World).GoodsConfig;
        // Read once, so every row is judged against the same moment.
        var now = Now(World);
        foreach (var record in PlayerData.Instance.GetShopCardRecord())
        {
            var row = PaypalRecordBox.AddRow(Item, Content);
            Set(PaypalRecordBox.Child(row, "TimeLabel"), FormatTime(record.sTime));
            Set(PaypalRecordBox.Child(row, "BounsLabel"), record.type + " $" + Number(record.num));
            Set(PaypalRecordBox.Child(row, "StatusLabel"), StatusText(record, goods, now));
        }
    }

    /// <summary>"Processing" up to its pending days, "Pending" up to its success days, then "False"; empty for an unknown card.</summary>
    public static string StatusText(CardExchangeRecord record, IReadOnlyList<GoodsItemConfig> goods, long now)
    {
        var card = goods.FirstOrDefault(g => g.id == record.id);
        if (card is null) return "";
        // Both limits below are inclusive: with pendingTime 3 and successTime 7, days 0 to 3 give
        // "Processing", 4 to 7 "Pending", and 8 or more "False".
        var days = (now - record.sTime) / CashOutRules.DayMs;
        if (days <= card.pendingTime) return "Processing";
        if (days <= card.successTime) return "Pending";
        return "False";
    }

    public string FormatTime(long ms) => CashOutScreens.FormatTime(ms, World.Clock.LocalTimeZone);

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.CardRecordBox);
}
