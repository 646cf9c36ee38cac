using System.Text.RegularExpressions;

namespace Bubbles.RewardSdk.Withdraw;

/// <summary>
/// The checks of the withdrawal inputs. Inputs are trimmed; every pattern ends at the true end of the
/// text (a final line break does not pass) and gives up after a short time on hostile text.
/// </summary>
internal static class WithdrawPatterns
{
    /// <summary>The longest address mail systems accept.</summary>
    public const int MaxEmailLength = 254;

    private static readonly TimeSpan Timeout = TimeSpan.FromMilliseconds(200);
    private const RegexOptions Options = RegexOptions.CultureInvariant;

    public static readonly Regex Email = new(@"^\w+([-+.]\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*\z", Options, Timeout);
    public static readonly Regex Account08 = new(@"^08[0-9]{7,12}\z", Options, Timeout);
    public static readonly Regex Account8 = new(@"^8[0-9]{8,13}\z", Options, Timeout);
    public static readonly Regex AccountName = new(@"^[A-Za-z]{3,45}\z", Options, Timeout);

    public static bool IsEmail(string? text)
    {
        var t = (text ?? "").Trim();
        return t.Length <= MaxEmailLength && Matches(Email, t);
    }

    /// <summary>A DANA number begins with 08; other wallets also take the number without its 0.</summary>
    public static bool IsAccount(string? wallet, string? number)
    {
        var t = (number ?? "").Trim();
        return wallet == "DANA" ? Matches(Account08, t) : Matches(Account08, t) || Matches(Account8, t);
    }

    public static bool IsPayeeName(string? name) => Matches(AccountName, (name ?? "").Trim());

    internal static bool Matches(Regex pattern, string text)
    {
        try
        {
            return pattern.IsMatch(text);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }
}
