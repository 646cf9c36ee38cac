using System.Globalization;

namespace Bubbles.Play.MainPage;

/// <summary>
/// Short text of a cash amount: up to four decimals below a thousand, else up to two decimals with K, M,
/// B, T, q or Q. The row is chosen before rounding, so 999,999 is written 1000K; negative amounts are
/// always written in full.
/// </summary>
internal static class AmountText
{
    private static readonly (double Below, double Unit, string Suffix)[] Rows =
    [
        (1e6, 1e3, "K"),
        (1e9, 1e6, "M"),
        (1e12, 1e9, "B"),
        (1e15, 1e12, "T"),
        (1e18, 1e15, "q"),
    ];

    public static string Format(double value)
    {
        if (double.IsNaN(value)) return "0";
        if (value < 1000) return Math.Round(value, 4, MidpointRounding.AwayFromZero).ToString("0.####", CultureInfo.InvariantCulture);
        foreach (var (below, unit, suffix) in Rows)
            if (value < below) return Short(value / unit) + suffix;
        return Short(value / 1e18) + "Q";
    }

    private static string Short(double v) => Math.Round(v, 2, MidpointRounding.AwayFromZero).ToString("0.##", CultureInfo.InvariantCulture);
}
