/*
 * Checks the two steps that an entered email address goes through: both entries must be equal, and
 * the address must then be well formed. Problem returns null when there is nothing to report,
 * otherwise the message for the first step that failed. IsValid is tested directly for the length
 * limit and for the time it takes on an awkward text.
 */
using Bubbles.Rewards.CashOut;

namespace Bubbles.Rewards.Tests.CashOut;

public class EmailCheckTests
{
    /// <summary>
    /// The messages are written out here and compared exactly, so any change of wording, odd
    /// grammar included, fails the test.
    /// </summary>
    private const string Inconsistent = "You enter the Email twice inconsistencies";
    private const string BadFormat = "Email address format is incorrect";

    /// <summary>
    /// The last row fails both steps and must report the mismatch, which fixes the order of the
    /// checks.
    /// </summary>
    [Theory]
    [InlineData("ann@example.com", "ann@example.com", null)]
    [InlineData("ann.lee-2@mail.example.co", "ann.lee-2@mail.example.co", null)]
    [InlineData("zoë@exämple.de", "zoë@exämple.de", null)]              // word characters in the Unicode sense
    [InlineData("ann@[10.0.0.1]", "ann@[10.0.0.1]", null)]
    [InlineData("ann@b.co", "ann@b.co", null)]                           // last label of two letters
    [InlineData("ann@b.c", "ann@b.c", BadFormat)]                        // of one letter
    [InlineData("ann@b.museum", "ann@b.museum", BadFormat)]              // of more than four
    [InlineData("ann example.com", "ann example.com", BadFormat)]
    [InlineData("", "", BadFormat)]
    [InlineData("Ann@example.com", "ann@example.com", Inconsistent)]     // letter case counts
    [InlineData("ann@b.c", "bob@b.c", Inconsistent)]                     // told before the pattern is tried
    public void Two_addresses_must_be_equal_and_then_well_formed(string first, string second, string? problem) =>
        Assert.Equal(problem, EmailCheck.Problem(first, second));

    [Theory]
    [InlineData(254, true)]
    [InlineData(255, false)]
    public void Addresses_longer_than_254_characters_are_refused(int length, bool valid)
    {
        // The domain part takes 12 characters, so 254 leaves 242 letters before it. The two rows
        // differ by one letter, and length alone decides between them.
        var address = new string('a', length - "@example.com".Length) + "@example.com";
        Assert.Equal(valid, EmailCheck.IsValid(address));
    }

    [Fact]
    public void A_hostile_address_is_answered_quickly()
    {
        // This makes 240 + 1 + 120 + 1 = 362 characters, past the length limit as well as badly
        // ended by the exclamation mark. It must be refused, and within a second.
        var address = string.Concat(Enumerable.Repeat("a-", 120)) + "@" + string.Concat(Enumerable.Repeat("b.", 60)) + "!";
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.False(EmailCheck.IsValid(address));
        Assert.True(watch.ElapsedMilliseconds < 1000);
    }
}
