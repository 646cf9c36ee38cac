using System.Text.RegularExpressions;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.LogConsole;

/// <summary>
/// Hides secrets and personal data in text the console shows or copies: the SDK's application, attribution
/// and mediation keys, access tokens and the authorization value, account and card numbers, and e-mail
/// addresses. Known values are hidden wherever they stand; the rest is found by member name and shape.
/// </summary>
internal static partial class LogSecrets
{
    public const string Hidden = "******";

    // Shorter known values would hide ordinary words and numbers.
    private const int MinKnownLength = 6;

    public static string Mask(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var shown = text;
        foreach (var secret in KnownSecrets())
            shown = shown.Replace(secret, Hidden, StringComparison.Ordinal);
        shown = JsonMember().Replace(shown, m => m.Groups["head"].Value + "\"" + Hidden + "\"");
        shown = EscapedJsonMember().Replace(shown, m => m.Groups["head"].Value + "\\\"" + Hidden + "\\\"");
        shown = NumberMember().Replace(shown, m => m.Groups["head"].Value + "\"" + Hidden + "\"");
        shown = KeyValue().Replace(shown, m => m.Groups["head"].Value + Hidden);
        shown = Email().Replace(shown, Hidden);
        shown = AccountNumber().Replace(shown, m => m.Groups["head"].Value + Hidden);
        shown = CardNumber().Replace(shown, Hidden);
        return shown;
    }

    private static IEnumerable<string> KnownSecrets()
    {
        var login = SDKConfig.Current?.loginConfig;
        var account = OvSdkSession.loginInfo?.accountDto;
        string?[] values =
        [
            login?.is_AppKey, login?.ascribeKey, login?.applovinConfig?.sdkKey,
            account?.accessToken, account?.email, OvSdkSession.AdHeader,
        ];
        foreach (var value in values)
            if (value is { Length: >= MinKnownLength }) yield return value;
    }

    private const string Names =
        "is_AppKey|appKey|ascribeKey|sdkKey|accessToken|access_token|authorization|token|email|payeeAccount|account|accountNo|accountNumber|cardNumber|cvc|cvv";

    [GeneratedRegex("(?<head>\"(?:" + Names + ")\"\\s*:\\s*)\"(?:[^\"\\\\]|\\\\.)*\"", RegexOptions.IgnoreCase)]
    private static partial Regex JsonMember();

    // JSON written as text inside JSON: the quotes are escaped.
    [GeneratedRegex("(?<head>\\\\\"(?:" + Names + ")\\\\\"\\s*:\\s*)\\\\\"(?:(?!\\\\\").)*\\\\\"", RegexOptions.IgnoreCase)]
    private static partial Regex EscapedJsonMember();

    [GeneratedRegex("(?<head>\"(?:" + Names + ")\"\\s*:\\s*)-?\\d[\\d.]*", RegexOptions.IgnoreCase)]
    private static partial Regex NumberMember();

    // key: value and key=value in plain text, and "Bearer" values.
    [GeneratedRegex("(?<head>\\b(?:" + Names + "|app_key|sdk_key)\\b\\s*[:=]\\s*(?:bearer\\s+)?|\\bbearer\\s+)(?=[^\\s\"'])[^\\s,;\"'&<]+", RegexOptions.IgnoreCase)]
    private static partial Regex KeyValue();

    [GeneratedRegex("[A-Za-z0-9._%+-]+@[A-Za-z0-9-]+(?:\\.[A-Za-z0-9-]+)*\\.[A-Za-z]{2,}")]
    private static partial Regex Email();

    [GeneratedRegex("(?<head>(?:\\b(?:account|acct|wallet|phone)\\b|卡号|账号|账户)[^\\d\\n]{0,12})\\+?\\d[\\d -]{4,}\\d", RegexOptions.IgnoreCase)]
    private static partial Regex AccountNumber();

    // 15 to 19 digits, alone or in groups: card numbers (13-digit times in milliseconds stay readable).
    [GeneratedRegex("(?<![\\d.])\\d(?:[ -]?\\d){14,18}(?![\\d.])")]
    private static partial Regex CardNumber();
}
