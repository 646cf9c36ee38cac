namespace Bubbles.RewardServer.Contracts;

/// <summary>The account of the login info.</summary>
internal sealed record OvAccount(
    string AccessToken, string ActivityChannel, string CountryCode, string Ctime, bool NewUser, long UserId,
    string InviteCode, string DeviceId, string Email, string Symbol, string Currency);
