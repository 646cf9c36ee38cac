/*
 * Starts the game scene the way the game does, through its entry component, while the test
 * supplies the login SDK, preferences and resources. The constructor puts the SDK in place before
 * the scene is built, and the test then steps the host until the screen it wants appears.
 * Localisation is a process-wide instance, so it is reset on both sides of a test.
 */
using System.Numerics;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Resources;
using Bubbles.Game.Composition;
using Bubbles.Game.Foundation.Localisation;
using Bubbles.Game.Game.Links;
using Bubbles.Game.Game.MainPage;
using Bubbles.Game.Game.Scene;
using Bubbles.Game.Game.Startup;

namespace Bubbles.Game.Tests.Game.Startup;

/// <summary>The game scene started through its entry, with a login the test controls.</summary>
public sealed class FrontScreensFixture : IDisposable
{
    public FrontScreensFixture(IStartupSdk sdk, IPreferences? prefs = null, ResourceStore? resources = null, bool entry = true)
    {
        // A language chosen by an earlier test would otherwise carry over into this scene.
        CountryLocalization.ResetInstance();
        Prefs = prefs ?? new MemoryPreferences();
        Host = new HeadlessHost(new World(Prefs, resources, random: new SystemRandomSource(3)), 1f / 60f);
        LogoBox.Sdk = sdk;
        Scene = GameScene.Build(Host.World);
        // Without the entry the scene is built but not started, for tests that drive the boxes
        // themselves.
        if (entry) Scene.Manager.GameObject.AddComponent<GameEntry>();
    }

    public HeadlessHost Host { get; }
    public GameScene Scene { get; }
    public IPreferences Prefs { get; }
    public World World => Host.World;

    /// <summary>
    /// Inactive objects are included, since a box can exist while it is closed.
    /// </summary>
    public LogoBox Logo => World.FindObjectOfType<LogoBox>(includeInactive: true)!;
    public MainPageBox MainPage => World.FindObjectOfType<MainPageBox>(includeInactive: true)!;

    public void Tap(Transform target)
    {
        var p = target.Position;
        EventSystem.Current.Tap(new Vector2(p.X, p.Y));
        Host.Step();
    }

    /// <summary>Runs until the main page is open; the seconds it took.</summary>
    public float RunUntilMainPage(float limit = 30f)
    {
        var start = World.Time.Time;
        Host.RunUntil(() => MainPage.GameObject.ActiveSelf, limit);
        // Measured in world time, so the result does not depend on how fast the machine runs the
        // frames.
        return (float)(World.Time.Time - start);
    }

    public void Dispose()
    {
        Host.Dispose();
        CountryLocalization.ResetInstance();
    }
}
