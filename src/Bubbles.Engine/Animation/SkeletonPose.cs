using System.Numerics;
using Bubbles.Engine.Mathematics;

namespace Bubbles.Engine.Animation;

/// <summary>
/// What an animation writes to. Each call sets a part's channel relative to its setup pose, blended with
/// what lower tracks or the animation being mixed out left there by the current weight.
/// </summary>
public sealed class SkeletonPose
{
    private readonly SkeletonPart[] _parts;

    internal SkeletonPose(SkeletonPart[] parts) => _parts = parts;

    /// <summary>1 for a fully applied animation; less while it mixes in.</summary>
    public float Weight { get; internal set; } = 1f;

    public IReadOnlyList<SkeletonPart> Parts => _parts;

    /// <summary>The part of that name; parts are few, so a scan is cheapest.</summary>
    public SkeletonPart? Part(string name)
    {
        foreach (var p in _parts)
            if (p.Name == name) return p;
        return null;
    }

    public SkeletonPart Part(int index) => _parts[index];

    /// <summary>Moves the part to its setup position plus an offset.</summary>
    public void Offset(SkeletonPart part, Vector2 offset) =>
        part.Position = Vector2.Lerp(part.Position, part.SetupPosition + offset, Weight);

    /// <summary>Turns the part by degrees from its setup rotation.</summary>
    public void Turn(SkeletonPart part, float degrees) =>
        part.Rotation = MathUtil.LerpUnclamped(part.Rotation, part.SetupRotation + degrees, Weight);

    /// <summary>Scales the part by factors of its setup scale.</summary>
    public void Scale(SkeletonPart part, Vector2 factor) =>
        part.Scale = Vector2.Lerp(part.Scale, part.SetupScale * factor, Weight);

    public void Scale(SkeletonPart part, float factor) => Scale(part, new Vector2(factor));

    public void Alpha(SkeletonPart part, float alpha) =>
        part.Color = part.Color with { A = MathUtil.LerpUnclamped(part.Color.A, part.SetupColor.A * Math.Clamp(alpha, 0f, 1f), Weight) };

    public void Tint(SkeletonPart part, Color color) => part.Color = Color.Lerp(part.Color, color, Weight);

    /// <summary>Shows one of the part's frames; a switch, so it takes effect once the weight passes half.</summary>
    public void Frame(SkeletonPart part, int index)
    {
        if (Weight < 0.5f || part.Frames.Length == 0) return;
        part.Sprite = part.Frames[Math.Clamp(index, 0, part.Frames.Length - 1)];
    }

    /// <summary>Shows a frame by flip-book time: frames per second, looping or holding the last.</summary>
    public void FlipBook(SkeletonPart part, float time, float framesPerSecond, bool loop)
    {
        if (part.Frames.Length == 0) return;
        var i = (int)MathF.Floor(time * framesPerSecond);
        Frame(part, loop ? ((i % part.Frames.Length) + part.Frames.Length) % part.Frames.Length : i);
    }

    public void Sprite(SkeletonPart part, string sprite)
    {
        if (Weight >= 0.5f) part.Sprite = sprite;
    }

    public void Show(SkeletonPart part, bool visible)
    {
        if (Weight >= 0.5f) part.Visible = visible;
    }
}
