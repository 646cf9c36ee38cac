namespace Bubbles.RewardSdk.Http;

/// <summary>How one request ended: the body on HTTP 200, else the transport's error text.</summary>
internal readonly record struct HttpOutcome(bool Ok, int ResponseCode, string Text);
