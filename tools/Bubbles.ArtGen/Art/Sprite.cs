using SkiaSharp;

namespace Bubbles.ArtGen.Art;

/// <summary>
/// One generated picture. Name is the sprite name the game looks up (the file stem); Folder only groups files.
/// Border holds nine-slice insets (left, top, right, bottom) for stretchable art; Ids lists the bubble or
/// block identifiers that use the sprite.
/// </summary>
internal sealed record Sprite(string Name, string Folder, int W, int H, string What, Action<SKCanvas> Draw)
{
    public int[]? Border { get; init; }

    public int[]? Ids { get; init; }

    public string File => Folder.Length == 0 ? Name + ".png" : Folder + "/" + Name + ".png";
}
