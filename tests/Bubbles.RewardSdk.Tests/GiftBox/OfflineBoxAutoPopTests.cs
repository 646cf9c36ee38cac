using Bubbles.Engine.Core;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.GiftBox;

namespace Bubbles.RewardSdk.Tests.GiftBox;

/// <summary>The after-login pop-up keeps whatever opened the sign-in before it, however often the boxes are installed.</summary>
public sealed class OfflineBoxAutoPopTests : IDisposable
{
    // The pop-up lives in the world's context, so the next world starts without it.
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    private sealed class SignInProbe : IAutoPopScenes
    {
        public int SignIns { get; private set; }
        public int Offline { get; private set; }

        public void OpenOfflineBoxDirect() => Offline++;

        public void OpenSignInDirect() => SignIns++;
    }

    [Fact]
    public void Installing_twice_wraps_the_earlier_pop_up_once_and_passes_sign_in_through()
    {
        var probe = new SignInProbe();
        SdkGate.AutoPop = probe;

        GiftBoxSetup.Install();
        var first = SdkGate.AutoPop;
        GiftBoxSetup.Install();
        SdkGate.AutoPop.OpenSignInDirect();

        Assert.IsType<OfflineBoxAutoPop>(first);
        Assert.Same(first, SdkGate.AutoPop);
        Assert.Equal((1, 0), (probe.SignIns, probe.Offline));
    }
}
