using System.Text.RegularExpressions;
using Bubbles.Engine.Logging;

namespace Bubbles.Rewards.CashOut;

/// <summary>The e-mail check of the cash-out and gift-card forms.</summary>
internal static class EmailCheck
{
    /// <summary>The longest address a form takes (the longest an address can be).</summary>
    public const int MaxLength = 254;

    public const string Pattern = @"^([\w-\.]+)@((\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.)|(([\w-]+\.)+))([a-zA-Z]{2,4}|[0-9]{1,3})(\]?)$";

    public const string Inconsistent = "You enter the Email twice inconsistencies";
    public const string BadFormat = "Email address format is incorrect";

    // Typed text never gets here longer than MaxLength, but a match must not hang the frame whatever it is.
    private static readonly Regex Matcher = new(Pattern, RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(200));

    public static bool IsValid(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > MaxLength) return false;
        try
        {
            return Matcher.IsMatch(address);
        }
        catch (RegexMatchTimeoutException)
        {
            Log.Warning("e-mail check timed out; the address is refused");
            return false;
        }
    }

    /// <summary>The tip for two typed addresses, or null when they may be used: they must be equal, then well formed.</summary>
    public static string? Problem(string first, string second)
    {
        if (!string.Equals(first, second, StringComparison.Ordinal)) return Inconsistent;
        return IsValid(first) ? null : BadFormat;
    }
}
