/*
 * Passes every request on to a seeded source, so a test gets the same numbers on each run, and
 * records the whole-number ranges in call order before drawing. Float ranges and NextDouble are
 * passed on without a record.
 */
using Bubbles.Engine.Chance;

namespace Bubbles.Rewards.Tests.CashOut;

/// <summary>A seeded source that logs every whole-number range it was asked for.</summary>
internal sealed class ScriptedRandom(int seed) : IRandomSource
{
    private readonly SystemRandomSource inner = new(seed);

    public List<(int Min, int Max)> Ranges { get; } = [];

    public int Range(int minInclusive, int maxExclusive)
    {
        Ranges.Add((minInclusive, maxExclusive));
        return inner.Range(minInclusive, maxExclusive);
    }

    public float Range(float minInclusive, float maxInclusive) => inner.Range(minInclusive, maxInclusive);

    public double NextDouble() => inner.NextDouble();
}
