/*
 * Keeps the coin and cash displays in step with PlayerData and GameConfig. Bus events carry no
 * amounts: they only tell the bar to read the current state again, and OnEnable does the same
 * reading whenever the bar comes on. Taps go through Open, which checks the balance switch before
 * handing over to WithdrawLauncher.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Round;

namespace Bubbles.Play.MainPage;

/// <summary>
/// The balance bar: coins and cash, shown once the server's balance switch is on. A tap on a balance
/// opens the host's withdrawal page, but only while that switch is exactly 1.
/// </summary>
public sealed class TopUnit : Component
{
    /// <summary>
    /// Filled by MainPageBuilder after the component is added, so the update methods must cope with
    /// nulls.
    /// </summary>
    public GameObject? CoinBg { get; set; }
    public GameObject? CoinIcon { get; set; }
    public Text? CoinNum { get; set; }
    public GameObject? PaypalBg { get; set; }
    public GameObject? PaypalIcon { get; set; }
    public Text? PaypalNum { get; set; }

    /// <summary>
    /// Held in fields so that Awake and OnDestroy pass the same delegate objects to the bus.
    /// </summary>
    private readonly EventCallback _updateCoin;
    private readonly EventCallback _updatePaypal;
    private readonly EventCallback _updateShow;

    public TopUnit()
    {
        _updateCoin = UpdateCoin;
        _updatePaypal = UpdatePaypal;
        _updateShow = UpdateShow;
    }

    /// <summary>
    /// Listening lasts from Awake to OnDestroy, not just while enabled, so a disabled bar still
    /// follows changes.
    /// </summary>
    protected override void Awake()
    {
        var bus = EventCenter.Instance;
        bus.AddListener(GameMessageNames.UPDATE_COIN, _updateCoin);
        bus.AddListener(GameMessageNames.UPDATE_PAYPAL, _updatePaypal);
        bus.AddListener(GameMessageNames.UPDATE_OPEN_STATE, _updateShow);
    }

    protected override void OnDestroy()
    {
        var bus = EventCenter.Instance;
        bus.RemoveListener(GameMessageNames.UPDATE_COIN, _updateCoin);
        bus.RemoveListener(GameMessageNames.UPDATE_PAYPAL, _updatePaypal);
        bus.RemoveListener(GameMessageNames.UPDATE_OPEN_STATE, _updateShow);
    }

    protected override void OnEnable()
    {
        UpdateCoin();
        UpdatePaypal();
        UpdateShow();
    }

    public void UpdateCoin()
    {
        if (CoinNum is not null) CoinNum.Value = GameFormula.FormatKM(PlayerData.Instance.GetGoldCoin());
    }

    public void UpdatePaypal()
    {
        if (PaypalNum is not null)
            PaypalNum.Value = MainPageLinks.CurrencySymbol() + MainPageLinks.FormatAmount(PlayerData.Instance.GetMoney());
    }

    /// <summary>
    /// Any value but 0 shows both plates, though only 1 lets a tap through: with 2 the balances are
    /// visible and a tap is merely logged. If either plate is missing, neither is touched.
    /// </summary>
    public void UpdateShow()
    {
        if (PaypalBg is null || CoinBg is null) return;
        var show = GameConfig.Instance.Balance != 0;
        PaypalBg.SetActive(show);
        CoinBg.SetActive(show);
    }

    public void OnPaypalChick() => Open("OnPaypalChick", "A");

    public void OnCoinChick() => Open("OnCoinChick", "B");

    private static void Open(string trace, string type)
    {
        if (GameConfig.Instance.Balance != 1)
        {
            Log.Info("不可点击");
            return;
        }
        Log.Info(trace);
        // The status callback is empty because the launcher itself refreshes the balances when the
        // host answers.
        WithdrawLauncher.OpenWithdraw(type, static _ => { });
    }
}
