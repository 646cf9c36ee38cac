namespace Bubbles.Game.RewardSdk.Http;

/// <summary>
/// How services show and close the SDK's loading view around a request. The view manager fills these
/// in; until it does, requests run without the view.
/// </summary>
public static class SdkLoadingHooks
{
    public static Action? Open { get; set; }

    public static Action? Close { get; set; }

    public static void Reset()
    {
        Open = null;
        Close = null;
    }
}
