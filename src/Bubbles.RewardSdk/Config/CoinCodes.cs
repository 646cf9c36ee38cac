namespace Bubbles.RewardSdk.Config;

/// <summary>One currency of the SDK: its system code, name and icon.</summary>
public sealed class CoinCodes
{
    public string sysCode = "";
    public string name = "";
    /// <summary>The sprite name of the currency's icon.</summary>
    public string image = "";
}
