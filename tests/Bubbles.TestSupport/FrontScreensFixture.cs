using System.Numerics;
using Bubbles.Composition;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Resources;
using Bubbles.Play.Links;
using Bubbles.Play.MainPage;
using Bubbles.Play.Scene;
using Bubbles.Play.Startup;

namespace Bubbles.TestSupport;

/// <summary>The game scene started through its entry, with a login the test controls.</summary>
internal sealed class FrontScreensFixture : GameWorld
{
    public FrontScreensFixture(IStartupSdk sdk, IPreferences? prefs = null, ResourceStore? resources = null, bool entry = true)
        : base(prefs, random: new SystemRandomSource(3), resources: resources)
    {
        Install(startAtEntry: entry);
        // The test's login in place of the gate's; the entry asks for it on the first frame.
        LogoBox.Sdk = sdk;
    }

    public IPreferences Prefs => Preferences;

    public LogoBox Logo => World.FindObjectOfType<LogoBox>(includeInactive: true)!;
    public MainPageBox MainPage => World.FindObjectOfType<MainPageBox>(includeInactive: true)!;

    /// <summary>Runs until the main page is open; the seconds it took.</summary>
    public float RunUntilMainPage(float limit = 30f)
    {
        var start = World.Time.Time;
        Host.RunUntil(() => MainPage.GameObject.ActiveSelf, limit);
        return (float)(World.Time.Time - start);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
    }
}
