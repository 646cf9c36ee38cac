/*
 * Pins the text of AmountText.Format: up to four decimals below 1000, up to two before a suffix,
 * negatives unshortened.
 */
using Bubbles.Play.MainPage;

namespace Bubbles.Play.Tests.MainPage;

public sealed class AmountTextTests
{
    /// <summary>
    /// 999999 becomes 999.999, which rounds to 1000 but keeps K.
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
    [InlineData(2e18, "2Q")]
    [InlineData(-5000.0, "-5000")]
    public void Amounts_are_written_short_with_their_suffix(double value, string expected) =>
        Assert.Equal(expected, AmountText.Format(value));
}
