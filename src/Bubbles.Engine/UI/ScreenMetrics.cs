using System.Numerics;
using Bubbles.Engine.Input;
using Bubbles.Engine.Rendering;

namespace Bubbles.Engine.UI;

/// <summary>
/// The window in pixels (origin bottom-left, y up) and how the 750 x 1334 reference space is letterboxed
/// into it. Headless, the window is the reference size.
/// </summary>
public sealed class ScreenMetrics : IReferenceScreen
{
    public int Width { get; private set; } = (int)Canvas.ReferenceResolution.X;
    public int Height { get; private set; } = (int)Canvas.ReferenceResolution.Y;

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Cut-out insets; none on the desktop.</summary>
    public SafeAreaService Insets { get; set; } = new();

    /// <summary>The part of the window that is safe from cut-outs, in pixels; the whole window on the desktop.</summary>
    public Rect SafeArea => new(0, Insets.BottomInset, Width, MathF.Max(0, Height - Insets.TopInset - Insets.BottomInset));

    public ScreenMetrics() => Resize(Width, Height);

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Scale = MathF.Min(Width / Canvas.ReferenceResolution.X, Height / Canvas.ReferenceResolution.Y);
    }

    /// <summary>A window pixel (y up) to reference units.</summary>
    public Vector2 ScreenToReference(Vector2 screen) =>
        new((screen.X - Width * 0.5f) / Scale, (screen.Y - Height * 0.5f) / Scale);

    public Vector2 ReferenceToScreen(Vector2 reference) =>
        new(reference.X * Scale + Width * 0.5f, reference.Y * Scale + Height * 0.5f);
}
