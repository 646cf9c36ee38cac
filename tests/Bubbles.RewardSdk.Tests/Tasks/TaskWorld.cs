/*
 * Builds the world the task-screen tests run in: one headless SDK whose network is either scripted
 * per path or a live reward server. The constructor wires the SDK's static entry points to this
 * instance's bridge and stub handler, so it has to run before a test opens a screen. A test then
 * calls LogIn and Script, or UseServer alone, drives the views, and steps frames through Wait,
 * Answers or Seconds until the result shows. Sdk owns the host and the logs, and Dispose ends it.
 */
using System.Net;
using System.Text;
using Bubbles.Composition;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Localisation;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.CreditCard;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.Tests.Scenes;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;
using Bubbles.RewardSdk.Withdraw;

namespace Bubbles.RewardSdk.Tests.Tasks;

/// <summary>
/// A headless SDK with the real task, withdrawal, card, toast and guide views, a recording host bridge and
/// either a scripted network (<see cref="Script"/>) or the real reward server (<see cref="UseServer"/>).
/// </summary>
internal sealed class TaskWorld : IDisposable
{
    /// <summary>
    /// Bodies still to be served, keyed by absolute path and handed out in the order they were
    /// scripted. Access goes through the lock, since a request need not be handled on the test's
    /// thread.
    /// </summary>
    private readonly Dictionary<string, Queue<string>> answers = [];

    /// <summary>
    /// The field and property initialisers have already run, so Sdk and Bridge exist before the
    /// factory hands the bridge out.
    /// </summary>
    public TaskWorld()
    {
        SDKBridge.Factory = () => Bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SceneTestSupport.UseTestViews();
        // The real toast, so the tests read what the player is told.
        SDKResConfig.Instance!.GetUIConfig(SceneType.Toast)!.view = CommonViewTemplates.ToastName;
        TaskScenes.Install();
        CountryLocalization.Instance.SetCountry(CountryCode.EN);
        Net = new StubHandler((request, _) =>
        {
            var path = request.RequestUri!.AbsolutePath;
            string? body;
            // Each answer serves one request. An unscripted path or a drained queue gives null,
            // which becomes an HTTP 200 carrying envelope code 500, so a forgotten script reads as
            // a server refusal and not as a lost connection.
            lock (answers) body = answers.TryGetValue(path, out var queue) && queue.Count > 0 ? queue.Dequeue() : null;
            if (body == Lost) return Task.FromResult(new HttpResponseMessage(HttpStatusCode.BadGateway));
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
            {
                Content = new StringContent(body ?? """{"code":500,"msg":"no answer scripted"}""", Encoding.UTF8, "application/json"),
            });
        });
        SDKHttp.UseHandler(Net);
    }

    /// <summary>A scripted answer that never arrives as an envelope: the transport fails.</summary>
    public const string Lost = "<lost>";

    public SdkWorld Sdk { get; } = new();
    public TaskBridge Bridge { get; } = new();
    public StubHandler Net { get; }

    /// <summary>
    /// SdkWorld.LogIn has to come first, because the lines after it write into the login info it
    /// leaves behind.
    /// </summary>
    public void LogIn(string? currency, string email = "", string symbol = "$")
    {
        SdkWorld.LogIn();
        OvSdkSession.loginInfo!.accountDto!.currency = currency!;
        OvSdkSession.loginInfo.accountDto.email = email;
        OvSdkSession.loginInfo.accountDto.symbol = symbol;
        OvSdkSession.loginInfo.configDto!.gameScenesMap = SceneTestSupport.AllOn();
    }

    /// <summary>Logs in as the real server's device and sends every request there.</summary>
    public void UseServer(LocalRewardServer server)
    {
        // Taking the stub out means Net sees no further requests, so Script and Requests are of no
        // use after this.
        SDKHttp.UseHandler(null);
        Assert.True(SdkJson.TryParse<OvLoginInfo>(server.LoginInfoJson, out var login, out var error), error);
        OvSdkSession.loginInfo = login;
        OvSdkSession.AdHeader = server.Authorization;
        OvSdkSession.UseServer(server.Handle.BaseAddress.ToString());
    }

    public void Script(string service, string path, string body)
    {
        // The service name goes in bare and the path with its leading slash: "pay" and "/x" give
        // "/overseas_pay_service/x". The query is no part of the key.
        var full = "/overseas_" + service + "_service" + path;
        lock (answers)
        {
            if (!answers.TryGetValue(full, out var queue)) answers[full] = queue = new Queue<string>();
            queue.Enqueue(body);
        }
    }

    public IReadOnlyList<StubHandler.Seen> Requests
    {
        get
        {
            // A copy, so requests that arrive later do not disturb a list a test is already
            // reading.
            lock (Net.Requests) return [.. Net.Requests];
        }
    }

    public IEnumerable<StubHandler.Seen> RequestsTo(string path) => Requests.Where(r => new Uri(r.Url).AbsolutePath.EndsWith(path, StringComparison.Ordinal));

    public void Wait(Func<bool> condition, double seconds = 10) => Assert.True(Sdk.RunUntil(condition, seconds), "the condition never held");

    /// <summary>Steps until the web client has handed <paramref name="count"/> answers in all to their callbacks.</summary>
    public void Answers(int count)
    {
        // The count comes from the log and is cumulative: after Answers(1), waiting for one more
        // answer takes Answers(2).
        Wait(() => Sdk.Logs.Count("<color=#00FF00>POST</color>") + Sdk.Logs.Count("<color=#00FF00>Get</color>") >= count);
        Sdk.Host.RunFrames(2);
    }

    public void Seconds(float seconds) => Sdk.Host.RunSeconds(seconds);

    /// <summary>
    /// Null when there is no toast or when the last one has been destroyed, even if Instance still
    /// refers to it.
    /// </summary>
    public static string? Toast => OvToastView.Instance is { IsAlive: true } t ? t.contentText?.Value : null;

    public static OvWithdrawView? WithdrawView => SDKViewManager.Instance.GetView(SceneCommonType.Withdraw)?.GetComponent<OvWithdrawView>();

    public static OvCreditCardView? CardView => SDKViewManager.Instance.GetView(SceneCommonType.CreditCard)?.GetComponent<OvCreditCardView>();

    public static bool Loading => SDKViewManager.Instance.IsShowing(SceneType.Loading);

    public void Dispose()
    {
        Sdk.Dispose();
    }
}
