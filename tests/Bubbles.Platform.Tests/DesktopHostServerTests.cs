/*
 * Runs the desktop host's login and coin calls against a reward server shared by the tests of this
 * class. The constructor installs a host that knows the server's addresses and key, and Ask turns
 * each callback operation into a plain call by running frames until the answer arrives. Login
 * comes first in a test that needs coins, because the session it opens is what the ledger calls
 * rely on. Some tests replace the fixture's host with one using another key, device file or
 * start-up task.
 */
using System.Globalization;
using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.HostStandIn;
using Bubbles.Platform.Bridge;
using Bubbles.Platform.Host;
using Bubbles.RewardSdk.Session;

namespace Bubbles.Platform.Tests;

/// <summary>The desktop host's login and coin ledger against the real reward server on loopback.</summary>
public sealed class DesktopHostServerTests : IClassFixture<RewardServerFixture>, IDisposable
{
    /// <summary>
    /// Made anew for each test, unlike the server, which lives for the whole class. Ledger changes
    /// can therefore outlast a test, and balances are compared with an earlier reading, not with a
    /// fixed number.
    /// </summary>
    private readonly PlatformFixture f = new();
    private readonly RewardServerFixture server;

    public DesktopHostServerTests(RewardServerFixture server)
    {
        // Set first, because Options reads the field.
        this.server = server;
        f.InstallDesktop(Options(server.Server.HostKey));
    }

    public void Dispose() => f.Dispose();

    private DesktopHostOptions Options(string hostKey) => new()
    {
        SessionUrl = new Uri(server.Server.SessionUrl),
        CoinServiceUrl = new Uri(server.Server.CoinServiceUrl),
        HostKey = hostKey,
    };

    /// <summary>
    /// Starts an operation, checks that it did not answer inside the call, then runs frames until
    /// it does. A call that never answers fails at RunUntil instead of returning null.
    /// </summary>
    private string Ask(Action<Action<string>> call)
    {
        string? answer = null;
        call(a => answer = a);
        Assert.Null(answer);
        Assert.True(f.RunUntil(() => answer is not null));
        return answer!;
    }

    [Fact]
    public void Login_gives_the_login_info_and_an_authorization_and_the_device_keeps_its_account()
    {
        // A successful answer has three fields: "1", the login info as JSON, and the
        // authorization.
        var first = Ask(SDKBridge.Instance.SDKInit).Split('|');
        Assert.Equal(3, first.Length);
        Assert.Equal("1", first[0]);
        Assert.False(string.IsNullOrWhiteSpace(first[2]));
        using var info = JsonDocument.Parse(first[1]);
        var account = info.RootElement.GetProperty("accountDto");
        // The server must know the device by the same id that the host keeps in the preferences.
        Assert.Equal(f.Preferences.GetString(DesktopHost.DeviceIdKey), account.GetProperty("deviceId").GetString());
        Assert.True(info.RootElement.TryGetProperty("configDto", out _));

        var again = Ask(SDKBridge.Instance.LoginAgain).Split('|');
        using var second = JsonDocument.Parse(again[1]);
        // The same device logging in again must get the same account, not a new one.
        Assert.Equal(account.GetProperty("userId").GetInt64(), second.RootElement.GetProperty("accountDto").GetProperty("userId").GetInt64());
        Assert.True(f.Desktop!.HasSession);
        // The session value never reaches the log.
        Assert.DoesNotContain(f.Logs.Entries, e => e.Message.Contains(first[2], StringComparison.Ordinal));
    }

    [Fact]
    public void After_login_the_coin_ledger_adds_score_and_the_balance_shows_it()
    {
        Assert.StartsWith("1|", Ask(SDKBridge.Instance.SDKInit), StringComparison.Ordinal);
        var list = Ask(SDKBridge.Instance.GetCoinConfigList);
        Assert.StartsWith("1|[", list, StringComparison.Ordinal);
        // Skips the two characters "1|" to leave the JSON array.
        using var configs = JsonDocument.Parse(list[2..]);
        var sysCode = configs.RootElement[0].GetProperty("sysCode").GetString()!;

        var before = Coin(Ask(cb => SDKBridge.Instance.GetUserCoinInfo(sysCode, cb)));
        var change = Ask(cb => SDKBridge.Instance.AddUserScore(sysCode, "10220", "add score", "1000", cb));
        Assert.StartsWith("1|{", change, StringComparison.Ordinal);
        var after = Coin(Ask(cb => SDKBridge.Instance.GetUserCoinInfo(sysCode, cb)));
        // The amount sent as the text "1000" must raise the balance by exactly that, whatever it
        // was before.
        Assert.Equal(before + 1000m, after);

        // An amount that is not a number and an unknown coin code both come back as a bare "0",
        // with no JSON after it.
        Assert.Equal("0", Ask(cb => SDKBridge.Instance.SubUserScore(sysCode, "10220", "spend", "lots", cb)));
        Assert.Equal("0", Ask(cb => SDKBridge.Instance.GetUserCoinInfo("NOPE", cb)));
        Assert.StartsWith("1|{", Ask(cb => SDKBridge.Instance.GenerateCoinSysCode(sysCode, cb)), StringComparison.Ordinal);
        Assert.StartsWith("1|{", Ask(cb => SDKBridge.Instance.GetUserCoinInfoSysCode(sysCode, "10220", cb)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_desktop_bridge_s_coin_queries_reach_the_same_server_once_the_sdk_holds_the_session()
    {
        var login = Ask(SDKBridge.Instance.SDKInit).Split('|');
        // SDKBridgeEditor asks the server through the SDK's session, not through the host. It
        // therefore needs the server address, the login info and the authorization from the login
        // answer before its first query.
        OvSdkSession.UseServer(server.Server.BaseAddress.ToString());
        OvSdkSession.loginInfo = JsonSerializer.Deserialize<OvLoginInfo>(login[1]);
        OvSdkSession.AdHeader = login[2];
        var editor = new SDKBridgeEditor();

        var list = Ask(editor.GetCoinConfigList);
        Assert.StartsWith("1|[", list, StringComparison.Ordinal);
        using var configs = JsonDocument.Parse(list[2..]);
        var sysCode = configs.RootElement[0].GetProperty("sysCode").GetString()!;
        Assert.StartsWith("1|{", Ask(cb => editor.GetUserCoinInfo(sysCode, cb)), StringComparison.Ordinal);
        Assert.StartsWith("1|{", Ask(cb => editor.GenerateCoinSysCode(sysCode, cb)), StringComparison.Ordinal);
        Assert.StartsWith("1|{", Ask(cb => editor.GetUserCoinInfoSysCode(sysCode, "10220", cb)), StringComparison.Ordinal);
        Assert.Equal("0", Ask(cb => editor.GetUserCoinInfo("NOPE", cb)));
    }

    private const string OlderInstallId = "desk-0123456789abcdef01234567";

    [Fact]
    public void A_preferences_reset_keeps_the_account_because_the_device_id_lives_in_its_own_file()
    {
        // A fresh folder, so no device file exists before the first login.
        var folder = Directory.CreateTempSubdirectory("bubbles-device").FullName;
        try
        {
            var file = Path.Combine(folder, "device-id");
            // An id an older version kept in the preferences is carried over, so its account stays too.
            f.Preferences.SetString(DesktopHost.DeviceIdKey, OlderInstallId);
            // Logs in with a newly installed host that keeps its device id in the file, and
            // returns the account's user id. It also checks that the server saw the older id, so
            // both calls prove that the id was kept.
            long UserId()
            {
                // Ends the fixture's host before another is installed in the same world.
                f.Desktop!.Dispose();
                var host = DesktopHost.Install(f.World, new DesktopHostOptions
                {
                    SessionUrl = new Uri(server.Server.SessionUrl),
                    CoinServiceUrl = new Uri(server.Server.CoinServiceUrl),
                    HostKey = server.Server.HostKey,
                    DeviceIdFile = file,
                });
                SDKBridge.Factory = () => new SDKBridgeAndroid();
                var login = Ask(SDKBridge.Instance.SDKInit).Split('|');
                host.Dispose();
                using var info = JsonDocument.Parse(login[1]);
                var account = info.RootElement.GetProperty("accountDto");
                Assert.Equal(OlderInstallId, account.GetProperty("deviceId").GetString());
                return account.GetProperty("userId").GetInt64();
            }

            var before = UserId();
            // Removes the id from the preferences, so the second login can get it only from the
            // file.
            f.Preferences.DeleteAll();
            Assert.Equal(before, UserId());
            Assert.Equal(OlderInstallId, File.ReadAllText(file).Trim());
            // Only the owner may read or write the file. The check is skipped on Windows, where
            // .NET does not support Unix file modes.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_wrong_host_key_fails_the_login_without_showing_either_key()
    {
        f.Desktop!.Dispose();
        // A distinctive value, so finding it in a log entry could only mean that the key was
        // written there.
        var wrong = "wrong-" + new string('k', 40);
        var host = DesktopHost.Install(f.World, Options(wrong));
        SDKBridge.Factory = () => new SDKBridgeAndroid();
        try
        {
            Assert.Equal("0", Ask(SDKBridge.Instance.SDKInit));
            // The failure must be logged once, and the check below makes sure that no entry
            // contains the wrong key or the server's own.
            Assert.Equal(1, f.Logs.Count(LogLevel.Warning, "host login failed"));
            Assert.DoesNotContain(f.Logs.Entries, e => e.Message.Contains(wrong, StringComparison.Ordinal)
                || e.Message.Contains(server.Server.HostKey, StringComparison.Ordinal));
        }
        finally
        {
            host.Dispose();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_login_made_while_the_server_starts_waits_for_it_and_a_failed_start_fails_it(bool starts)
    {
        f.Desktop!.Dispose();
        // The server is already running, so this task alone holds the login back, and the test
        // decides when and how the start ends.
        var starting = new TaskCompletionSource();
        var host = DesktopHost.Install(f.World, new DesktopHostOptions
        {
            SessionUrl = new Uri(server.Server.SessionUrl),
            CoinServiceUrl = new Uri(server.Server.CoinServiceUrl),
            HostKey = server.Server.HostKey,
            ServerStarting = starting.Task,
        });
        SDKBridge.Factory = () => new SDKBridgeAndroid();
        try
        {
            string? answer = null;
            SDKBridge.Instance.SDKInit(a => answer = a);
            // Thirty frames with short sleeps give at least 150 milliseconds of real time, in
            // which a login sent too early could have been answered.
            for (var i = 0; i < 30; i++) { f.Host.Step(); Thread.Sleep(5); }
            // No failed attempt while it starts: the start-up screen would only retry at once.
            Assert.Null(answer);
            // Completing the task lets the waiting login go through, while an exception turns it
            // into the answer "0".
            if (starts) starting.SetResult();
            else starting.SetException(new IOException("address in use"));
            Assert.True(f.RunUntil(() => answer is not null));
            if (starts) Assert.StartsWith("1|", answer, StringComparison.Ordinal);
            else Assert.Equal("0", answer);
        }
        finally
        {
            host.Dispose();
        }
    }

    /// <summary>
    /// Reads the balance from a "1|{...}" answer. The raw JSON text is parsed as a decimal, so the
    /// comparison is exact and free of floating-point rounding. A coin value sent as a JSON string
    /// would keep its quotes and fail to parse.
    /// </summary>
    private static decimal Coin(string answer)
    {
        Assert.StartsWith("1|", answer, StringComparison.Ordinal);
        using var doc = JsonDocument.Parse(answer[2..]);
        return decimal.Parse(doc.RootElement.GetProperty("coin").GetRawText(), CultureInfo.InvariantCulture);
    }
}
