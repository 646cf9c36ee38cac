using SkiaSharp;

namespace Bubbles.ArtGen.Art;

internal static partial class SpriteCatalog
{
    private static void AddGuide(List<Sprite> list)
    {
    }
}
