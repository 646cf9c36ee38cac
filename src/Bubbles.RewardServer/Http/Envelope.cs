namespace Bubbles.RewardServer.Http;

/// <summary>Every answer of the maker's services: code 0 with data, or a non-zero code with a message.</summary>
internal sealed record Envelope(int Code, string Msg, object? Data)
{
    public static Envelope Success(object? data) => new(ErrorCodes.Ok, "success", data);

    public static Envelope Error(int code, string msg) => new(code, msg, null);
}
