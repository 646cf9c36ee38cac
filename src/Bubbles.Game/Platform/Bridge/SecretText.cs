using System.Text.RegularExpressions;

namespace Bubbles.Game.Platform.Bridge;

/// <summary>
/// Hides session secrets in host answers before they are logged: the login answer's trailing
/// authorization field and any "accessToken" member of its JSON.
/// </summary>
public static partial class SecretText
{
    public const string Hidden = "***";

    public static string Mask(string message)
    {
        if (string.IsNullOrEmpty(message)) return message ?? "";
        var fields = message.Split('|');
        if (fields.Length >= 4)
        {
            for (var i = 3; i < fields.Length; i++) fields[i] = Hidden;
            message = string.Join('|', fields);
        }
        return AccessToken().Replace(message, "${head}" + Hidden + "\"");
    }

    [GeneratedRegex("(?<head>\"accessToken\"\\s*:\\s*\")(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex AccessToken();
}
