using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Views;

namespace Bubbles.TestSupport.Views;

internal sealed class TestSceneView : OvView;

internal sealed class TestCommonView : OvCommonView;

internal sealed class TestExtendsView : OvExtendsView;

/// <summary>Templates built like the real ones: a 0.01-scale canvas named as a clone, with the view component.</summary>
internal static class TestViews
{
    public static Prefab Template<TView>(string name) where TView : Component, new() =>
        new(name, parent =>
        {
            var canvas = Canvas.CreateRoot(name + "(Clone)", 0.01f);
            canvas.Transform.SetParent(parent, false);
            canvas.GameObject.AddComponent<TView>();
            new GameObject("Content").Transform.SetParent(canvas.Transform, false);
            return canvas.GameObject;
        });
}
