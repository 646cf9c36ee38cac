/*
 * Prepares the reward SDK for scene tests by registering view templates and installing a resource
 * configuration that points scene types at them. UseTestViews first gives the listed scenes a
 * plain view, then lets the real templates take over their entries, and installs the result last.
 * AllOn supplies switches with the features it names set to 1.
 */
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Views;
using Bubbles.TestSupport.Views;

namespace Bubbles.TestSupport;

internal static class SceneTestSupport
{
    /// <summary>Plain test views for every scene a controller opens (and the loading view), unless real templates are given.</summary>
    public static void UseTestViews(params Bubbles.Engine.Core.Prefab[] real)
    {
        var scenes = new[] { SceneType.Turntable, SceneType.Slot, SceneType.ScratchCard, SceneType.OfflineBox, SceneType.PopupBox,
                             SceneType.SignIn, SceneType.BubbleBox, SceneType.FloatBox, SceneType.Settlement, SceneType.Loading, SceneType.Toast, SceneType.AdLoad };
        var config = new SDKResConfig();
        foreach (var scene in scenes)
        {
            var name = "Test" + scene + "View";
            SdkViewTemplates.Register(TestViews.Template<TestSceneView>(name));
            // The enum value is added to 100, so two scenes do not share a sorting order.
            config.uiConfig.Add(new SDKUIConfig { type = scene, view = name, sortingOrder = 100 + (int)scene });
        }
        foreach (var template in real)
        {
            SdkViewTemplates.Register(template);
            // An entry is found by view name or by the type TypeOf knows. A template matching
            // neither maps to None, which is not listed, and First throws.
            var entry = config.uiConfig.First(c => c.view == template.Name || c.type == TypeOf(template.Name));
            entry.view = template.Name;
        }
        SDKResConfig.Use(config);
    }

    private static SceneType TypeOf(string template) => template switch
    {
        "OvTurntableView" => SceneType.Turntable,
        "OvSettlementView" => SceneType.Settlement,
        _ => SceneType.None,
    };

    public static OvSceneSwitches AllOn() => new()
    {
        LuckyScratch = 1, Slot = 1, Checkin = 1, LuckyWheel = 1, Openbox__bubble = 1, Openbox__popup = 1,
        Openbox__offline = 1, Openbox__float = 1, Balance = 1, invitation = 1, Achievement = 1, daily_task = 1,
    };
}
