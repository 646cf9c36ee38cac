/*
 * Checks how SDKGaming routes host answers and what it does as the root object of the world.
 * bindCallBack hands out an id, and SDKCallBack takes a message that starts with that id and
 * passes the rest to the matching callback. Other tests cover the answer log, the stored start and
 * pause times, and the hooks run by the root. The constructor makes the fixture with a manual
 * clock before installing the root, because the start time is written from that clock.
 */
using Bubbles.Engine.Logging;
using Bubbles.Platform.Bridge;

namespace Bubbles.Platform.Tests;

public sealed class CallbackRouterTests : IDisposable
{
    /// <summary>
    /// At 07:00 UTC with the eight-hour offset below, local time is 15:00, which is the time the
    /// stored values are checked against.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 12, 30, 7, 0, 0, TimeSpan.Zero);
    private readonly ManualClock clock = new(Start, TimeSpan.FromHours(8));
    private readonly PlatformFixture f;
    private readonly SDKGaming root;

    public CallbackRouterTests()
    {
        f = new PlatformFixture(clock);
        root = f.InstallRoot(new SDKBridgeEditor());
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void Ids_count_up_from_one_and_each_answer_reaches_only_its_own_callback_however_often_it_comes()
    {
        var first = new List<string>();
        var second = new List<string>();
        var a = root.bindCallBack(first.Add);
        var b = root.bindCallBack(second.Add);
        Assert.Equal(("1", "2"), (a, b));

        root.SDKCallBack("2|1|{\"x\":1}");
        // An answer does not unbind its callback: the repeated close is delivered twice, and both
        // callbacks are still counted at the end. An ad depends on this, as it sends several
        // events under one id.
        root.SDKCallBack("2|close");
        root.SDKCallBack("2|close");
        root.SDKCallBack("1|0");

        Assert.Equal(["0"], first);
        Assert.Equal(["1|{\"x\":1}", "close", "close"], second);
        Assert.Equal(2, root.CallbackCount);
    }

    /// <summary>
    /// Fields are separated by "|". A bare id gives an empty payload, "1||" gives two empty fields
    /// joined again as "|", and a fourth field after the id is dropped.
    /// </summary>
    [Theory]
    [InlineData("1", "")]
    [InlineData("1|0", "0")]
    [InlineData("1|1|{\"a\":2}", "1|{\"a\":2}")]
    [InlineData("1|1|{\"a\":2}|token", "1|{\"a\":2}|token")]
    [InlineData("1|1|{\"a\":2}|token|dropped", "1|{\"a\":2}|token")]
    [InlineData("1||", "|")]
    public void The_payload_is_up_to_three_fields_after_the_id(string message, string payload)
    {
        var got = new List<string>();
        root.bindCallBack(got.Add);
        root.SDKCallBack(message);
        Assert.Equal([payload], got);
    }

    [Fact]
    public void An_answer_for_an_id_never_handed_out_is_logged_and_calls_nothing()
    {
        var got = new List<string>();
        root.bindCallBack(got.Add);
        root.SDKCallBack("7|1|{}");
        Assert.Empty(got);
        Assert.Equal(1, f.Logs.Count(LogLevel.Error, "not find call-> 7"));
    }

    [Fact]
    public void The_answer_log_hides_the_authorization_and_the_access_token()
    {
        root.bindCallBack(_ => { });
        // The token appears both inside the JSON and as the last field, and must be hidden in both
        // places. The next message is cut short, so hiding cannot rely on the JSON being readable.
        root.SDKCallBack("1|1|{\"accountDto\":{\"accessToken\":\"tok-secret\",\"deviceId\":\"dev-9\",\"userId\":5}}|tok-secret");
        root.SDKCallBack("1|1|{\"accessToken\":\"tok-broken\",");
        var lines = f.Logs.Entries.Where(e => e.Message.StartsWith("Sdk回调=", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.DoesNotContain("tok-", l));
        Assert.DoesNotContain("dev-9", lines[0]);
        Assert.Contains("\"userId\":5", lines[0]);
    }

    [Fact]
    public void The_start_time_is_written_once_and_pausing_writes_only_the_pause_time()
    {
        Assert.Equal(SDKGaming.FormatLocalTime(new DateTime(2026, 12, 30, 15, 0, 0)), f.Preferences.GetString(SDKGaming.GameStartTimeKey));
        Assert.True(SDKGaming.TryParseLocalTime(f.Preferences.GetString(SDKGaming.GameStartTimeKey), out var parsed));
        Assert.Equal(new DateTime(2026, 12, 30, 15, 0, 0), parsed);

        // The pause at 07:05 UTC is stored as 15:05. Resuming at 07:09 must change neither stored
        // time.
        clock.UtcNow = Start.AddMinutes(5);
        f.World.NotifyPause(true);
        clock.UtcNow = Start.AddMinutes(9);
        f.World.NotifyPause(false);

        Assert.Equal(SDKGaming.FormatLocalTime(new DateTime(2026, 12, 30, 15, 5, 0)), f.Preferences.GetString(SDKGaming.GamePauseTimeKey));
        Assert.Equal(SDKGaming.FormatLocalTime(new DateTime(2026, 12, 30, 15, 0, 0)), f.Preferences.GetString(SDKGaming.GameStartTimeKey));
        Assert.Equal(1, f.Logs.Count(LogLevel.Info, "the app pause status:True"));
        Assert.Equal(1, f.Logs.Count(LogLevel.Info, "the app pause status:False"));
    }

    [Fact]
    public void The_root_opens_the_log_view_when_the_preference_says_so_and_ticks_the_sdk_timers()
    {
        // The preference and the hooks are set before Create, so the root made there finds them.
        // The view opens once, however many frames follow.
        f.Preferences.SetInt(SDKGaming.LogOpenKey, 1);
        var opened = 0;
        var ticks = 0;
        SdkRootHooks.ShowLogView = () => opened++;
        SdkRootHooks.TickTimers = () => ticks++;
        SDKGaming.Create();
        f.Host.RunFrames(3);
        Assert.Equal(1, opened);
        Assert.True(ticks >= 3);
    }
}
