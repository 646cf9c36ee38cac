/*
 * Reduces a set of measurements to minimum, median, maximum and 95th percentile, and formats them
 * independently of the machine's culture. Of sorts a copy and takes both percentiles from it, and
 * an empty set gives NaN with a count of 0.
 */
using System.Globalization;

namespace Bubbles.Perf;

/// <summary>Order statistics of a sample.</summary>
internal readonly record struct Summary(double Min, double Median, double Max, double P95, int Count)
{
    public static Summary Of(IReadOnlyCollection<double> values)
    {
        if (values.Count == 0) return new Summary(double.NaN, double.NaN, double.NaN, double.NaN, 0);
        var sorted = values.Order().ToArray();
        return new Summary(sorted[0], Percentile(sorted, 0.5), sorted[^1], Percentile(sorted, 0.95), sorted.Length);
    }

    /// <summary>Linear interpolation between the closest ranks.</summary>
    public static double Percentile(double[] sorted, double p)
    {
        // For five values and p = 0.95 the rank is 3.8, so the result lies 0.8 of the way from
        // sorted[3] to sorted[4].
        var rank = p * (sorted.Length - 1);
        var lo = (int)Math.Floor(rank);
        // Clamped because p = 1, or a single value, puts lo on the last index.
        var hi = Math.Min(lo + 1, sorted.Length - 1);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }

    public string Format(string unit, string digits = "0") => string.Create(CultureInfo.InvariantCulture,
        $"min {Min.ToString(digits, CultureInfo.InvariantCulture)} {unit}, median {Median.ToString(digits, CultureInfo.InvariantCulture)} {unit}, max {Max.ToString(digits, CultureInfo.InvariantCulture)} {unit}");
}
