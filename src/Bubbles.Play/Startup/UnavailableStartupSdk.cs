namespace Bubbles.Play.Startup;

/// <summary>No reward SDK in this build: every login fails at once and no balance ever syncs.</summary>
internal sealed class UnavailableStartupSdk : IStartupSdk
{
    public void SDKInit(Action<int> onSucceeded, Action onFailed, bool isAutoInitScoreInfo) => onFailed();

    public void AddScoreSyncListener(Action<string, double> listener) { }
}
