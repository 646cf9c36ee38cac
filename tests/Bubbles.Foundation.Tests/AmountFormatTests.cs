/*
 * Pins the short text form of amounts through AmountFormat.Short, including its rounding and the
 * values at the edges. Each theory feeds doubles in and compares the exact string.
 */
using Bubbles.Foundation.Tables;

namespace Bubbles.Foundation.Tests;

public sealed class AmountFormatTests
{
    /// <summary>
    /// Below 1000 up to four decimals are kept; from 1000 on the value is divided by its row and
    /// keeps up to two, so 3.456e9 becomes 3.46B. The row is chosen before rounding: 999999 is
    /// 999.999K and rounds to 1000K, not 1M. Negative amounts get no suffix.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(0.5, "0.5")]
    [InlineData(12.34567, "12.3457")]
    [InlineData(2.00005, "2.0001")]
    [InlineData(999.99999, "1000")]
    [InlineData(1000.0, "1K")]
    [InlineData(1500.0, "1.5K")]
    [InlineData(999999.0, "1000K")]
    [InlineData(2500000.0, "2.5M")]
    [InlineData(3.456e9, "3.46B")]
    [InlineData(7e12, "7T")]
    [InlineData(1.5e15, "1.5q")]
    [InlineData(1.25e15, "1.25q")]
    [InlineData(2e18, "2Q")]
    [InlineData(-5000.0, "-5000")]
    public void Amounts_are_written_short_with_their_suffix(double value, string expected) =>
        Assert.Equal(expected, AmountFormat.Short(value));

    /// <summary>
    /// 1005 / 1000 is 1.005, whose nearest double lies slightly below it; rounding the binary value
    /// would give 1, so the decimal reading is what yields 1.01K.
    /// </summary>
    [Theory]
    // Half away from zero, on the value as it reads in decimal, not to even.
    [InlineData(0.00005, "0.0001")]
    [InlineData(-0.00005, "-0.0001")]
    [InlineData(0.12345, "0.1235")]
    [InlineData(1125.0, "1.13K")]
    [InlineData(2675.0, "2.68K")]
    [InlineData(1005.0, "1.01K")]
    [InlineData(1.015e6, "1.02M")]
    [InlineData(-1234.5, "-1234.5")]
    public void Midpoints_round_away_from_zero(double value, string expected) =>
        Assert.Equal(expected, AmountFormat.Short(value));

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void What_is_not_a_number_is_written_0(double value) => Assert.Equal("0", AmountFormat.Short(value));

    /// <summary>
    /// Q is the last row, so the number in front just grows: 1e30 / 1e18 = 1e12.
    /// </summary>
    [Theory]
    [InlineData(1e30, "1000000000000Q")]
    public void Amounts_beyond_every_row_are_written_in_Q(double value, string expected) =>
        Assert.Equal(expected, AmountFormat.Short(value));
}
