using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.Desktop.DevTools;

/// <summary>
/// Developer scene (--sdk-views-demo): the SDK's common views over a game background, one after the
/// other: a toast (0.3 s), the loading view (3 s), the ad-loading view (5 s), then the finger guide on a
/// button (7.5 s) whose tap shows a toast; and again every 12 s.
/// </summary>
public static class SdkViewsDemoScene
{
    public const float Cycle = 12f;

    public static void Build(World world)
    {
        World.Current = world;
        var canvas = Canvas.CreateRoot("UICanvas");
        var root = canvas.RectTransform;
        var bg = GameObject.Create<RectTransform>("bg", root).AddComponent<Image>();
        bg.Sprite = SpriteStore.Of(world).Get("bg_main");
        bg.RectTransform.StretchToParent();
        bg.RaycastTarget = false;

        var buttonImage = GameObject.Create<RectTransform>("PlayBtn", root).AddComponent<Image>();
        buttonImage.Sprite = SpriteStore.Of(world).Get("btn_green");
        buttonImage.Type = ImageType.Sliced;
        buttonImage.RectTransform.SizeDelta = new Vector2(300, 110);
        buttonImage.RectTransform.AnchoredPosition = new Vector2(120, -420);
        var button = buttonImage.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => OvToastView.Show("Success", false, 2f));

        _ = new GameObject(SDKViewManager.UIRootName);
        world.Timers.Every(Cycle, Cycle, () => Play(world, button), unscaled: true);
        Play(world, button);
    }

    private static void Play(World world, Button button)
    {
        var views = SDKViewManager.Instance;
        world.Timers.After(0.3f, OvToastView.ShowNetworkError, unscaled: true);
        world.Timers.After(3f, OvSDKCommon.ShowLoading, unscaled: true);
        world.Timers.After(5f, () =>
        {
            OvSDKCommon.HideLoading();
            views.OpenView(SceneType.AdLoad, null);
        }, unscaled: true);
        world.Timers.After(7.5f, () =>
        {
            views.HideView(SceneType.AdLoad);
            OvGuideView.ShowView()?.ShowButton(button);
        }, unscaled: true);
    }
}
