namespace Bubbles.Play.MainPage;

/// <summary>Opens the host application's withdrawal page and fetches the balances again when it reports back.</summary>
internal static class WithdrawLauncher
{
    /// <summary><paramref name="type"/> is "A" (cash) or "B" (coins); <paramref name="callback"/> receives the host's status text.</summary>
    public static void OpenWithdraw(string type, Action<string>? callback)
    {
        MainPageLinks.OpenWithdrawPage(type, status =>
        {
            // The page may have moved money: the balances come again and the start-up sync stores them.
            MainPageLinks.RefreshBalances();
            callback?.Invoke(status);
        });
    }
}
