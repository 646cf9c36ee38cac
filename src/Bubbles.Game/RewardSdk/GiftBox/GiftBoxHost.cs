namespace Bubbles.Game.RewardSdk.GiftBox;

/// <summary>The host the gift-box views talk to; tests put their own in.</summary>
public static class GiftBoxHost
{
    private static IGiftBoxHost? current;

    public static IGiftBoxHost Current
    {
        get => current ?? throw new InvalidOperationException("No gift-box host is installed.");
        set => current = value;
    }

    public static void Reset() => current = null;
}
