/*
 * Builds tweens that read and write a component's colour or alpha through closures, with the
 * component set as the tween's target.
 */
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Tweening;

namespace Bubbles.Engine.UI;

/// <summary>Fades and colour changes of graphics and canvas groups as tweens targeted at the component.</summary>
public static class GraphicTweens
{
    /// <summary>
    /// Each step replaces only alpha in the current colour, so red, green and blue changed
    /// elsewhere during the fade are kept.
    /// </summary>
    public static Tweener<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, alpha, duration).SetTarget(graphic);

    /// <summary>
    /// Writes alpha too, so it competes with a FadeTo running on the same graphic.
    /// </summary>
    public static Tweener<Color> ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, color, duration).SetTarget(graphic);

    public static Tweener<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);
}
