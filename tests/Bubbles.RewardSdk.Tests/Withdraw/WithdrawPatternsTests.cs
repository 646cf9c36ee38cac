using Bubbles.RewardSdk.Withdraw;

namespace Bubbles.RewardSdk.Tests.Withdraw;

public sealed class WithdrawPatternsTests
{
    [Theory]
    [InlineData("player@example.com", true)]
    [InlineData("first.last+bubbles@mail.example.co", true)]
    [InlineData("  player@example.com \n", true)] // the input is trimmed first
    [InlineData("player@example", false)]
    [InlineData("player@@example.com", false)]
    [InlineData("player example@example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Email_addresses_are_checked_after_trimming(string? input, bool valid) =>
        Assert.Equal(valid, WithdrawPatterns.IsEmail(input));

    [Theory]
    [InlineData(254, true)]
    [InlineData(255, false)]
    public void An_address_may_be_254_characters_long(int length, bool valid)
    {
        var address = new string('a', length - "@example.com".Length) + "@example.com";
        Assert.Equal(length, address.Length);
        Assert.Equal(valid, WithdrawPatterns.IsEmail(address));
    }

    [Fact]
    public void The_pattern_ends_at_the_true_end_of_the_text_so_a_final_line_break_fails_it()
    {
        Assert.Matches(WithdrawPatterns.Email, "player@example.com");
        Assert.DoesNotMatch(WithdrawPatterns.Email, "player@example.com\n");
        Assert.DoesNotMatch(WithdrawPatterns.Account08, "08123456789\n");
        Assert.DoesNotMatch(WithdrawPatterns.AccountName, "Budi\n");
        Assert.All(new[] { WithdrawPatterns.Email, WithdrawPatterns.Account08, WithdrawPatterns.Account8, WithdrawPatterns.AccountName },
            r => Assert.NotEqual(System.Text.RegularExpressions.Regex.InfiniteMatchTimeout, r.MatchTimeout));
    }

    [Fact]
    public void A_check_that_runs_out_of_time_refuses_the_text()
    {
        // Nested repeats against a text that almost fits take far longer than the millisecond allowed.
        var hostile = new System.Text.RegularExpressions.Regex(@"^(\w+\.?)+@\z", System.Text.RegularExpressions.RegexOptions.None, TimeSpan.FromMilliseconds(1));
        var text = new string('a', 40) + "!";
        Assert.Throws<System.Text.RegularExpressions.RegexMatchTimeoutException>(() => hostile.IsMatch(text));

        Assert.False(WithdrawPatterns.Matches(hostile, text));
    }

    [Theory]
    [InlineData("OVO", "081234567", true)]      // 08 and seven digits
    [InlineData("DANA", "081234567", true)]
    [InlineData("OVO", "0812345678901234", false)] // 08 and fourteen digits
    [InlineData("OVO", "812345678", true)]      // 8 and eight digits, without the 0
    [InlineData("DANA", "812345678", false)]    // DANA wants the 0
    [InlineData("DANA", "8123456789", false)]
    [InlineData("OVO", "8123456789", true)]
    [InlineData("OVO", " 0812345678 ", true)]
    [InlineData("OVO", "0812-345678", false)]
    [InlineData("OVO", "07123456789", false)]
    [InlineData("OVO", "", false)]
    public void Wallet_numbers_follow_the_wallet(string wallet, string number, bool valid) =>
        Assert.Equal(valid, WithdrawPatterns.IsAccount(wallet, number));

    [Theory]
    [InlineData("Budi", true)]
    [InlineData("Abc", true)]
    [InlineData("Al", false)]
    [InlineData("Budi Santoso", false)]
    [InlineData("Budi2", false)]
    [InlineData("Zoë", false)]
    [InlineData(" Budi ", true)]
    public void Payee_names_are_three_to_forty_five_latin_letters(string name, bool valid) =>
        Assert.Equal(valid, WithdrawPatterns.IsPayeeName(name));

    [Fact]
    public void Forty_six_letters_are_too_many_for_a_name()
    {
        Assert.True(WithdrawPatterns.IsPayeeName(new string('a', 45)));
        Assert.False(WithdrawPatterns.IsPayeeName(new string('a', 46)));
    }
}
