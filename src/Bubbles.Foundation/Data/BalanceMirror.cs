using System.Globalization;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Events;

namespace Bubbles.Foundation.Data;

/// <summary>
/// The local copy of the ledger's balances: each balance the coin store reports ("A" cash, "B" coins) is
/// written to the player data and announced by the game's update message, which is how it reaches the screen.
/// </summary>
public static class BalanceMirror
{
    public const string CashCode = "A";
    public const string CoinCode = "B";

    /// <summary>Stores one balance the ledger reported; other currency codes are ignored.</summary>
    public static void OnScoreSync(string sysCode, double amount)
    {
        Log.Debug("sysCode " + sysCode + " amount" + amount.ToString(CultureInfo.InvariantCulture));
        switch (sysCode)
        {
            case CashCode:
                PlayerData.Instance.SetMoney(amount);
                EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_PAYPAL);
                break;
            case CoinCode:
                if (!double.IsFinite(amount))
                {
                    Log.Error("coin balance not stored: " + amount.ToString(CultureInfo.InvariantCulture));
                    return;
                }
                PlayerData.Instance.SetGoldCoin((int)Math.Clamp(Math.Truncate(amount), int.MinValue, int.MaxValue));
                EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_COIN);
                break;
            default:
                return;
        }
    }
}
