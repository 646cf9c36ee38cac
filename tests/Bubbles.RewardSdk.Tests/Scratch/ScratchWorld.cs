using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Scratch;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Tests.Gate;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Tests.Scratch;

/// <summary>An SDK world with the scratch-card template configured, a scripted bridge and a steerable session.</summary>
internal sealed class ScratchWorld : IDisposable
{
    /// <summary>The front card's cover centre in canvas units, as the template lays it out.</summary>
    public static readonly Vector2 CoverCentre = new(0, -50 - 10 - 40);

    public ScratchWorld(FakeScratchSession? session = null)
    {
        Sdk = new SdkWorld();
        Session = session ?? new FakeScratchSession();
        SDKBridge.Factory = () => Bridge;
        new GameObject(SDKViewManager.UIRootName);
        ScratcherViewTemplate.Register();
        OvScratcherView.SessionSource = () => Session;
        SDKResConfig.Use(new SDKResConfig
        {
            uiConfig = [new SDKUIConfig { type = SceneType.ScratchCard, view = ScratcherViewTemplate.Name, sortingOrder = 110 }],
        });
    }

    public SdkWorld Sdk { get; }
    public FakeScratchSession Session { get; }
    public ScriptedBridge Bridge { get; } = new();
    public EventSystem Events => EventSystem.Current;

    public OvScratcherView Open()
    {
        SDKViewManager.Instance.OpenView(SceneType.ScratchCard, null);
        Step();
        return View!;
    }

    public OvScratcherView? View => SDKViewManager.Instance.GetView(SceneType.ScratchCard)?.GetComponent<OvScratcherView>();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Sdk.Host.Step();
    }

    public void RunSeconds(double seconds) => Sdk.Host.RunSeconds(seconds);

    /// <summary>Rubs the front cover row by row until it is fully cleared.</summary>
    public void RubAll()
    {
        for (var y = -190f; y <= 190f; y += 60f)
            Events.Drag(CoverCentre + new Vector2(-205, y), CoverCentre + new Vector2(205, y), steps: 24);
    }

    public void Dispose()
    {
        Sdk.Dispose();
    }
}
