using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Tables;

namespace Bubbles.Play.MainPage;

/// <summary>
/// The main page's doors to the reward SDK and the host: the account's currency symbol, the amount
/// format, the host's withdrawal page, the balance refresh and the privacy agreement. Until the SDK is
/// wired they open nothing.
/// </summary>
public static class MainPageLinks
{
    private sealed class State
    {
        public Func<string> CurrencySymbol = static () => "";
        public Func<double, string> FormatAmount = AmountFormat.Short;
        public Action<string, Action<string>> OpenWithdrawPage = NoWithdrawPage;
        public Action RefreshBalances = static () => { };
        public Action ShowAgreement = static () => { };
        public Action<string> CopyToClipboard = NoClipboard;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>The logged-in account's currency symbol; empty before login.</summary>
    public static Func<string> CurrencySymbol { get => S.CurrencySymbol; set => S.CurrencySymbol = value; }

    /// <summary>The text of a cash amount.</summary>
    public static Func<double, string> FormatAmount { get => S.FormatAmount; set => S.FormatAmount = value; }

    /// <summary>Opens the host's withdrawal page for "A" (cash) or "B" (coins); the callback receives the host's status text.</summary>
    public static Action<string, Action<string>> OpenWithdrawPage { get => S.OpenWithdrawPage; set => S.OpenWithdrawPage = value; }

    /// <summary>Fetches every balance again from the coin ledger.</summary>
    public static Action RefreshBalances { get => S.RefreshBalances; set => S.RefreshBalances = value; }

    /// <summary>Shows the host's privacy agreement.</summary>
    public static Action ShowAgreement { get => S.ShowAgreement; set => S.ShowAgreement = value; }

    /// <summary>Puts a text on the device's clipboard.</summary>
    public static Action<string> CopyToClipboard { get => S.CopyToClipboard; set => S.CopyToClipboard = value; }

    private static void NoClipboard(string text) => Log.Info("no clipboard without the host application");

    private static void NoWithdrawPage(string type, Action<string> callback) =>
        Log.Warning("no withdrawal page without the host application (" + type + ")");
}
