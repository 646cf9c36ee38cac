namespace Bubbles.ArtGen.Audio;

internal static class SoundCatalog
{
    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        yield break;
    }
}
