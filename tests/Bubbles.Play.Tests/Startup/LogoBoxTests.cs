/*
 * Checks the loading screen's timing, login retries, progress bar and balance sync against a
 * scripted login. ScriptedStartupSdk answers from its script at once, or holds the call until the
 * test calls Succeed. The bar takes about 1.5 s to reach half, waits there for a login or the hold
 * limit, then needs another 1.5 s before the main page opens. The tests therefore measure
 * simulated seconds with RunUntilMainPage and allow a small margin for whole frames.
 */
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Resources;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Round;
using Bubbles.Play.Startup;

namespace Bubbles.Play.Tests.Startup;

public sealed class LogoBoxTests
{
    [Fact]
    public void With_a_login_that_answers_at_once_the_main_page_opens_after_three_seconds()
    {
        var sdk = new ScriptedStartupSdk(true) { BalanceSwitch = 2 };
        using var f = new FrontScreensFixture(sdk);
        var openState = 0;
        // Added before any frame is run by the test, because the scripted login answers inside the
        // call itself and its event would otherwise be over.
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_OPEN_STATE, () => openState++);

        var seconds = f.RunUntilMainPage();

        Assert.InRange(seconds, 2.95f, 3.1f);
        Assert.False(f.Logo.GameObject.ActiveSelf);
        Assert.Equal(1, sdk.Calls);
        Assert.Equal(2, GameConfig.Instance.Balance);
        Assert.Equal(1, openState);
        Assert.Equal(300f, f.Logo.ProgressBar!.SizeDelta.X);
    }

    /// <summary>
    /// With an empty script the login stays open. After 5 s the bar stands at exactly half, 150 of
    /// 300 units, and the success releases only the second half.
    /// </summary>
    [Fact]
    public void The_bar_waits_at_half_way_until_the_login_succeeds_then_fills_in_a_second_and_a_half()
    {
        var sdk = new ScriptedStartupSdk();
        using var f = new FrontScreensFixture(sdk);

        f.Host.RunSeconds(5);
        Assert.Equal(0.5f, f.Logo.Persent);
        Assert.Equal(150f, f.Logo.ProgressBar!.SizeDelta.X);
        Assert.False(f.MainPage.GameObject.ActiveSelf);
        Assert.True(sdk.IsWaiting);

        sdk.Succeed();
        var seconds = f.RunUntilMainPage();
        Assert.InRange(seconds, 1.45f, 1.6f);
    }

    [Fact]
    public void Failed_logins_are_tried_again_and_the_page_opens_a_second_and_a_half_after_the_success()
    {
        var sdk = new ScriptedStartupSdk(false, false);
        using var f = new FrontScreensFixture(sdk);

        f.Host.RunSeconds(0.1);
        Assert.Equal(LogoBox.LoginFailedText, f.Logo.StatusText!.Value);
        // Two failures, retried after 1 s and then 2 s; the third call waits for its answer.
        f.Host.RunSeconds(2.9);
        Assert.Equal(2, sdk.Calls);
        // The third call is due at about 3 s (1 s + 2 s), right where the previous check stops, so
        // this waits for the call itself rather than for a fixed time.
        f.Host.RunUntil(() => sdk.Calls == 3, 1);
        Assert.True(sdk.IsWaiting);
        // The bar has long been at half by now, so the time measured after the success is the
        // second half alone.
        f.Host.RunSeconds(2);
        sdk.Succeed();
        Assert.Equal("", f.Logo.StatusText.Value);

        var seconds = f.RunUntilMainPage();
        Assert.InRange(seconds, 1.45f, 1.6f);
        Assert.Equal(3, sdk.Calls);
    }

    [Fact]
    public void A_host_that_never_answers_lets_the_player_in_after_the_wait_and_says_so()
    {
        var sdk = new ScriptedStartupSdk();
        using var f = new FrontScreensFixture(sdk);

        var seconds = f.RunUntilMainPage();

        // The sum is 1.5 s to half way, the whole hold limit, then about 1.5 s for the rest.
        Assert.InRange(seconds, 1.5f + LogoBox.HoldLimitSeconds + 1.4f, 1.5f + LogoBox.HoldLimitSeconds + 1.7f);
        Assert.Equal(LogoBox.OfflineText, f.Logo.StatusText!.Value);
        Assert.Equal(0, GameConfig.Instance.Balance);

        // A late answer still switches the SDK on, without a second login.
        sdk.Succeed();
        // 1 is the default BalanceSwitch of the scripted SDK; it was 0 while no answer had come.
        // The single call also shows that the player got in before any timeout led to a retry.
        Assert.Equal(1, GameConfig.Instance.Balance);
        Assert.Equal(1, sdk.Calls);
    }

    [Fact]
    public void A_login_left_unanswered_times_out_and_the_retry_takes_over()
    {
        var sdk = new ScriptedStartupSdk();
        using var f = new FrontScreensFixture(sdk);
        using var logs = new LogCapture();
        // Stops 0.1 s short of the timeout, and the next run ends 0.1 s past it, so the failure
        // must fall in between.
        f.Host.RunSeconds(LogoBox.LoginTimeoutSeconds - 0.1f);
        Assert.Equal(1, sdk.Calls);
        Assert.False(f.Logo.LoginFailed);

        f.Host.RunSeconds(0.2f);
        Assert.True(f.Logo.LoginFailed);
        f.Host.RunSeconds(LogoBox.RetryDelaySeconds);
        Assert.Equal(2, sdk.Calls);
        Assert.Equal(1, logs.Count(Bubbles.Engine.Logging.LogLevel.Warning, "SDK login: no answer"));

        // Answers the second call, since the scripted SDK keeps only the latest waiting pair.
        // Running past another full timeout then shows that the answered login no longer fails or
        // retries.
        sdk.Succeed();
        Assert.True(f.Logo.SdkReady);
        f.Host.RunSeconds(LogoBox.LoginTimeoutSeconds + 5);
        Assert.Equal(2, sdk.Calls);
    }

    /// <summary>
    /// The delay doubles with each failure from 1 s. Six failures would give 32 s and are cut to
    /// 30, and 1000 shows that a huge count still ends at the cap.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 2f)]
    [InlineData(3, 4f)]
    [InlineData(6, 30f)]
    [InlineData(1000, 30f)]
    public void Retries_back_off_to_at_most_half_a_minute(int failures, float seconds) =>
        Assert.Equal(seconds, LogoBox.NextRetryDelay(failures));

    [Fact]
    public void A_second_start_only_traces_while_a_login_is_under_way()
    {
        var sdk = new ScriptedStartupSdk();
        using var f = new FrontScreensFixture(sdk);
        // The first frame starts the login, so both calls below meet one that is still waiting.
        f.Host.Step();
        f.Logo.InitSdk();
        f.Logo.InitSdk();
        Assert.Equal(1, sdk.Calls);
    }

    /// <summary>
    /// Full width is 300 units: 0.05 would be 15 and is raised to 30, and 1.2 would be 360 and is
    /// cut to 300. At 0 the bar stays hidden and keeps the width of 0 set below.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0.05f, true, 30f)]
    [InlineData(0.5f, true, 150f)]
    [InlineData(1.2f, true, 300f)]
    public void The_bar_is_at_least_thirty_wide_at_most_three_hundred_and_hidden_at_zero(float p, bool shown, float width)
    {
        using var f = new FrontScreensFixture(new ScriptedStartupSdk());
        var bar = f.Logo.ProgressBar!;
        // Hidden and emptied first, so that what is asserted comes from this SetProgressBar call
        // and not from the screen's start.
        bar.GameObject.SetActive(false);
        bar.SizeDelta = new(0, LogoBox.BarHeight);
        f.Logo.SetProgressBar(p);
        Assert.Equal(shown, bar.GameObject.ActiveSelf);
        Assert.Equal(width, bar.SizeDelta.X);
    }

    /// <summary>
    /// Code B goes to coins with the fraction cut toward zero, so -3.7 becomes -3 and not -4. Code
    /// A goes to money unrounded. An unknown code changes neither and raises no event.
    /// </summary>
    [Theory]
    [InlineData("B", 12.9, 12, 0.0, GameMessageNames.UPDATE_COIN)]
    [InlineData("B", -3.7, -3, 0.0, GameMessageNames.UPDATE_COIN)]
    [InlineData("A", 3.25, 0, 3.25, GameMessageNames.UPDATE_PAYPAL)]
    [InlineData("C", 99.0, 0, 0.0, null)]
    public void Balance_syncs_store_cash_and_whole_coins(string code, double amount, int coins, double money, string? message)
    {
        var sdk = new ScriptedStartupSdk(true);
        using var f = new FrontScreensFixture(sdk);
        // The screen subscribes to the sync on its first frame; before that there is no listener
        // to call.
        f.Host.Step();
        var heard = new List<string>();
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_COIN, () => heard.Add(GameMessageNames.UPDATE_COIN));
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_PAYPAL, () => heard.Add(GameMessageNames.UPDATE_PAYPAL));

        var listener = Assert.Single(sdk.Listeners);
        listener(code, amount);

        Assert.Equal(coins, PlayerData.Instance.GetGoldCoin());
        Assert.Equal(money, PlayerData.Instance.GetMoney());
        Assert.Equal(message is null ? [] : new[] { message }, heard);
    }

    [Fact]
    public void The_balance_sync_is_subscribed_once_for_the_program_even_when_the_screen_starts_again()
    {
        var sdk = new ScriptedStartupSdk(true);
        using var f = new FrontScreensFixture(sdk);
        f.RunUntilMainPage();
        // The screen was hidden when the main page opened; switching it on starts it again, and
        // that must not add a second listener, which would apply each sync twice.
        f.Logo.GameObject.SetActive(true);
        f.Host.Step();
        Assert.Single(sdk.Listeners);
    }
}
