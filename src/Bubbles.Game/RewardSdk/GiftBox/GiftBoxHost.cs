namespace Bubbles.Game.RewardSdk.GiftBox;

/// <summary>The host the gift-box views talk to: the scene controllers, unless a test puts its own in.</summary>
public static class GiftBoxHost
{
    private static IGiftBoxHost? current;

    public static IGiftBoxHost Current
    {
        get => current ??= new ControllerGiftBoxHost();
        set => current = value;
    }

    public static void Reset() => current = null;
}
