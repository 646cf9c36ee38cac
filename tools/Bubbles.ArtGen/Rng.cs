namespace Bubbles.ArtGen;

/// <summary>A small seeded generator (xorshift64*), so every run draws the same art and noise.</summary>
internal sealed class Rng(ulong seed)
{
    private ulong _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    public ulong NextULong()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 2685821657736338717UL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public float Range(float lo, float hi) => lo + (float)(NextDouble() * (hi - lo));

    public static ulong Hash(string text)
    {
        ulong h = 1469598103934665603UL;
        foreach (char c in text)
        {
            h = (h ^ c) * 1099511628211UL;
        }
        return h;
    }
}
