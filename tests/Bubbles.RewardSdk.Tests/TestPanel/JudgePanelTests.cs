/*
 * Tests the judge panel at two levels. Its static Rows function is fed a server configuration
 * directly, while the panel object itself is shown inside a PanelWorld with the test playing the
 * host. Showing the panel puts a LoginAgain call on the recording bridge, and the test answers
 * that recorded call, so the order is show, answer, then read. The small helpers at the end dig
 * the displayed text and toggle state out of the panel's holder objects.
 */
using Bubbles.Engine.UI;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.TestPanel;

namespace Bubbles.RewardSdk.Tests.TestPanel;

public sealed class JudgePanelTests : IDisposable
{
    private readonly PanelWorld w = new();

    public void Dispose() => w.Dispose();

    [Theory]
    // Row of the switch (0 login, 1 Checkin, 2 LuckyScratch, 3 LuckyWheel, 4 Slot, 8 Balance), then toggle and text.
    [InlineData(1, 1, true, "是")]
    [InlineData(1, 2, true, "否")]
    [InlineData(1, 0, false, "否")]
    [InlineData(8, 1, true, "可展示")]
    [InlineData(8, 2, true, "不可点击")]
    [InlineData(8, 3, false, "不可点击")]
    [InlineData(8, -1, false, "不可点击")]
    [InlineData(8, 0, false, "关闭,不展示")]
    public void Each_switch_shows_its_text_and_is_on_for_one_or_two(int row, int value, bool on, string text)
    {
        var map = new OvSceneSwitches();
        // The data only uses rows 1 and 8, so the other branch means row 8. A new row number needs
        // a branch of its own, or the value lands in Balance while another row is read.
        if (row == 1) map.Checkin = value;
        else map.Balance = value;
        var rows = JudgePanel.Rows(new OvServerConfig { gameScenesMap = map });
        Assert.Equal(9, rows.Length);
        Assert.Equal(value, rows[row].Value);
        Assert.Equal(text, rows[row].Text);
        // Ties the data's on column to the rule that 1 and 2 count as on, using the row value;
        // real toggles are read in the tests that show the panel.
        Assert.Equal(on, rows[row].Value is 1 or 2);
    }

    [Theory]
    [InlineData(true, true, "开启")]
    [InlineData(false, false, "关闭")]
    public void The_login_status_follows_mstatus(bool mstatus, bool on, string text)
    {
        TestPanels.Show(w.Judge);
        w.Bridge.Answer(nameof(SDKBridge.LoginAgain), "1|" + PanelWorld.LoginJson(mstatus: mstatus));
        var login = new SwitchRow(w.Judge.selects[0]).Read();
        Assert.Equal((on, text, false), login);
    }

    [Fact]
    public void Showing_logs_in_again_and_fills_the_texts_and_read_only_toggles_without_touching_the_stored_login()
    {
        TestPanels.Show(w.Judge);
        Assert.Equal(1, w.Bridge.Count(nameof(SDKBridge.LoginAgain)));
        // LoginJson fixes Slot 1, LuckyWheel 0 and LuckyScratch 2, so rows 2 to 4 expect 否, 否, 是
        // with toggles on, off, on.
        w.Bridge.Answer(nameof(SDKBridge.LoginAgain), "1|" + PanelWorld.LoginJson(balance: 2, checkin: 1));

        Assert.Equal(["Bubbles", "ID", "", JudgePanel.AppVersion, "2026-12-01 09:30:00"], w.Judge.texts.Select(TextOf));
        // An empty version constant would let the comparison above pass on an unfilled text.
        Assert.NotEqual("", JudgePanel.AppVersion);
        var selects = w.Judge.selects.Select(s => new SwitchRow(s).Read()).ToList();
        Assert.Equal(["开启", "是", "否", "否", "是", "否", "否", "否", "不可点击"], selects.Select(s => s.Text));
        Assert.Equal([true, true, true, false, true, false, false, false, true], selects.Select(s => s.On));
        Assert.All(selects, s => Assert.False(s.Interactable));
        // Nobody logged in through the session here, so a value would mean that the panel had
        // stored its own answer.
        Assert.Null(OvSdkSession.loginInfo);
    }

    [Fact]
    public void A_failed_login_leaves_the_panel_and_hiding_empties_it()
    {
        TestPanels.Show(w.Judge);
        w.Bridge.Answer(nameof(SDKBridge.LoginAgain), "1|" + PanelWorld.LoginJson());
        w.Judge.GameObject.SetActive(false);
        // Showing again makes a second LoginAgain call, and Answer replies to the latest one. The
        // first round filled the panel, so empty fields at the end prove that hiding cleared them.
        TestPanels.Show(w.Judge);
        w.Bridge.Answer(nameof(SDKBridge.LoginAgain), "0");

        Assert.All(w.Judge.texts, t => Assert.Equal("", TextOf(t)));
        Assert.All(w.Judge.selects, s => Assert.Equal((false, "", false), new SwitchRow(s).Read()));
    }

    private static string TextOf(Bubbles.Engine.Core.GameObject holder) => holder.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value;

    /// <summary>Reads a switch row: its toggle and its text.</summary>
    private readonly struct SwitchRow(Bubbles.Engine.Core.GameObject holder)
    {
        public (bool On, string Text, bool Interactable) Read()
        {
            var toggle = holder.GetComponentInChildren<Toggle>(true)!;
            return (toggle.IsOn, holder.GetComponentInChildren<Text>(true)!.Value, toggle.Interactable);
        }
    }
}
