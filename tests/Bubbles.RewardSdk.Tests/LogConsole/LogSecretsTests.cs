/*
 * Checks that keys, tokens, account numbers and mail addresses are masked before log text leaves
 * the console. The constructor puts known keys into the static SDKConfig, and LogIn adds a known
 * token and mail to the session. Messages then go through the real path, from Log to a console row
 * and to the clipboard call on the bridge, while LogSecrets.Mask and OvLog.BuildConfigText are
 * also called directly.
 */
using Bubbles.Engine.Logging;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.LogConsole;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Tests.LogConsole;

public sealed class LogSecretsTests : IDisposable
{
    /// <summary>
    /// These constants both fill the configuration or session and serve as the text that must not
    /// appear, so the two sides cannot drift apart.
    /// </summary>
    private const string AppKey = "appkey-7f3a9c";
    private const string AscribeKey = "Zx81QwErTy55UiOpAsDfGh";
    private const string SdkKey = "mediation-sdk-key-0042";
    private const string Token = "tok-Hq7Vb2LmN9";
    private const string Mail = "ana.player+1@example.co.id";

    private readonly LogConsoleWorld w = new();

    public LogSecretsTests()
    {
        var config = new SDKConfig { serverHost = "http://127.0.0.1:5080/overseas_game_service" };
        config.loginConfig.is_AppKey = AppKey;
        config.loginConfig.ascribeKey = AscribeKey;
        config.loginConfig.applovinConfig.sdkKey = SdkKey;
        SDKConfig.Use(config);
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Called by the tests and not by the constructor, because the configuration test needs to
    /// start with nobody logged in.
    /// </summary>
    private static void LogIn() =>
        OvSdkSession.loginInfo = new OvLoginInfo
        {
            accountDto = new OvAccount { accessToken = Token, email = Mail, userId = 42, countryCode = "ID" },
            configDto = new OvServerConfig(),
        };

    /// <summary>
    /// Some rows use values the configuration or login knows; others must be recognised by member
    /// name or shape alone. For instance, "another-token-99" occurs nowhere in the setup and is
    /// found through its accessToken member.
    /// </summary>
    [Theory]
    [InlineData("app key", "init with " + AppKey, AppKey)]
    [InlineData("attribution key", "{\"ascribeKey\":\"" + AscribeKey + "\"}", AscribeKey)]
    [InlineData("mediation SDK key", "sdkKey=" + SdkKey + " ready", SdkKey)]
    [InlineData("access token, JSON member", "{\"accessToken\": \"another-token-99\"}", "another-token-99")]
    [InlineData("access token, known value", "answer for " + Token, Token)]
    [InlineData("access token, inside JSON text", "{\"data\":\"{\\\"token\\\":\\\"nested-secret\\\"}\"}", "nested-secret")]
    [InlineData("authorization value", "Authorization: Bearer abc.def.ghi", "abc.def.ghi")]
    [InlineData("wallet account, JSON member", "{\"payeeAccount\":\"081234567890\"}", "081234567890")]
    [InlineData("wallet account, plain text", "bound account 0812-3456-7890 ok", "0812-3456-7890")]
    [InlineData("card number", "card 4111 1111 1111 1111 issued", "4111 1111 1111 1111")]
    [InlineData("e-mail address, plain text", "bound " + Mail + " for payouts", Mail)]
    [InlineData("e-mail address, JSON member", "{\"email\":\"x@y.io\"}", "x@y.io")]
    public void A_copied_log_and_the_rows_hide_every_kind_of_secret(string kind, string message, string secret)
    {
        _ = kind;
        // Comes before the message is logged, so that the session's token and mail are known
        // values by then.
        LogIn();
        var console = w.Open();
        // Logged after Open, since messages written without a console are not captured.
        Log.Info(message);
        CanvasTaps.Tap(console.copyBtn!);
        var copied = w.Bridge.Of(nameof(SDKBridge.CopyToClipboard)).Last()[0];
        Assert.DoesNotContain(secret, copied, StringComparison.Ordinal);
        // Absence alone would also hold if the message had been dropped, so the mask itself must
        // be present.
        Assert.Contains(LogSecrets.Hidden, copied, StringComparison.Ordinal);
        // The row on screen is a second way out for the text and is checked separately from the
        // copy.
        Assert.DoesNotContain(secret, console.logList[^1].text!.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// Near misses for the masking: the 13-digit number in the first row stays, although account
    /// and card numbers of 12 and 16 digits are hidden above. Colour tags, non-Latin text and a
    /// user id must survive as well.
    /// </summary>
    [Theory]
    [InlineData("level 12 done, score 3400 at 1767089000000")]
    [InlineData("<color=#FF0000>上报归因信息失败</color> 返回结果=timeout")]
    [InlineData("userId 42 opened the slot")]
    public void Ordinary_messages_stay_readable(string message) => Assert.Equal(message, LogSecrets.Mask(message));

    [Fact]
    public void The_configuration_text_hides_keys_token_and_mail_and_says_when_nobody_is_logged_in()
    {
        // Built before LogIn, so the text has to end with the not-logged-in notice.
        var text = OvLog.BuildConfigText();
        Assert.StartsWith("<color=#00FF00>SDK版本</color>: 1.2.7 \n<color=#00FF00>配置信息</color>: {", text, StringComparison.Ordinal);
        // The value is masked in place, so the member name stays visible to the reader.
        Assert.Contains("\"is_AppKey\":\"" + LogSecrets.Hidden + "\"", text, StringComparison.Ordinal);
        Assert.Contains(" \n<color=#00FF00>域名信息</color>: http://127.0.0.1:5080/overseas_game_service \n", text, StringComparison.Ordinal);
        Assert.EndsWith(OvLog.NotLoggedIn, text, StringComparison.Ordinal);

        LogIn();
        text = OvLog.BuildConfigText();
        // Token and Mail can leak only now that the session holds them, hence the check after
        // LogIn.
        foreach (var secret in new[] { AppKey, AscribeKey, SdkKey, Token, Mail })
            Assert.DoesNotContain(secret, text, StringComparison.Ordinal);
        Assert.Contains("<color=#00FF00>登陆信息</color>: {\"accountDto\":{\"accessToken\":\"" + LogSecrets.Hidden + "\"", text, StringComparison.Ordinal);
        // The user id is not treated as a secret and stays readable.
        Assert.Contains("\"userId\":42", text, StringComparison.Ordinal);
        Assert.EndsWith("} \n", text, StringComparison.Ordinal);
    }
}
