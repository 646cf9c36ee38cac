/*
 * Exercises the log console: its switch, its rows, the records behind them and the buttons of its
 * bar. Messages written with Log while a console exists become records in OvSdkSession.logList and
 * rows in console.logList, and the tests compare the two lists. Time comes from the hand-set clock
 * of LogConsoleWorld, copies are read from the recording bridge, and frames are stepped where a
 * removal or a scroll has to take effect. The console must be opened before the messages a test
 * wants to see.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.LogConsole;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Session.LogRecords;
using Bubbles.RewardSdk.Views;
using SdkLogType = Bubbles.RewardSdk.Session.LogRecords.LogType;

namespace Bubbles.RewardSdk.Tests.LogConsole;

public sealed class OvLogTests : IDisposable
{
    private readonly LogConsoleWorld w = new();

    public void Dispose() => w.Dispose();

    private static string RowText(LogLine line) => line.text!.Value;

    /// <summary>
    /// The gap between neighbouring taps counts, not the total: 250 and 250 close the console,
    /// while 200 and 300 do not, though both add up to 500. In the third row the count runs 1, 2,
    /// back to 1 after the 300, then 2, and four toggles leave the rows hidden. In the locked row
    /// the third quick tap resets the count and stores 0, but neither toggles the rows nor closes
    /// the view.
    /// </summary>
    [Theory]
    // Gaps in ms between switch taps, whether the view is locked; then: closed, rows shown, click count, stored switch.
    [InlineData(new[] { 200, 200 }, false, true, false, 0, 0)]
    [InlineData(new[] { 300 }, false, false, false, 1, 1)]
    [InlineData(new[] { 200, 300, 200 }, false, false, false, 2, 1)]
    [InlineData(new[] { 250, 250 }, false, true, false, 0, 0)]
    [InlineData(new[] { 200, 200 }, true, false, false, 0, 0)]
    public void Switch_taps_toggle_the_rows_and_three_quick_ones_close_the_console_for_the_next_start(
        int[] gaps, bool locked, bool closed, bool rowsShown, int click, int stored)
    {
        // Starts at 1, so a stored 0 at the end proves that the closing taps wrote it.
        w.Preferences.SetInt(SDKGaming.LogOpenKey, 1);
        var console = w.Open();
        console.isLockView = locked;
        Assert.False(console.logRoot!.ActiveSelf);

        CanvasTaps.Tap(console.switchBtn!);
        Assert.True(console.logRoot.ActiveSelf);
        foreach (var gap in gaps)
        {
            // The clock moves before the tap, so the gap the console measures is exactly this
            // value.
            w.Clock.UtcNow += TimeSpan.FromMilliseconds(gap);
            CanvasTaps.Tap(console.switchBtn!);
        }
        // Lets a requested close take effect before the view is looked up.
        w.Host.Step();

        Assert.Equal(closed, OvLog.Instance is null);
        Assert.Equal(!closed, SDKViewManager.Instance.GetView(SceneType.Log) is not null);
        if (!closed)
        {
            Assert.Equal(rowsShown, console.logRoot.ActiveSelf);
            Assert.Equal(click, console.click);
        }
        Assert.Equal(stored, w.Preferences.GetInt(SDKGaming.LogOpenKey, 0));
    }

    [Fact]
    public void Messages_show_as_time_stamped_rows_coloured_by_kind_and_only_errors_keep_their_stack()
    {
        var console = w.Open();
        // Set after opening, so the stamp in the row shows the time of the message and not that of
        // the console's start.
        w.Clock.UtcNow = new DateTimeOffset(2026, 12, 30, 10, 15, 30, TimeSpan.Zero);
        Log.Info("plain");
        Log.Warning("careful");
        Log.Error("broken");
        Log.Exception(new InvalidOperationException("boom"));

        var records = OvSdkSession.logList;
        Assert.Equal([SdkLogType.Log, SdkLogType.Warning, SdkLogType.Error, SdkLogType.Exception], records.Select(r => r.type));
        Assert.Equal("", records[0].stackTrace);
        Assert.Equal("", records[1].stackTrace);
        // The stack text itself depends on the runtime, so the test asks only that there is one.
        Assert.NotEqual("", records[2].stackTrace);
        Assert.Contains("boom", records[3].stackTrace, StringComparison.Ordinal);
        Assert.Equal([Color.White, Color.Yellow, Color.Red, Color.Red], console.logList.Select(l => l.text!.Color));
        Assert.Equal("2026-12-30 10:15:30 plain", RowText(console.logList[0]));
        // The newest row must be the last child, which puts it at the bottom of the list.
        Assert.Equal(console.textParent!.ChildCount - 1, console.logList[^1].obj.Transform.GetSiblingIndex());
    }

    [Fact]
    public void A_chatty_log_keeps_the_newest_records_and_reuses_the_oldest_rows()
    {
        var console = w.Open();
        for (var i = 1; i <= 1005; i++) Log.Info("m" + i);

        var records = OvSdkSession.logList;
        // From m5 to m1005 there are 1001 records, one more than maxLogs; the first four of the
        // 1005 messages have been dropped.
        Assert.Equal(OvSdkSession.maxLogs + 1, records.Count);
        Assert.Equal("m5", records[0].message);
        Assert.Equal("m1005", records[^1].message);
        Assert.Equal(records.Count, console.logList.Count);
        // Row and record must match index by index, also after old rows have been given new
        // messages.
        Assert.Equal(records, console.logList.Select(l => l.log));
        Assert.EndsWith(" m5", RowText(console.logList[0]), StringComparison.Ordinal);
        // The child count equals the record count, so recycling leaves no spare row objects
        // behind.
        Assert.Equal(records.Count, console.textParent!.ChildCount);
    }

    [Fact]
    public void What_the_console_logs_while_it_captures_does_not_feed_back_into_it()
    {
        var console = w.Open();
        // Added to the row template, so making a row writes a message in the middle of capturing
        // another one. Without a guard, that message would become a record and ask for a row of
        // its own.
        console.logTxtObj!.AddComponent<LogsWhenWoken>();
        Log.Info("one");
        Log.Info("two");
        Assert.Equal(["one", "two"], OvSdkSession.logList.Select(r => r.message));
        Assert.Equal(2, console.logList.Count);
    }

    [Fact]
    public void Messages_logged_while_there_is_no_console_are_not_captured()
    {
        Log.Info("before");
        var console = w.Open();
        Log.Info("during");
        console.Destroy();
        // The frame completes the removal, after which "after" must no longer be captured.
        w.Host.Step();
        Log.Info("after");
        Assert.Equal(["during"], OvSdkSession.logList.Select(r => r.message));
    }

    [Fact]
    public void Clear_empties_the_records_and_the_rows_and_the_copy_is_then_empty()
    {
        var console = w.Open();
        Log.Info("a");
        Log.Info("b");
        CanvasTaps.Tap(console.copyBtn!);
        // The copy holds bare messages, one per line with a closing line break, without the time
        // stamps the rows show.
        Assert.Equal("a\nb\n", w.Bridge.Of(nameof(SDKBridge.CopyToClipboard)).Last()[0]);

        CanvasTaps.Tap(console.clearBtn!);
        // Row objects leave their parent by the end of this frame; the child count is checked
        // after it.
        w.Host.Step();
        Assert.Empty(OvSdkSession.logList);
        Assert.Empty(console.logList);
        Assert.Equal(0, console.textParent!.ChildCount);
        CanvasTaps.Tap(console.copyBtn!);
        // Copying an empty log still calls the bridge, with an empty text.
        Assert.Equal("", w.Bridge.Of(nameof(SDKBridge.CopyToClipboard)).Last()[0]);
    }

    [Fact]
    public void The_bar_buttons_copy_the_log_and_the_configuration_and_open_the_mediation_debugger()
    {
        var console = w.Open();
        Log.Info("hello");
        CanvasTaps.Tap(console.copyBtn!);
        CanvasTaps.Tap(console.configCopyBtn!);
        CanvasTaps.Tap(console.showAdDebugBtn!);
        // Copies are listed in call order: the log first, then the configuration.
        var copies = w.Bridge.Of(nameof(SDKBridge.CopyToClipboard)).Select(a => a[0]).ToList();
        Assert.Equal("hello\n", copies[0]);
        Assert.Equal(console.configText!.Value, copies[1]);
        Assert.Equal(1, w.Bridge.Count(nameof(SDKBridge.ShowMediationDebugger)));
    }

    [Fact]
    public void The_rows_follow_the_newest_message_until_the_reader_scrolls_up_and_again_once_back_at_the_bottom()
    {
        var console = w.Open();
        // The rows start hidden, so they are switched on before scrolling is tested.
        CanvasTaps.Tap(console.switchBtn!);
        var scroll = console.textParent!.Parent!.GameObject.GetComponent<ScrollRect>()!;
        // Writes a batch and then steps two frames, so the position is read after the console has
        // had time to react to the new rows.
        void Write(int count)
        {
            for (var i = 0; i < count; i++) Log.Info("line " + i);
            w.Host.Step();
            w.Host.Step();
        }

        Write(120);
        // A normalized position of 0 is the bottom and 1 the top.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        // Acts as the reader scrolling up; the step lets the console notice it before new lines
        // arrive.
        scroll.VerticalNormalizedPosition = 1f;
        w.Host.Step();
        Write(20);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // Back at the bottom, following must resume, so the next batch ends at 0 again.
        scroll.VerticalNormalizedPosition = 0f;
        w.Host.Step();
        Write(20);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_root_object_opens_the_console_at_start_when_the_stored_switch_is_on()
    {
        // Stored before the root object is created, because it is consulted at start.
        w.Preferences.SetInt(SDKGaming.LogOpenKey, 1);
        SdkRootSetup.Install();
        SDKGaming.Create();
        w.Host.Step();
        Assert.True(SDKViewManager.Instance.IsShowing(SceneType.Log));
        Assert.NotNull(OvLog.Instance);
    }

    /// <summary>A row part that writes to the log as soon as a row is made from the template.</summary>
    private sealed class LogsWhenWoken : Component
    {
        /// <summary>
        /// Awake runs when a row copied from the template comes to life, which is while the console
        /// is still handling the message.
        /// </summary>
        protected override void Awake() => Log.Info("row made");
    }
}
