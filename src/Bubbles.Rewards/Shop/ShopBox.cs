/*
 * Runs the two-tab shop. Awake loads the shop table and subscribes the balance labels to the coin
 * and cash events; InitBox then sets the tab, fills the three lists and refreshes the balances at
 * each opening. Cells are created from hidden templates only while their list is empty, and later
 * openings give the same cells their data again by position. Both tier lists come from
 * PaypalConfig, split by CashOutRules.TierKind, while the gift cards come from GoodsConfig.
 * Switching tabs only toggles nodes and rebuilds nothing.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Rewards.CashOut;

namespace Bubbles.Rewards.Shop;

/// <summary>
/// The shop: a cash tab with the cash-out tiers and a coin tab with the coin-card tiers and the gift cards,
/// under the player's cash and coin balances. It slides in from the left.
/// </summary>
public sealed class ShopBox : UIBoxBase
{
    public const float SlideDistance = 750f;

    public GameObject? PaypalTagBtn { get; set; }
    public GameObject? CoinTagBtn { get; set; }
    public GameObject? PayPalLayout { get; set; }
    public GameObject? CoinLayout { get; set; }
    public Transform? PaypalContent { get; set; }
    public Transform? CoinCardContent { get; set; }
    public GameObject? PaypalItem { get; set; }
    public Text? PaypalLabel { get; set; }
    public Text? CoinNumLabel { get; set; }
    public Text? CoinNumLabel2 { get; set; }

    /// <summary>Where the gift-card tiles go, and their template.</summary>
    public Transform? GoodsContent { get; set; }
    public GameObject? GoodsItem { get; set; }

    /// <summary>
    /// Holds a default config until Awake loads the table, so readers do not meet null.
    /// </summary>
    public ShopConfig shopConfig { get; private set; } = new();
    /// <summary>
    /// In this list and the next two, cell k shows the k-th matching entry of the table. The lists
    /// are not emptied here, so the cells are reused from one opening to the next.
    /// </summary>
    public List<PaypalItemUnit> paypalItems { get; } = [];
    public List<PaypalItemUnit> coinCardItems { get; } = [];
    public List<CoinItemUnit> goodsItems { get; } = [];

    /// <summary>
    /// True only between Awake and OnDestroy, so listeners are removed once, and only if they were
    /// added.
    /// </summary>
    private bool listening;

    protected override void Awake()
    {
        shopConfig = ShopTable.Load(World);
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_COIN, OnCoinChanged);
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_PAYPAL, OnCashChanged);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        listening = false;
        EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_COIN, OnCoinChanged);
        EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_PAYPAL, OnCashChanged);
    }

    private void OnCoinChanged()
    {
        // A broadcast that arrives once the box is no longer alive must not touch its labels.
        if (IsAlive) UpdateCoin();
    }

    private void OnCashChanged()
    {
        if (IsAlive) UpdatePaypalNum();
    }

    /// <summary>The argument is the tab, 1 (cash) or 2 (coin cards); anything else opens tab 1.</summary>
    public override void InitBox(object? param)
    {
        // The templates are hidden so that they do not appear as extra entries beside the cells
        // made from them.
        PaypalItem?.SetActive(false);
        GoodsItem?.SetActive(false);
        // The pattern matches only a boxed int: a long 2 or the string "2" opens tab 1.
        ChangeTag(param is 2 ? 2 : 1);
        updatePaypalLayOut();
        updateCoinCardLayOut();
        updateGoodsLayOut();
        UpdatePaypalNum();
        UpdateCoin();
    }

    public void ChangeTag(int tab)
    {
        // Any other number leaves the open tab as it is.
        if (tab is not (1 or 2)) return;
        PayPalLayout?.SetActive(tab == 1);
        // A tab's button shows only while the other tab is open: on tab 1 the coin button is
        // visible and the cash button hidden.
        CoinTagBtn?.SetActive(tab == 1);
        CoinLayout?.SetActive(tab == 2);
        PaypalTagBtn?.SetActive(tab == 2);
    }

    public void initPaypalLayOut() => Fill(paypalItems, PaypalContent, 1);

    public void initCoinCardLayOut() => Fill(coinCardItems, CoinCardContent, 2);

    public void updatePaypalLayOut() => Update(paypalItems, initPaypalLayOut, 1);

    public void updateCoinCardLayOut() => Update(coinCardItems, initCoinCardLayOut, 2);

    /// <summary>The gift-card tiles, made once from "GoodsConfig" in table order.</summary>
    public void updateGoodsLayOut()
    {
        // If the template or parent is not set, the list stays empty and the next opening tries
        // again.
        if (goodsItems.Count == 0 && GoodsItem is not null && GoodsContent is not null)
        {
            foreach (var _ in shopConfig.GoodsConfig)
            {
                var tile = PaypalRecordBox.AddRow(GoodsItem, GoodsContent).GetComponent<CoinItemUnit>();
                if (tile is not null) goodsItems.Add(tile);
            }
        }
        // Runs on every call, also when the tiles already exist, and stops at the shorter of the
        // two lists.
        for (var k = 0; k < goodsItems.Count && k < shopConfig.GoodsConfig.Count; k++) goodsItems[k].SetData(shopConfig.GoodsConfig[k]);
    }

    public void UpdatePaypalNum()
    {
        if (PaypalLabel is not null) PaypalLabel.Value = "$ " + PlayerData.Instance.GetMoney().ToString("f2", CultureInfo.InvariantCulture);
    }

    public void UpdateCoin()
    {
        var coins = PlayerData.Instance.GetGoldCoin();
        if (CoinNumLabel is not null) CoinNumLabel.Value = coins.ToString(CultureInfo.InvariantCulture);
        // 250000 coins, for example, read "≈ $0.25".
        if (CoinNumLabel2 is not null) CoinNumLabel2.Value = CoinEstimate(coins);
    }

    /// <summary>One million coins are shown as one dollar.</summary>
    public static string CoinEstimate(int coins) => "≈ $" + (coins / 1_000_000d).ToString("f2", CultureInfo.InvariantCulture);

    public override void ShowBoxAnim()
    {
        // With nothing to slide, the finishing step is called directly; otherwise the opening
        // would never be completed.
        if (BgNode is null)
        {
            ShowBoxFinish();
            return;
        }
        var t = BgNode.Transform;
        // Drops a slide still under way without completing it, so a hide cut short by reopening
        // does not go on to call HideBoxFinish.
        t.KillTweens(complete: false);
        var z = t.LocalPosition.Z;
        t.LocalPosition = new Vector3(-SlideDistance, 0, z);
        t.LocalMoveTo(new Vector3(0, 0, z), AnimSeconds).SetEase(Ease.OutCirc).OnComplete(ShowBoxFinish);
    }

    public override void HideBoxAnim()
    {
        if (BgNode is null)
        {
            HideBoxFinish();
            return;
        }
        var t = BgNode.Transform;
        t.KillTweens(complete: false);
        var z = t.LocalPosition.Z;
        // Snaps to the centre first, so a hide that interrupts the opening slide still covers the
        // full distance.
        t.LocalPosition = new Vector3(0, 0, z);
        t.LocalMoveTo(new Vector3(-SlideDistance, 0, z), AnimSeconds).SetEase(Ease.OutCirc).OnComplete(HideBoxFinish);
    }

    public void onPaypalTagBtnChick() => ChangeTag(1);

    public void onCoinTagBtnChick() => ChangeTag(2);

    public void onCardRecordBtnChick() => UIManager.Instance?.ShowBox(BoxType.CardRecordBox);

    public void onPaypalRecordBtnChick() => UIManager.Instance?.ShowBox(BoxType.PaypalRecordBox);

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.ShopBox);

    /// <summary>
    /// Keeps table order, which Fill and Update both rely on to pair cells with tiers. The filter
    /// is lazy and runs again at each enumeration.
    /// </summary>
    private IEnumerable<CashOutItemConfig> Tiers(int kind) => shopConfig.PaypalConfig.Where(t => CashOutRules.TierKind(t.id) == kind);

    /// <summary>
    /// Makes one cell per tier of this kind, with the same template for both tabs. Only the number
    /// of tiers matters here, as Update binds the data.
    /// </summary>
    private void Fill(List<PaypalItemUnit> cells, Transform? content, int kind)
    {
        if (PaypalItem is null || content is null) return;
        foreach (var _ in Tiers(kind))
        {
            var cell = PaypalRecordBox.AddRow(PaypalItem, content).GetComponent<PaypalItemUnit>();
            if (cell is not null) cells.Add(cell);
        }
    }

    private void Update(List<PaypalItemUnit> cells, Action init, int kind)
    {
        // The init action must fill this same list with the same kind, or cells and tiers will not
        // match.
        if (cells.Count == 0) init();
        var k = 0;
        foreach (var tier in Tiers(kind))
        {
            // Guards the index when there are fewer cells than tiers, such as none at all after
            // Fill found no template or parent.
            if (k >= cells.Count) break;
            cells[k++].SetData(tier);
        }
    }
}
