using System.Globalization;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Events;

namespace Bubbles.Foundation.Data;

/// <summary>
/// The local copy of the ledger's balances: each balance the coin store reports ("A" cash, "B" coins) is
/// written to the player data, announced by the game's update message and published as a
/// <see cref="Change"/> that carries the account's currency symbol.
/// </summary>
public static class BalanceMirror
{
    public const string CashCode = "A";
    public const string CoinCode = "B";

    /// <summary>One balance as the mirror stored it, with the currency symbol it is shown with.</summary>
    public readonly record struct Change(string SysCode, double Amount, string CurrencySymbol);

    private sealed class State
    {
        public Func<string> CurrencySymbol = static () => "";
        public Action<Change>? Changed;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>The logged-in account's currency symbol; empty before login.</summary>
    public static Func<string> CurrencySymbol { get => S.CurrencySymbol; set => S.CurrencySymbol = value; }

    public static event Action<Change>? Changed
    {
        add => S.Changed += value;
        remove => S.Changed -= value;
    }

    /// <summary>Stores one balance the ledger reported; other currency codes are ignored.</summary>
    public static void OnScoreSync(string sysCode, double amount)
    {
        Log.Info("sysCode " + sysCode + " amount" + amount.ToString(CultureInfo.InvariantCulture));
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
        var state = S;
        state.Changed?.Invoke(new Change(sysCode, amount, state.CurrencySymbol()));
    }
}
