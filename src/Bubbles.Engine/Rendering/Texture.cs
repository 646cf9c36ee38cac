namespace Bubbles.Engine.Rendering;

/// <summary>A picture a raw image can show: a CPU texture or a render texture.</summary>
public abstract class Texture
{
    public abstract int Width { get; }
    public abstract int Height { get; }
}
