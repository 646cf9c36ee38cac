using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Widgets;

namespace Bubbles.Rewards.Popups;

/// <summary>A celebration screen (box 20): a prize that swells and rises over turning light, and a close button.</summary>
public sealed class TRewardBox : UIBoxBase
{
    public Text? prizeNum { get; set; }
    public Text? prizeAllNum { get; set; }

    /// <summary>The celebration's animation: the prize's hop, started at every opening.</summary>
    public BounceTween? BgAnimation { get; set; }

    public override void InitBox(object? param)
    {
        BgAnimation?.Stop();
        BgAnimation?.Play();
        MyAudioManager.Instance?.PlayReward();
    }

    public void OnCloseBtnClick()
    {
        BgAnimation?.Stop();
        UIManager.Instance?.HideBox(BoxType.TReward);
    }
}
