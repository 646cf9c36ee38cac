namespace Bubbles.RewardServer.Http;

/// <summary>Non-zero envelope codes; each answer also carries a readable message.</summary>
internal static class ErrorCodes
{
    public const int Ok = 0;
    public const int BadRequest = 400;
    public const int Unauthorized = 401;
    public const int Refused = 403;
    public const int NotFound = 404;
    public const int WrongMethod = 405;
    public const int Conflict = 409;
    public const int TooLarge = 413;
    public const int LimitReached = 429;
    public const int ServerError = 500;
}
