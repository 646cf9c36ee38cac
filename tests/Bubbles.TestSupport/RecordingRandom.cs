/*
 * Wraps a seeded generator, so runs with one seed repeat the same values, and notes the bounds of
 * a range request before passing it on.
 */
using Bubbles.Engine.Chance;

namespace Bubbles.TestSupport;

/// <summary>A seeded source that remembers the last range it was asked for.</summary>
internal sealed class RecordingRandom(int seed) : IRandomSource
{
    private readonly SystemRandomSource inner = new(seed);

    public (double Min, double Max)? LastRange { get; private set; }

    public int Range(int minInclusive, int maxExclusive)
    {
        LastRange = (minInclusive, maxExclusive);
        return inner.Range(minInclusive, maxExclusive);
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        LastRange = (minInclusive, maxInclusive);
        return inner.Range(minInclusive, maxInclusive);
    }

    /// <summary>
    /// Leaves LastRange as it was, because no bounds are asked for.
    /// </summary>
    public double NextDouble() => inner.NextDouble();
}
