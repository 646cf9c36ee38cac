using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;
using Bubbles.RewardSdk.Config;

namespace Bubbles.RewardSdk.Coins;

/// <summary>
/// The player's balances as the coin ledger reports them, one record per currency, and the listener told
/// of every change (the start-up screen mirrors "A" cash and "B" coins into the player data).
/// </summary>
public static class SDKCoinStore
{
    private sealed class State
    {
        public OvCoinConfig[] CoinConfigArr = [];
        public readonly Dictionary<string, OvCoinInfo> CoinModelDic = new(StringComparer.Ordinal);
        public Action<string, double>? ScoreSyncListener;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>The ledger's coin configurations, as the last coin list answer gave them.</summary>
    public static OvCoinConfig[] coinConfigArr { get => S.CoinConfigArr; set => S.CoinConfigArr = value; }

    public static Dictionary<string, OvCoinInfo> coinModelDic => S.CoinModelDic;

    /// <summary>Told the sysCode and the new amount of every balance change; add listeners with +=.</summary>
    public static Action<string, double>? scoreSyncListener { get => S.ScoreSyncListener; set => S.ScoreSyncListener = value; }

    /// <summary>Asks for the coin list and, without waiting for it, for every configured balance.</summary>
    public static void RefreshCoins()
    {
        CoinSDK.GetCoinConfigList(null, null);
        UpdateUserAllScoreInfo();
    }

    /// <summary>Asks the ledger for the balance of every currency of the data configuration, in its order.</summary>
    public static void UpdateUserAllScoreInfo()
    {
        var currencies = SDKConfig.Instance?.currencyConfig;
        if (currencies is null || currencies.Count == 0) return;
        foreach (var currency in currencies.ToArray())
            CoinSDK.GetUserCoinInfo(currency.sysCode, Store, null);
    }

    /// <summary>Sets a balance a server answer carried; the listener hears it even for a currency never fetched.</summary>
    public static void SetCoin(string? sysCode, double amount)
    {
        if (!HasCode(sysCode, "balance")) return;
        if (coinModelDic.TryGetValue(sysCode, out var record)) record.coin = amount;
        Announce(sysCode, amount);
    }

    /// <summary>Keeps a balance answer, replacing the earlier one of its currency, and announces it.</summary>
    internal static void Store(OvCoinInfo info)
    {
        if (!HasCode(info.sysCode, "balance answer")) return;
        coinModelDic[info.sysCode] = info;
        Announce(info.sysCode, info.coin);
    }

    /// <summary>A balance without a currency code belongs nowhere: it is refused, and nothing else changes.</summary>
    internal static bool HasCode([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? sysCode, string what)
    {
        if (!string.IsNullOrEmpty(sysCode)) return true;
        Log.Error($"<color=#FF0000>coin store</color>: a {what} without a currency code is refused");
        return false;
    }

    private static void Announce(string sysCode, double amount)
    {
        var listeners = scoreSyncListener;
        if (listeners is null) return;
        // Each listener on its own, so one broken listener does not keep the others from the new balance.
        foreach (var listener in listeners.GetInvocationList().Cast<Action<string, double>>())
        {
            try
            {
                listener(sysCode, amount);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "coin balance listener");
            }
        }
    }
}
