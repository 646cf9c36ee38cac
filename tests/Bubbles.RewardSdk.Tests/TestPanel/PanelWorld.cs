/*
 * Sets up a game world in which the developer panels can run against a scripted host. The
 * constructor points the bridge factory at the recorder, installs and creates the SDK root, builds
 * the panels on a fresh canvas and runs one frame. Tests then show a panel, inspect or answer the
 * calls on Bridge, and use LoginJson for the body of a login reply.
 */
using System.Diagnostics;
using Bubbles.Composition;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;
using Bubbles.Platform.Bridge;
using Bubbles.Play.Links;
using Bubbles.Play.MainPage;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.TestPanel;

namespace Bubbles.RewardSdk.Tests.TestPanel;

/// <summary>The SDK root object, the shipped SDK configuration, a recording bridge and both developer panels on a canvas.</summary>
internal sealed class PanelWorld : GameWorld
{
    public PanelWorld()
        : base(new MemoryPreferences())
    {
        // Set before the SDK root is created, so that anything resolving the bridge from then on
        // gets the recorder. The lambda returns the same instance each time.
        SDKBridge.Factory = () => Bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        // Routes the main page's withdraw link to the bridge, where it shows up as a recorded
        // OpenWithdraw call.
        MainPageLinks.OpenWithdrawPage = static (type, callback) => SDKBridge.Instance.OpenWithdraw(type, callback);
        var canvas = Canvas.CreateRoot("UICanvas");
        Panels = TestPanels.Build(canvas.Transform);
        Host.Step();
    }

    public PanelBridge Bridge { get; } = new();
    public TestPanels Panels { get; }
    public ADController Controller => Panels.Controller;
    public JudgePanel Judge => Panels.Judge;

    /// <summary>Shows the test panel and lets it start.</summary>
    public ADController ShowController()
    {
        TestPanels.Show(Controller);
        Host.Step();
        return Controller;
    }

    /// <summary>
    /// Gives only the JSON; callers put the "1|" in front. The fixed switches 1, 0 and 2 cover
    /// three different toggle values in one login.
    /// </summary>
    public static string LoginJson(int balance = 1, int achievement = 1, bool mstatus = true, int checkin = 0) =>
        SdkJson.Serialize(new OvLoginInfo
        {
            accountDto = new OvAccount { userId = 42, countryCode = "ID", ctime = "2026-12-01 09:30:00", accessToken = "t" },
            configDto = new OvServerConfig
            {
                mstatus = mstatus,
                gameScenesMap = new OvSceneSwitches { Balance = balance, Achievement = achievement, Checkin = checkin, Slot = 1, LuckyWheel = 0, LuckyScratch = 2 },
            },
        });
}
