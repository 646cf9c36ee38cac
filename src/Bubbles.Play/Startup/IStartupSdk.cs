namespace Bubbles.Play.Startup;

/// <summary>
/// What the start-up screen needs of the reward SDK: a login and the balance sync of the coin store.
/// Kept apart so the screen also runs (and is tested) without a host application.
/// </summary>
public interface IStartupSdk
{
    /// <summary>
    /// Starts the SDK and logs in. On success <paramref name="onSucceeded"/> receives the server's balance
    /// switch; on failure <paramref name="onFailed"/> runs. A host that never answers calls neither.
    /// </summary>
    void SDKInit(Action<int> onSucceeded, Action onFailed, bool isAutoInitScoreInfo);

    /// <summary>Adds a listener of every balance the coin store learns (currency code, amount).</summary>
    void AddScoreSyncListener(Action<string, double> listener);
}
