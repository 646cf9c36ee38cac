namespace Bubbles.Engine.Rendering;

/// <summary>
/// An off-screen picture that a root canvas draws into (the canvas' <c>TargetTexture</c>) and
/// that a raw image can show. The backend owns the GPU side; <see cref="Release"/> frees it.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public override int Width { get; }
    public override int Height { get; }

    /// <summary>Cleared to transparent before the canvas draws into it each frame.</summary>
    public bool ClearEveryFrame { get; set; } = true;

    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;
}
