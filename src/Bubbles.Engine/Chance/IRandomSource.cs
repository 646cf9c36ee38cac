namespace Bubbles.Engine.Chance;

/// <summary>The one source of chance the game uses, so tests can seed or script it.</summary>
public interface IRandomSource
{
    /// <summary>A whole number in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A number in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A number in [0, 1).</summary>
    double NextDouble();
}
