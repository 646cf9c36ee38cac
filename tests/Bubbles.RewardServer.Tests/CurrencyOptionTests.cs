using System.Text;
using System.Text.Json;

namespace Bubbles.RewardServer.Tests;

/// <summary>The host's currency choice, which the desktop uses to play each withdrawal path.</summary>
public sealed class CurrencyOptionTests
{
    [Fact]
    public async Task TheCurrencyOptionWinsOverTheSettingsFileAndDecidesThePayoutPath()
    {
        var directory = TestServer.NewDirectory();
        TestServer.WriteSettings(directory, s => s.Currency = "USD");
        var handle = await RewardServerHost.StartAsync(new RewardServerOptions { Directory = directory, Currency = "IDR", Symbol = "Rp" });
        try
        {
            using var http = new HttpClient();
            using var login = new HttpRequestMessage(HttpMethod.Post, handle.SessionUrl);
            login.Headers.Add("X-Host-Key", handle.HostKey);
            login.Content = new StringContent("""{"deviceId":"device-1"}""", Encoding.UTF8, "application/json");
            using var answer = await http.SendAsync(login);
            using var doc = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
            var account = doc.RootElement.GetProperty("data").GetProperty("loginInfo").GetProperty("accountDto");
            Assert.Equal("IDR", account.GetProperty("currency").GetString());
            Assert.Equal("Rp", account.GetProperty("symbol").GetString());

            // The file's own currency would take the card; the option's takes a wallet.
            using var apply = new HttpRequestMessage(HttpMethod.Post, handle.GameServiceUrl + "/api/game/withdraw/apply");
            apply.Headers.TryAddWithoutValidation("Authorization", doc.RootElement.GetProperty("data").GetProperty("authorization").GetString());
            apply.Content = new StringContent("""{"amount": 1, "businessCode": "daily_task", "id": 1, "withdrawType": "CreditCard"}""", Encoding.UTF8, "application/json");
            using var refused = await http.SendAsync(apply);
            using var body = JsonDocument.Parse(await refused.Content.ReadAsStringAsync());
            Assert.Equal(400, body.RootElement.GetProperty("code").GetInt32());
            Assert.Contains("e-wallet", body.RootElement.GetProperty("msg").GetString());
        }
        finally
        {
            await handle.StopAsync();
            try { Directory.Delete(directory, recursive: true); } catch (IOException) { }
        }
    }
}
