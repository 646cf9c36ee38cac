using System.Text.RegularExpressions;
using Bubbles.Foundation.Privacy;

namespace Bubbles.Platform.Bridge;

/// <summary>
/// Makes host answers fit for the log: the login answer's trailing authorization field is hidden, and
/// JSON payloads get the SDK's masking of personal and secret members (tokens, e-mail, device id).
/// </summary>
internal static partial class SecretText
{
    public const string Hidden = "***";

    public static string Mask(string message)
    {
        if (string.IsNullOrEmpty(message)) return message ?? "";
        var fields = message.Split('|');
        for (var i = 1; i < fields.Length; i++)
            fields[i] = i >= 3 ? Hidden : SdkLogText.ForLog(fields[i]);
        // A payload that is not valid JSON is not masked by member; its token still is.
        return AccessToken().Replace(string.Join('|', fields), "${head}" + Hidden + "\"");
    }

    [GeneratedRegex("(?<head>\"accessToken\"\\s*:\\s*\")(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex AccessToken();
}
