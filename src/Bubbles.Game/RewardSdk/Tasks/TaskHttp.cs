using Bubbles.Game.Platform.Bridge;
using Bubbles.Game.RewardSdk.Http;

namespace Bubbles.Game.RewardSdk.Tasks;

/// <summary>Starts the task screens' requests on the SDK root object, so they finish after the asking view is gone.</summary>
internal static class TaskHttp
{
    public const string MissingRoot = "the SDK root object is missing";

    public static void Post(string url, string body, Action<string> success, Action<string> fail)
    {
        if (Root() is { } root) root.StartCoroutine(SDKHttp.PostJson(url, body, success, fail));
        else fail(MissingRoot);
    }

    /// <summary>
    /// A paying request: it carries the key of <paramref name="slot"/> until the server has answered, so
    /// after a lost answer the same request sent again is answered with what the server already applied.
    /// </summary>
    public static void PostPaying(string slot, string url, string body, Action<string> success, Action<string> fail)
    {
        if (Root() is not { } root)
        {
            fail(MissingRoot);
            return;
        }
        root.StartCoroutine(SDKHttp.PostJson(url, body, text =>
        {
            if (OvEnvelope.TryRead(text, out _, out _)) RepeatKeys.Answered(slot);
            success(text);
        }, fail, RepeatKeys.For(slot)));
    }

    public static void Get(string url, IEnumerable<KeyValuePair<string, object?>>? query, Action<string> success, Action<string> fail)
    {
        if (Root() is { } root) root.StartCoroutine(SDKHttp.GetJson(url, query, success, fail));
        else fail(MissingRoot);
    }

    private static SDKGaming? Root() => SDKGaming.instance is { IsAlive: true } root && root.GameObject.ActiveInHierarchy ? root : null;
}
