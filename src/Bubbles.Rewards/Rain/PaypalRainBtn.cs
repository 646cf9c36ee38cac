using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Widgets;
using Bubbles.Play.Round;

namespace Bubbles.Rewards.Rain;

/// <summary>
/// The red-packet rain button: it counts the shared 90 seconds down while it is on screen, then unlocks;
/// pressing it starts the count again and opens the rain.
/// </summary>
public sealed class PaypalRainBtn : CountdownUnlockButton
{
    public const int WaitSeconds = 90;

    protected override int SecondsLeft
    {
        get => GameConfig.Instance.RedPacketTime;
        set => GameConfig.Instance.RedPacketTime = value;
    }

    protected override int RestartSeconds => WaitSeconds;

    protected override void Pay() => UIManager.Instance?.ShowBox(BoxType.PaypalRainBox);
}
