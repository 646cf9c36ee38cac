namespace Bubbles.Engine.UI;

public enum ImageType
{
    Simple,

    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a share of the picture shows (<see cref="Image.FillAmount"/>).</summary>
    Filled,
}
