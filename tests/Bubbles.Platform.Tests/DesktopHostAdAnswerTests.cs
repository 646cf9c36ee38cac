/*
 * Checks what a caller hears when the desktop host is set to fail its ads or to play them. The
 * first test listens to the raw events of SDKBridge, the second to the single result that
 * ADManager makes of them.
 */
using Bubbles.Engine.Core;
using Bubbles.HostStandIn;
using Bubbles.Platform.Bridge;
using Bubbles.Platform.Host;
using Bubbles.Platform.Hx;

namespace Bubbles.Platform.Tests;

/// <summary>The desktop host set to fail its ads the two ways a phone's host does.</summary>
public sealed class DesktopHostAdAnswerTests : IDisposable
{
    private readonly PlatformFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(HostAdAnswer.LoadFail, "0", "loadFail")]
    [InlineData(HostAdAnswer.LoadFail, "1", "loadFail")]
    [InlineData(HostAdAnswer.WillShowFail, "0", "loadShow willShowFail")]
    [InlineData(HostAdAnswer.WillShowFail, "1", "loadShow willShowFail")]
    [InlineData(HostAdAnswer.Play, "1", "loadShow willShow")]
    public void Ads_are_answered_as_the_setting_says_on_a_later_frame(HostAdAnswer setting, string adType, string expected)
    {
        // The ads outlast the one frame stepped below, so a playing ad has reported only its start
        // by then.
        f.InstallDesktop(new DesktopHostOptions { AdAnswer = setting, RewardedAdSeconds = 1f, InterstitialAdSeconds = 0.5f });
        var events = new List<string>();
        SDKBridge.Instance.PlayAd("Turntable", adType, "size_smart", events.Add);
        Assert.Empty(events);

        f.Host.Step();
        Assert.Equal(expected, string.Join(' ', events));
        // Only an ad that really plays puts up the overlay.
        Assert.Equal(setting == HostAdAnswer.Play, World.Current.Find(AdOverlay.ObjectName) is not null);
    }

    [Theory]
    [InlineData(HostAdAnswer.LoadFail, false)]
    [InlineData(HostAdAnswer.WillShowFail, false)]
    [InlineData(HostAdAnswer.Play, true)]
    public void The_games_own_ads_fail_the_same_way(HostAdAnswer setting, bool watched)
    {
        f.InstallDesktop(new DesktopHostOptions { AdAnswer = setting, InterstitialAdSeconds = 0.5f });
        var results = new List<bool>();
        ADManager.Instance.OpenAd("levelup", results.Add);
        // Longer than the half-second interstitial, so a playing ad has ended and reported true,
        // while either failure reports false.
        f.Host.RunSeconds(0.7);
        Assert.Equal([watched], results);
    }
}
