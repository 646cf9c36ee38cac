using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.UI;

namespace Bubbles.TestSupport;

/// <summary>Taps a button where the player sees it, through the event system, whatever its canvas' world scale.</summary>
internal static class CanvasTaps
{
    public static void Tap(Component target)
    {
        var at = target.Transform.Position;
        var point = new Vector2(at.X, at.Y);
        var canvas = target.GameObject.GetComponentInParent<Canvas>();
        EventSystem.Current.Tap(canvas is null ? point : Vector2.Transform(point, canvas.WorldToCanvasMatrix));
    }
}
