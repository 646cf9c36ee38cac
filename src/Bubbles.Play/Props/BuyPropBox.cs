using System.Collections;
using System.Globalization;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Routines;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;

namespace Bubbles.Play.Props;

/// <summary>
/// A purchase dialog that shows a prop's coin and cash prices. Its purchase buttons grant nothing, and the
/// box manager does not register it: props are bought with rewarded videos on their buttons.
/// </summary>
public sealed class BuyPropBox : UIBoxBase
{
    public Image? propImg { get; set; }
    public Text? coinText { get; set; }
    public Text? moneyText { get; set; }
    public int propID { get; set; }
    public GoodsType goodsID { get; set; }

    /// <summary>A purchase button was pressed.</summary>
    public bool bChick { get; private set; }

    public int nMoney { get; set; } = 1;
    public int nCoin { get; set; } = 10000;

    public override void InitBox(object? param)
    {
        if (coinText is not null) coinText.Value = nCoin.ToString(CultureInfo.InvariantCulture);
        if (moneyText is not null) moneyText.Value = nMoney.ToString(CultureInfo.InvariantCulture);
        StopCoroutine(nameof(IEResetClick));
        bChick = false;
    }

    public void onGetByAD()
    {
        if (!bChick) bChick = true;
    }

    public void onGetByMoney()
    {
        if (bChick) return;
        bChick = true;
        Log.Info("11111onGetByMoney");
    }

    public void onGetByCoin()
    {
        if (bChick) return;
        bChick = true;
        Log.Info("11111onGetByCoin");
    }

    private IEnumerator IEResetClick()
    {
        yield return new WaitForSeconds(2f);
        bChick = false;
    }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.BuyPropBox);
}
