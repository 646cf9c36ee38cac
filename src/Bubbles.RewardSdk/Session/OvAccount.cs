namespace Bubbles.RewardSdk.Session;

/// <summary>The logged-in account.</summary>
public sealed class OvAccount
{
    public string accessToken { get; set; } = "";
    public string activityChannel { get; set; } = "";
    public string countryCode { get; set; } = "";
    /// <summary>The account's creation time as the server sends it.</summary>
    public string ctime { get; set; } = "";
    public bool newUser { get; set; }
    public long userId { get; set; }
    public string inviteCode { get; set; } = "";
    public string deviceId { get; set; } = "";
    public string email { get; set; } = "";
    /// <summary>The currency symbol views put before amounts.</summary>
    public string symbol { get; set; } = "";
    /// <summary>The currency code ("USD", "IDR", ...), compared without regard to case.</summary>
    public string currency { get; set; } = "";
}
