/*
 * Checks that the desktop host renews a session the server has ended, without the game noticing.
 * The test logs in through the bridge, has the same device log in three times directly at the
 * server, and then makes three coin calls at once. The calls are refused together, share one new
 * login and are each answered with success. Log counts show how often the host logged in and
 * reported a refusal.
 */
using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.HostStandIn;
using Bubbles.Platform.Bridge;

namespace Bubbles.Platform.Tests;

/// <summary>The desktop host's coin ledger after newer logins of the device ended its session, against the real server.</summary>
public sealed class HostSessionRenewalTests : IClassFixture<RewardServerFixture>, IDisposable
{
    private readonly PlatformFixture f = new();
    private readonly RewardServerFixture server;

    public HostSessionRenewalTests(RewardServerFixture server)
    {
        this.server = server;
        f.InstallDesktop(new DesktopHostOptions
        {
            SessionUrl = new Uri(server.Server.SessionUrl),
            CoinServiceUrl = new Uri(server.Server.CoinServiceUrl),
            HostKey = server.Server.HostKey,
        });
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public async Task Ledger_calls_refused_together_share_one_login_and_are_each_answered()
    {
        var login = Ask(SDKBridge.Instance.SDKInit);
        Assert.StartsWith("1|", login, StringComparison.Ordinal);
        // The second of the answer's bar-separated fields is the login info; its device id is
        // needed to log in elsewhere as the same device.
        using (var info = JsonDocument.Parse(login.Split('|')[1]))
        {
            var device = info.RootElement.GetProperty("accountDto").GetProperty("deviceId").GetString()!;
            // Three newer logins of the device elsewhere end the host's session.
            for (var i = 0; i < 3; i++) await LogInElsewhereAsync(device);
        }
        // Taken after the host's own first login. The logins elsewhere go straight to the server,
        // not through this host.
        var before = f.Logs.Count(LogLevel.Info, "host login succeeded");

        var answers = new string?[3];
        // No frame runs between the three calls, so they are under way together when the refusals
        // come.
        SDKBridge.Instance.GetCoinConfigList(a => answers[0] = a);
        SDKBridge.Instance.GetUserCoinInfo("A", a => answers[1] = a);
        SDKBridge.Instance.AddUserScore("B", "10220", "add score", "10", a => answers[2] = a);
        Assert.True(f.RunUntil(() => answers.All(a => a is not null)));

        Assert.All(answers, a => Assert.StartsWith("1|", a, StringComparison.Ordinal));
        // Three refused calls may cost one login: a login for each would add three here.
        Assert.Equal(before + 1, f.Logs.Count(LogLevel.Info, "host login succeeded"));
        Assert.Equal(1, f.Logs.Count(LogLevel.Warning, "the session was refused (401)"));
    }

    private string Ask(Action<Action<string>> call)
    {
        string? answer = null;
        call(a => answer = a);
        Assert.True(f.RunUntil(() => answer is not null));
        return answer!;
    }

    /// <summary>A login of the same device made elsewhere (another install): three of them end the oldest session.</summary>
    private Task LogInElsewhereAsync(string deviceId) => LocalRewardServer.LogInAsync(server.Server, deviceId);
}
