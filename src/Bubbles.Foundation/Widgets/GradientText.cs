using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;

namespace Bubbles.Foundation.Widgets;

/// <summary>Colours a text (or image) from bottom to top by the height of each vertex.</summary>
internal sealed class GradientText : Component, IMeshModifier
{
    public Color topColor { get; set; } = Color.White;
    public Color bottomColor { get; set; } = Color.Black;

    public void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled || mesh.VertexCount == 0) return;
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var y = mesh.GetPosition(v).Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        // All vertices at one height: the whole mesh takes the top colour.
        var span = high - low;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var t = span <= 0 ? 1f : (mesh.GetPosition(v).Y - low) / span;
            mesh.SetColor(v, Color.Lerp(bottomColor, topColor, t));
        }
    }
}
