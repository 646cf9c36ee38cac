namespace Bubbles.RewardServer.Http;

/// <summary>A refusal answered as an envelope error; thrown before or inside a transaction, so nothing is kept.</summary>
internal sealed class ApiException(int code, string message) : Exception(message)
{
    public int Code { get; } = code;

    public static ApiException Bad(string message) => new(ErrorCodes.BadRequest, message);
}
