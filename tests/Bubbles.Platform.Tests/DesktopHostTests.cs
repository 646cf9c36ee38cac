/*
 * Checks the desktop host through the bridge when no reward server is configured, so logins and
 * coin queries fail while ads, sharing and language still work. An operation is called, its
 * callback stays silent, and frames are then run until the host answers. The ad tests also follow
 * the overlay and the muting that go with the events. The last two tests swap the host class for
 * one that throws or cannot be found, and check that callers still get a failure.
 */
using System.Globalization;
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.HostStandIn;
using Bubbles.Platform.Bridge;
using Bubbles.Platform.Host;

namespace Bubbles.Platform.Tests;

/// <summary>The host bridge against the desktop host without a reward server.</summary>
public sealed class DesktopHostTests : IDisposable
{
    private readonly PlatformFixture f = new();

    public DesktopHostTests() => f.InstallDesktop();

    public void Dispose() => f.Dispose();

    private static bool OverlayShows() => World.Current.Find(AdOverlay.ObjectName) is not null;

    [Fact]
    public void Answers_come_on_a_later_frame_never_inside_the_call()
    {
        var answers = new List<string>();
        SDKBridge.Instance.GetLanguagesAndCountry(answers.Add);
        SDKBridge.Instance.ReportEvent("level_start", new Dictionary<string, string> { ["level"] = "3" }, answers.Add);
        SDKBridge.Instance.SDKInit(answers.Add);
        Assert.Empty(answers);

        f.Host.Step();
        // The invariant culture has an empty name, and "en" is expected in that case. The answers
        // come in the order of the calls: language, event, login.
        var locale = CultureInfo.CurrentUICulture.Name;
        // No server: the login fails.
        Assert.Equal([locale.Length > 0 ? locale : "en", "1", "0"], answers);
        // The SDK logs the events it reports; the host answers without a second line.
        Assert.DoesNotContain(f.Logs, l => l.Message.Contains("level_start", StringComparison.Ordinal));
    }

    [Fact]
    public void Sharing_shows_the_share_sheet_with_the_text_and_invite_code_until_closed()
    {
        // Calls the host directly, with the arguments in the bridge's order: activity, share JSON,
        // callback id.
        f.Desktop!.CallStatic("share", f.Desktop.Activity,
            """{"ShareContent":"Pop bubbles with me","inviteCode":"EDUUW3UG"}""", "7");
        f.Host.Step();
        var sheet = f.World.FindObjectOfType<HostPageOverlay>();
        Assert.NotNull(sheet);
        Assert.Equal(DesktopHost.ShareTitle, sheet.Title);
        Assert.Contains("Pop bubbles with me", sheet.Body, StringComparison.Ordinal);
        Assert.Contains("Invite code: EDUUW3UG", sheet.Body, StringComparison.Ordinal);

        // The sheet closes on a tap, and the next frame removes it from the world.
        f.Tap(sheet.Transform.FindDeep("Close")!);
        f.Host.Step();
        Assert.Null(f.World.FindObjectOfType<HostPageOverlay>());
    }

    /// <summary>
    /// The rows are text that is not JSON, JSON that is not an object, and an object whose content
    /// is not a string. None may throw, and each leaves just the closing sentence.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"ShareContent":5}""")]
    public void A_share_setting_that_cannot_be_read_still_opens_the_sheet_with_the_offer_alone(string json) =>
        Assert.Equal("Here a phone's host offers the apps to send the invitation with.", DesktopHost.ShareSheetText(json));

    [Fact]
    public void A_rewarded_video_answers_each_event_under_one_id_while_the_game_is_silent_and_the_overlay_shows()
    {
        var music = new GameObject("Music").AddComponent<AudioSource>();
        var events = new List<string>();
        SDKBridge.Instance.PlayAd("Settlement", "0", "size_smart", events.Add);
        Assert.Empty(events);

        // The first frame starts the ad: both opening events arrive together, the overlay appears
        // and the music is muted.
        f.Host.Step();
        Assert.Equal(["loadShow", "willShow"], events);
        Assert.True(OverlayShows());
        Assert.True(music.Mute);

        // After 0.9 seconds the ad is still playing, and 0.2 seconds later it has ended. The
        // reward comes before the finish and the close, and the sound is back by then.
        f.Host.RunSeconds(0.9);
        Assert.Equal(2, events.Count);
        f.Host.RunSeconds(0.2);
        Assert.Equal(["loadShow", "willShow", "rewardFinish", "playFinish", "close"], events);
        Assert.False(music.Mute);
        // The overlay is checked one frame after the close, by which time it must be gone.
        f.Host.Step();
        Assert.False(OverlayShows());
        // Every event went through the one id the call registered.
        Assert.Equal(5, f.Logs.Count(LogLevel.Debug, "Sdk回调=1|"));
    }

    [Fact]
    public void An_interstitial_has_no_reward_and_a_second_ad_while_one_shows_fails()
    {
        var first = new List<string>();
        var second = new List<string>();
        SDKBridge.Instance.PlayAd("close_ad", "1", "size_smart", first.Add);
        f.Host.Step();
        // Asked for while the first ad is showing, this one is refused at once with loadFail, and
        // the first still runs to its normal end.
        SDKBridge.Instance.PlayAd("other", "0", "size_smart", second.Add);
        f.Host.Step();
        Assert.Equal(["loadFail"], second);

        f.Host.RunSeconds(0.6);
        // Type "1" sends no rewardFinish, unlike the rewarded video of type "0".
        Assert.Equal(["loadShow", "willShow", "playFinish", "close"], first);
    }

    [Fact]
    public void The_ad_ends_even_when_its_overlay_was_destroyed()
    {
        var events = new List<string>();
        SDKBridge.Instance.PlayAd("p", "0", "size_smart", events.Add);
        f.Host.Step();
        // The end of the ad must not hang on the overlay object. If it did, the caller would never
        // hear the close and IsShowing would stay true, so later ads would be refused.
        GameObject.Destroy(World.Current.Find(AdOverlay.ObjectName));
        f.Host.RunSeconds(1.1);
        Assert.Equal("close", events[^1]);
        Assert.False(f.Desktop!.Ads.IsShowing);
    }

    [Fact]
    public void Coin_queries_without_a_session_answer_failure()
    {
        var answers = new List<string>();
        SDKBridge.Instance.GetCoinConfigList(answers.Add);
        SDKBridge.Instance.AddUserScore("A", "10220", "add score", "1000", answers.Add);
        Assert.True(f.RunUntil(() => answers.Count == 2));
        Assert.Equal(["0", "0"], answers);
    }

    /// <summary>
    /// The failure word depends on the method: an ad caller expects an ad event, so it gets
    /// loadFail, while the others get "0".
    /// </summary>
    [Theory]
    [InlineData("getUserCoinInfo", "0")]
    [InlineData("playAd", "loadFail")]
    [InlineData("sdkInit", "0")]
    public void A_call_the_host_refuses_is_logged_and_answered_with_a_failure_on_a_later_frame(string method, string failure)
    {
        // Registered under the usual class name before the bridge is made, so the bridge's calls
        // reach this helper and throw.
        var helper = new RecordingHelper { Throw = new HostInteropException("device busy") };
        HostInterop.RegisterClass(HostClassNames.UtilsClassName, helper);
        var bridge = new SDKBridgeAndroid();
        var answers = new List<string>();
        switch (method)
        {
            case "getUserCoinInfo": bridge.GetUserCoinInfo("A", answers.Add); break;
            case "playAd": bridge.PlayAd("Slot", "0", "size_smart", answers.Add); break;
            default: bridge.SDKInit(answers.Add); break;
        }
        Assert.Empty(answers);
        // Extra frames are run to show that the failure is delivered once only.
        f.Host.RunFrames(3);
        Assert.Equal([failure], answers);
        Assert.Equal(1, f.Logs.Count(LogLevel.Warning, $"host call {method} failed: device busy"));
    }

    [Fact]
    public void Without_a_host_every_call_fails_and_those_that_wait_hear_it()
    {
        // Class names the host does not have: the bridge finds none of its classes.
        HostClassNames.UtilsClassName = "com.bubbles.host.Missing";
        HostClassNames.ActivityClassName = "com.bubbles.host.MissingActivity";
        var bridge = new SDKBridgeAndroid();
        var answers = new List<string>();
        bridge.SDKInit(answers.Add);
        // Takes no callback, so its failure shows only in the log. That is why two warnings are
        // expected but a single answer.
        bridge.OpenRateGuide();
        f.Host.RunFrames(2);
        Assert.Equal(["0"], answers);
        Assert.Equal(2, f.Logs.Count(LogLevel.Warning, "failed: host class not found"));
    }
}
