/*
 * Lists the stored cash-out records by copying a template row for each. InitBox hides the template
 * and calls RefreshList, which clears Content, then adds a row per record and fills its texts by
 * child name. It listens to no event, so the list stays as it was at the last RefreshList.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using static Bubbles.Rewards.CashOut.CashOutScreens;

namespace Bubbles.Rewards.CashOut;

/// <summary>Every stored cash-out record: when it started, its face value and its stage.</summary>
public sealed class PaypalRecordBox : UIBoxBase
{
    /// <summary>
    /// The row template; it must not sit under Content, because ClearRows destroys every child
    /// there before AddRow copies it.
    /// </summary>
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
        ClearRows(Content);
        foreach (var record in PlayerData.Instance.GetShopPaypalRecord())
        {
            var row = AddRow(Item, Content);
            Set(Child(row, "TimeLabel"), FormatTime(record.sTime));
            Set(Child(row, "BounsLabel"), "paypal $" + Number(record.num));
            Set(Child(row, "StatusLabel"), StatusText(record.state));
        }
    }

    /// <summary>
    /// Codes without a case, 0 among them, give an empty status.
    /// </summary>
    public static string StatusText(int state) => state switch
    {
        -1 => "Fail",
        1 => "Processing",
        2 => "Verifying",
        3 => "In Review",
        _ => "",
    };

    public string FormatTime(long ms) => CashOutScreens.FormatTime(ms, World.Clock.LocalTimeZone);

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.PaypalRecordBox);

    /// <summary>Takes every row away; rows leave the layout at once and are destroyed at the end of the frame.</summary>
    internal static void ClearRows(Transform content)
    {
        // Runs from the last child down because SetParent shortens the list: going up, removing
        // child 0 would move child 1 into its place and skip it.
        for (var i = content.ChildCount - 1; i >= 0; i--)
        {
            var child = content.GetChild(i).GameObject;
            child.SetActive(false);
            child.Transform.SetParent(null, false);
            GameObject.Destroy(child);
        }
    }

    internal static GameObject AddRow(GameObject template, Transform content)
    {
        // The copy is made from a template that InitBox switched off, so it has to be activated
        // below.
        var row = GameObject.Instantiate(template, content);
        row.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        row.Transform.LocalScale = System.Numerics.Vector3.One;
        row.SetActive(true);
        return row;
    }

    internal static Text? Child(GameObject row, string name) => row.Transform.Find(name)?.GameObject.GetComponent<Text>();
}
