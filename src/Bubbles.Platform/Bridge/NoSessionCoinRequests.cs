namespace Bubbles.Platform.Bridge;

/// <summary>No SDK session: every request is refused, as the SDK's client refuses to send without a login.</summary>
internal sealed class NoSessionCoinRequests : ISdkCoinRequests
{
    public const string Refusal = "not logged in";

    public void Post(string path, string body, Action<string> success, Action<string> fail) => fail(Refusal);
}
