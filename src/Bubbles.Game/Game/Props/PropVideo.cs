namespace Bubbles.Game.Game.Props;

/// <summary>The rewarded video the prop buttons buy props with.</summary>
public static class PropVideo
{
    private static IRewardedVideo player = new SdkRewardedVideo();

    public static IRewardedVideo Player
    {
        get => player;
        set => player = value ?? new SdkRewardedVideo();
    }
}
