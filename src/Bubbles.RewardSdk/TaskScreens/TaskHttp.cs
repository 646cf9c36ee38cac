using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.TaskScreens;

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
    /// A paying request (a task claim, a withdrawal): it keeps its "Idempotency-Key" until the server answered,
    /// so a retry after a lost answer gets the result the server already applied (<see cref="RepeatKeys"/>).
    /// </summary>
    public static void PostOnce(string url, string body, Action<string> success, Action<string> fail)
    {
        var slot = url + "|" + body;
        void Answered(string text)
        {
            if (OvEnvelope.TryRead(text, out _, out _)) RepeatKeys.Answered(slot);
            success(text);
        }
        if (Root() is { } root) root.StartCoroutine(SDKHttp.PostJson(url, body, Answered, fail, RepeatKeys.For(slot)));
        else fail(MissingRoot);
    }

    public static void Get(string url, IEnumerable<KeyValuePair<string, object?>>? query, Action<string> success, Action<string> fail)
    {
        if (Root() is { } root) root.StartCoroutine(SDKHttp.GetJson(url, query, success, fail));
        else fail(MissingRoot);
    }

    private static SDKGaming? Root() => SDKGaming.instance is { IsAlive: true } root && root.GameObject.ActiveInHierarchy ? root : null;
}
