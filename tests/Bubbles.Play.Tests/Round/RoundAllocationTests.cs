using Bubbles.Composition;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Boxes;
using Bubbles.Play.Links;

namespace Bubbles.Play.Tests.Round;

public sealed class RoundAllocationTests
{
    [Fact]
    public void A_warm_round_frame_between_taps_allocates_nothing()
    {
        using var w = new GameWorld(random: new SystemRandomSource(5), frameSeconds: 1f / 120f);
        var host = w.Host;
        var scene = w.Install(startAtEntry: false).Scene;
        host.Step();
        scene.Manager.ShowBox(BoxType.GameUIBox);
        // Long enough for the floating decorations' pool to hold all it will ever hand out at once, and for
        // the gift buttons' first countdowns (each of their labels made once) to run out.
        host.RunSeconds(110);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(1200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
