using System.Globalization;

namespace Bubbles.Foundation.Tables;

/// <summary>
/// The short text of an amount, one rule for the reward views and the main page's balance: up to four
/// decimals below a thousand, else up to two with K, M, B, T, q or Q. The row is chosen on the raw value
/// (so 999,999 is written 1000K, and a negative amount always in full), then the shown value is rounded
/// half away from zero as it reads in decimal (2.675 gives 2.68). What is not a finite number is written 0.
/// </summary>
public static class AmountFormat
{
    private static readonly (double Below, double Divisor, string Suffix)[] Rows =
    [
        (1e3, 1, ""),
        (1e6, 1e3, "K"),
        (1e9, 1e6, "M"),
        (1e12, 1e9, "B"),
        (1e15, 1e12, "T"),
        (1e18, 1e15, "q"),
    ];

    public static string Short(double value)
    {
        if (!double.IsFinite(value)) return "0";
        foreach (var (below, divisor, suffix) in Rows)
        {
            if (value < below) return Rounded(value / divisor, suffix.Length == 0 ? 4 : 2) + suffix;
        }
        return Rounded(value / 1e18, 2) + "Q";
    }

    private static string Rounded(double shown, int decimals)
    {
        // Through decimal, whose conversion keeps the digits the value reads as; beyond its range the
        // fractional digits no longer matter.
        if (Math.Abs(shown) >= 1e27) return shown.ToString("0", CultureInfo.InvariantCulture);
        var rounded = Math.Round((decimal)shown, decimals, MidpointRounding.AwayFromZero);
        return rounded.ToString(decimals == 4 ? "0.####" : "0.##", CultureInfo.InvariantCulture);
    }
}
