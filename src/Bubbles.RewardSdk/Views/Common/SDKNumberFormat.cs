using System.Globalization;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>Amounts written short: up to four decimals below a thousand, then K, M, B, T, q and Q with up to two.</summary>
internal static class SDKNumberFormat
{
    private static readonly (double Below, double Divisor, string Suffix)[] Rows =
    [
        (1e6, 1e3, "K"),
        (1e9, 1e6, "M"),
        (1e12, 1e9, "B"),
        (1e15, 1e12, "T"),
        (1e18, 1e15, "q"),
    ];

    public static string FormatAmount(double value)
    {
        // Negative amounts (and NaN) take the first row, as the row is picked on the raw value.
        if (!(value >= 1000)) return value.ToString("0.####", CultureInfo.InvariantCulture);
        foreach (var (below, divisor, suffix) in Rows)
        {
            if (value < below) return Short(value / divisor, suffix);
        }
        return Short(value / 1e18, "Q");
    }

    private static string Short(double shown, string suffix) => shown.ToString("#.##", CultureInfo.InvariantCulture) + suffix;
}
