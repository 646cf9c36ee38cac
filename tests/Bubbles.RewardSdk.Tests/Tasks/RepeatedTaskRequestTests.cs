/*
 * Checks the repeat key that TaskHttp.PostOnce puts on a claim or a withdrawal. A stub handler
 * notes each request's path and key in sent and then, while lose is above zero, throws as a broken
 * connection would. Send posts and runs frames until either callback has come, so the requests go
 * out strictly one after another.
 */
using System.Net;
using System.Text;
using Bubbles.Composition;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.TaskScreens;
using Bubbles.RewardSdk.Withdraw;

namespace Bubbles.RewardSdk.Tests.Tasks;

/// <summary>A task claim or a withdrawal whose answer was lost goes out again under its key; an answered one gets a new key.</summary>
public sealed class RepeatedTaskRequestTests : IDisposable
{
    private readonly SdkWorld sdk = new();
    private readonly List<(string Path, string? Key)> sent = [];
    private int lose;

    public RepeatedTaskRequestTests()
    {
        SDKBridge.Factory = () => new TaskBridge();
        SdkRootSetup.Install();
        SDKGaming.Create();
        SdkWorld.LogIn();
        SDKHttp.UseHandler(new StubHandler((request, _) =>
        {
            // Noted before the throw, so the lost request is in the list as well. A request
            // without the header is noted with a null key.
            sent.Add((request.RequestUri!.AbsolutePath, request.Headers.TryGetValues(RepeatKeys.Header, out var v) ? v.Single() : null));
            if (lose-- > 0) throw new HttpRequestException("the connection was reset");
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("""{"code":0,"msg":"success","data":{}}""", Encoding.UTF8, "application/json") });
        }));
    }

    public void Dispose()
    {
        sdk.Dispose();
    }

    private void Send(string path, string body)
    {
        var done = false;
        TaskHttp.PostOnce(OvSdkSession.GameServiceUrl + path, body, _ => done = true, _ => done = true);
        Assert.True(sdk.RunUntil(() => done));
    }

    [Theory]
    [InlineData(TaskItem.ClaimPath, """{"data": {"gameCode": "Slot"}}""")]
    [InlineData(OvWithdrawView.ApplyPath, """{"amount":1,"businessCode":"daily_task","id":1,"withdrawType":"CreditCard"}""")]
    public void A_lost_answer_keeps_the_key_for_the_retry(string path, string body)
    {
        // Only the first of three equal requests fails, so the keys run K1, K1, K2: the retry
        // repeats the lost key, and once it is answered the third request gets a new one.
        lose = 1;
        Send(path, body);
        Send(path, body);
        Send(path, body);

        Assert.Equal(3, sent.Count);
        Assert.All(sent, s => Assert.NotNull(s.Key));
        Assert.Equal(sent[0].Key, sent[1].Key);
        Assert.NotEqual(sent[1].Key, sent[2].Key);
    }
}
