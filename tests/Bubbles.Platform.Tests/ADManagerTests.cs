/*
 * Tests the ad facade from both ends: the game opens ads and passes callbacks, and the platform
 * answers later with a text message such as "level_up#true". A recording platform takes the place
 * of the real one in most tests, so they play the answers themselves through VideoCallBack. One
 * test runs the whole path through the desktop host instead, where the answer comes from stepping
 * frames. The interface factory must be set before the facade is first used.
 */
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Data;
using Bubbles.HostStandIn;
using Bubbles.Platform.Host;
using Bubbles.Platform.Hx;

namespace Bubbles.Platform.Tests;

public sealed class ADManagerTests : IDisposable
{
    private readonly PlatformFixture f = new();
    private readonly RecordingAds platform = new();

    /// <summary>
    /// Field initialisers run before this body, so the fixture is already set up when the factory
    /// is put in.
    /// </summary>
    public ADManagerTests() => ADManager.InterfaceFactory = () => platform;

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_facade_is_made_once_on_an_object_named_after_it()
    {
        var manager = ADManager.Instance;
        Assert.Same(manager, ADManager.Instance);
        Assert.Equal("ADManager", manager.GameObject.Name);
        Assert.Same(platform, manager.Interface);
        // The creation message appears once although Instance was read twice.
        Assert.Equal(1, f.Logs.Count(LogLevel.Info, "Instance Name: ADManager"));
    }

    [Fact]
    public void Two_opens_before_the_answer_get_the_same_result_and_the_next_answer_calls_nobody()
    {
        var results = new List<string>();
        // The prefix shows which callback ran, and a boolean is written with a capital, hence
        // "aTrue".
        ADManager.Instance.OpenAd("level_up", r => results.Add("a" + r));
        ADManager.Instance.OpenAd("level_up", r => results.Add("b" + r));
        // Both opens reach the platform; they are not merged into one, though they share an
        // answer.
        Assert.Equal(["level_up", "level_up"], platform.Opened);

        ADManager.Instance.VideoCallBack("level_up#true");
        // The first answer has used up both callbacks, so this one adds nothing to the results.
        ADManager.Instance.VideoCallBack("level_up#false");
        Assert.Equal(["aTrue", "bTrue"], results);
        Assert.Equal(0, ADManager.Instance.PendingAdCount);
    }

    [Theory]
    [InlineData("ad#true", true)]
    [InlineData("ad#TRUE", true)]
    [InlineData("ad#False", false)]
    [InlineData("ad", false)]
    [InlineData("ad#yes", false)]
    [InlineData("ad#", false)]
    public void The_answer_is_read_as_a_boolean_in_any_letter_case_else_as_a_failure(string answer, bool expected)
    {
        // Starts as null, so the false cases also prove that the callback ran and was not merely
        // skipped.
        bool? got = null;
        ADManager.Instance.OpenAd("ad", r => got = r);
        ADManager.Instance.VideoCallBack(answer);
        Assert.Equal(expected, got);
    }

    [Fact]
    public void An_ad_that_is_not_ready_is_not_opened_and_its_callback_never_runs()
    {
        platform.Ready = false;
        var called = false;
        ADManager.Instance.OpenAd("ad", _ => called = true);
        // Even an answer that arrives finds no callback, because an ad that is not ready does not
        // register one.
        ADManager.Instance.VideoCallBack("ad#true");
        Assert.Empty(platform.Opened);
        Assert.False(called);
    }

    [Fact]
    public void A_callback_that_opens_the_same_ad_again_waits_for_the_next_answer()
    {
        var results = new List<bool>();
        ADManager.Instance.OpenAd("ad", r =>
        {
            results.Add(r);
            // Registers under the same name while the answer is being handed out. If it joined the
            // callbacks now being called, the first answer would give two results instead of one.
            ADManager.Instance.OpenAd("ad", results.Add);
        });
        ADManager.Instance.VideoCallBack("ad#true");
        Assert.Equal([true], results);
        ADManager.Instance.VideoCallBack("ad#false");
        Assert.Equal([true, false], results);
    }

    [Fact]
    public void Sound_messages_mute_and_restore_without_touching_waiting_ads()
    {
        var music = new GameObject("Music").AddComponent<AudioSource>();
        ADManager.Instance.OpenAd("ad", _ => { });
        // Sound messages come through the same entry as ad answers but carry no ad name, so the
        // open ad stays pending.
        ADManager.Instance.VideoCallBack("SoundMute");
        Assert.True(music.Mute);
        ADManager.Instance.VideoCallBack("SoundOpen");
        Assert.False(music.Mute);
        Assert.Equal(1, ADManager.Instance.PendingAdCount);
    }

    [Fact]
    public void Vibration_reaches_the_platform_only_while_the_switch_is_on()
    {
        // Switched off explicitly, so the test does not depend on the stored default.
        PlayerData.Instance.SetShockPlay(false);
        ADManager.Instance.vibrate();
        Assert.Equal(0, platform.Vibrations);
        PlayerData.Instance.SetShockPlay(true);
        ADManager.Instance.vibrate();
        Assert.Equal(1, platform.Vibrations);
    }

    [Fact]
    public void Registering_no_callback_is_an_error_and_clicks_reach_the_registered_listener()
    {
        var ex = Assert.Throws<ArgumentNullException>(() => ADManager.Instance.AddCallBackFun("ad", null!));
        // Compares a fragment, because the exception adds the parameter name to its message.
        Assert.Contains("AddCallBackFun callBackFun is null !", ex.Message);

        var clicked = new List<string>();
        // No listener is registered yet, and this click is not kept for one that comes later; only
        // "banner" falls between registering and unregistering.
        ADManager.Instance.AdClicked("ad");
        ADManager.Instance.RegisterAdClickedCallFun(clicked.Add);
        ADManager.Instance.AdClicked("banner");
        ADManager.Instance.UnRegisterAdClickedCallFun();
        ADManager.Instance.AdClicked("late");
        Assert.Equal(["banner"], clicked);
    }

    [Fact]
    public void Through_the_desktop_host_an_ad_is_watched_with_the_sound_off_and_answers_after_it()
    {
        // Takes the place of the recorder from the constructor, which would only note the ad and
        // never show an overlay.
        f.InstallDesktop();
        var music = new GameObject("Music").AddComponent<AudioSource>();
        bool? watched = null;
        Assert.True(ADManager.Instance.IsAdReady("level_up"));
        ADManager.Instance.OpenAd("level_up", r => watched = r);
        // OpenAd returns before the ad is over; the result comes from later frames.
        Assert.Null(watched);

        f.Host.Step();
        Assert.True(music.Mute);
        Assert.NotNull(f.World.Find(AdOverlay.ObjectName));
        // While one ad shows, another cannot be opened.
        Assert.False(ADManager.Instance.IsAdReady("level_up"));

        // Enough time for the ad to end, which delivers the result and gives the sound back.
        f.Host.RunSeconds(0.6);
        Assert.True(watched);
        Assert.False(music.Mute);
        Assert.Equal(50, ADManager.Instance.GetVideoLimitOpenNum());
    }

    [Fact]
    public void Without_a_host_activity_the_activity_wrapper_stops_with_its_error()
    {
        // Overrides the recorder; Instance has not been read yet in this test, so the facade gets
        // this wrapper.
        ADManager.InterfaceFactory = () => new ADInterfaceAndroid();
        var ex = Assert.Throws<InvalidOperationException>(() => ADManager.Instance.IsAdReady("ad"));
        Assert.Equal("AndroidManger curActivity is null !", ex.Message);
    }

    /// <summary>
    /// Notes calls and never answers by itself, which leaves the moment and the content of each
    /// answer to the test.
    /// </summary>
    private sealed class RecordingAds : ADInterface
    {
        public bool Ready { get; set; } = true;
        public List<string> Opened { get; } = [];
        public int Vibrations { get; private set; }

        public override bool IsAdReady(string adName) => Ready;
        public override void OpenAd(string adName) => Opened.Add(adName);
        public override void vibrate() => Vibrations++;
    }
}
