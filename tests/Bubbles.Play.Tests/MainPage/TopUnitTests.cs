/*
 * Checks the balance bar of the main page: when it shows, how it writes amounts, and what a tap on
 * it does. The constructor replaces the host hooks in MainPageLinks with recorders, so opened
 * pages, refreshes and callbacks end up in lists. Tests change GameConfig or PlayerData first and
 * then broadcast an event, because the bar updates its display on the event.
 */
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Play.MainPage;
using Bubbles.Play.Round;
using Bubbles.Play.Tests.Startup;

namespace Bubbles.Play.Tests.MainPage;

public sealed class TopUnitTests : IDisposable
{
    private readonly FrontScreensFixture f = new(new ScriptedStartupSdk(), entry: false);
    private readonly LogCapture logs = new();
    private readonly List<string> opened = [];
    private readonly List<string> trail = [];
    private Action<string>? hostAnswer;

    public TopUnitTests()
    {
        f.Host.Step();
        MainPageLinks.OpenWithdrawPage = (type, answer) => { opened.Add(type); hostAnswer = answer; };
        MainPageLinks.RefreshBalances = () => trail.Add("refresh");
    }

    public void Dispose()
    {
        logs.Dispose();
        f.Dispose();
    }

    private TopUnit Bar
    {
        // Each read shows the page again and runs a step, so tests read it once and keep the
        // result.
        get
        {
            UIManager.Instance!.ShowBox(BoxType.MainPageBox);
            f.Host.Step();
            return f.MainPage.GetComponentInChildren<TopUnit>()!;
        }
    }

    /// <summary>
    /// A switch value of 2 shows the balances although taps need exactly 1.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void Balances_show_only_while_the_balance_switch_is_on(int balance, bool shown)
    {
        var bar = Bar;
        GameConfig.Instance.Balance = balance;
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_OPEN_STATE);
        Assert.Equal(shown, bar.CoinBg!.ActiveSelf);
        Assert.Equal(shown, bar.PaypalBg!.ActiveSelf);
    }

    [Fact]
    public void Amounts_follow_the_stored_balances_with_the_account_currency()
    {
        var bar = Bar;
        MainPageLinks.CurrencySymbol = () => "$";
        PlayerData.Instance.SetGoldCoin(15300);
        PlayerData.Instance.SetMoney(2.5);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_COIN);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_PAYPAL);
        // Coins keep two fixed decimals: 15300 / 1000 gives 15.30K, not 15.3K.
        Assert.Equal("15.30K", bar.CoinNum!.Value);
        Assert.Equal("$2.5", bar.PaypalNum!.Value);
    }

    [Fact]
    public void Before_login_cash_shows_without_a_currency_symbol()
    {
        var bar = Bar;
        PlayerData.Instance.SetMoney(2.5);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_PAYPAL);
        Assert.Equal("2.5", bar.PaypalNum!.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Taps_open_nothing_unless_the_switch_is_exactly_one(int balance)
    {
        var bar = Bar;
        GameConfig.Instance.Balance = balance;
        bar.OnPaypalChick();
        bar.OnCoinChick();
        Assert.Empty(opened);
        // One log line for each of the two refused taps.
        Assert.Equal(2, logs.Count(LogLevel.Info, "不可点击"));
    }

    [Fact]
    public void A_tap_opens_the_host_withdrawal_page_and_its_answer_fetches_the_balances_again()
    {
        var bar = Bar;
        GameConfig.Instance.Balance = 1;
        bar.OnPaypalChick();
        bar.OnCoinChick();
        Assert.Equal(["A", "B"], opened);
        // Opening alone must not refresh; only the host's answer does.
        Assert.Empty(trail);

        hostAnswer!("closed");
        Assert.Equal(["refresh"], trail);
    }

    [Fact]
    public void The_launcher_refreshes_before_it_hands_the_status_on()
    {
        WithdrawLauncher.OpenWithdraw("A", status => trail.Add("callback " + status));
        hostAnswer!("ok");
        // Both hooks write to the same list, so this comparison also fixes their order.
        Assert.Equal(["refresh", "callback ok"], trail);
    }
}
