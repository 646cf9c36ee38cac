using Bubbles.Engine.Logging;

namespace Bubbles.Game.Game.MainPage;

/// <summary>
/// The main page's doors to the reward SDK and the host: the account's currency symbol, the amount
/// format, the host's withdrawal page, the balance refresh and the privacy agreement. Until the SDK is
/// wired they open nothing.
/// </summary>
public static class MainPageLinks
{
    /// <summary>The logged-in account's currency symbol; empty before login.</summary>
    public static Func<string> CurrencySymbol { get; set; } = static () => "";

    /// <summary>The text of a cash amount.</summary>
    public static Func<double, string> FormatAmount { get; set; } = AmountText.Format;

    /// <summary>Opens the host's withdrawal page for "A" (cash) or "B" (coins); the callback receives the host's status text.</summary>
    public static Action<string, Action<string>> OpenWithdrawPage { get; set; } = NoWithdrawPage;

    /// <summary>Fetches every balance again from the coin ledger.</summary>
    public static Action RefreshBalances { get; set; } = static () => { };

    /// <summary>Shows the host's privacy agreement.</summary>
    public static Action ShowAgreement { get; set; } = static () => { };

    /// <summary>Puts a text on the device's clipboard.</summary>
    public static Action<string> CopyToClipboard { get; set; } = NoClipboard;

    public static void Reset()
    {
        CurrencySymbol = static () => "";
        FormatAmount = AmountText.Format;
        OpenWithdrawPage = NoWithdrawPage;
        RefreshBalances = static () => { };
        ShowAgreement = static () => { };
        CopyToClipboard = NoClipboard;
    }

    private static void NoClipboard(string text) => Log.Info("no clipboard without the host application");

    private static void NoWithdrawPage(string type, Action<string> callback) =>
        Log.Warning("no withdrawal page without the host application (" + type + ")");
}
