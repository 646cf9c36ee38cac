/*
 * Draws each number from one private generator, so every draw advances the sequence and a seeded
 * run repeats only when the same calls come in the same order.
 */
namespace Bubbles.Engine.Chance;

/// <summary>Random source over <see cref="System.Random"/>; seeded for reproducible runs.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random _random;

    public SystemRandomSource() => _random = new Random();

    public SystemRandomSource(int seed) => _random = new Random(seed);

    /// <summary>
    /// Equal or reversed bounds return the minimum without using a draw.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    public double NextDouble() => _random.NextDouble();
}
