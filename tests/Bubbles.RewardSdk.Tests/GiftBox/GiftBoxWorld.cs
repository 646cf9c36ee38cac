/*
 * Builds the surroundings for gift-box view tests: an SDK world, the four box templates and a
 * FakeGiftBoxHost in the place of the controllers. Tests open a view with Open, act through Tap,
 * Run or the callbacks held by Fake, and read the outcome from Fake.Journal and Views. Host,
 * configuration and view manager are reached through static members, so the constructor sets them
 * up before a view can open, and a test should dispose its world when it ends.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Events;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Tests.GiftBox;

/// <summary>An SDK world with the gift-box templates configured and a recording host behind the views.</summary>
internal sealed class GiftBoxWorld : IDisposable
{
    public GiftBoxWorld()
    {
        Sdk = new SdkWorld();
        GiftBoxTemplates.Register();
        // Fake is created by its property initializer, which runs before this body, so it is ready
        // to be installed here.
        GiftBoxHost.Current = Fake;
        // Carries the view manager's own root name, so the name must come from that constant.
        Root = new GameObject(SDKViewManager.UIRootName);
        SDKResConfig.Use(new SDKResConfig
        {
            uiConfig =
            [
                new SDKUIConfig { type = SceneType.FloatBox, view = GiftBoxTemplates.FloatBoxView, sortingOrder = 100 },
                new SDKUIConfig { type = SceneType.BubbleBox, view = GiftBoxTemplates.BubbleBoxView, sortingOrder = 100 },
                new SDKUIConfig { type = SceneType.PopupBox, view = GiftBoxTemplates.PopupBoxView, sortingOrder = 110 },
                new SDKUIConfig { type = SceneType.OfflineBox, view = GiftBoxTemplates.OfflineBoxView, sortingOrder = 110 },
            ],
        });
        Sdk.Host.Step();
    }

    public SdkWorld Sdk { get; }
    public FakeGiftBoxHost Fake { get; } = new();
    public GameObject Root { get; }
    public SDKViewManager Views => SDKViewManager.Instance;

    /// <summary>
    /// Opens the view without data and steps one frame before fetching it. A view that did not open
    /// or has no T makes this throw, so the caller does not go on with null.
    /// </summary>
    public T Open<T>(SceneType type) where T : OvView
    {
        Views.OpenView(type, null);
        Sdk.Host.Step();
        return Views.GetView(type)!.GetComponent<T>()!;
    }

    public void Run(double seconds) => Sdk.Host.RunSeconds(seconds);

    /// <summary>A finger on the object, where it is on screen now.</summary>
    public void Tap(Component target)
    {
        // The position is read at the time of the call, so a moving box is hit where it is now.
        var canvas = target.GameObject.GetComponentInParent<Canvas>()!.RootCanvas;
        var at = canvas.Transform.InverseTransformPoint(target.Transform.Position);
        EventSystem.Current.Tap(new Vector2(at.X, at.Y));
    }

    public static void Broadcast(string message) => EventCenter.Instance.Broadcast(message);

    public void Dispose()
    {
        Sdk.Dispose();
    }
}
