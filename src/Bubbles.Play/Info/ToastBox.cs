using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Video;

namespace Bubbles.Play.Info;

/// <summary>A prize offer: watch a rewarded video and the reward box grants three of the prize shown.</summary>
public sealed class ToastBox : UIBoxBase
{
    public const string VideoLabel = "PropVideo";
    public const int PrizeAmount = 3;

    public Image? PrizeImg { get; set; }

    /// <summary>The prize kind (a reward kind of the reward box).</summary>
    public int Type { get; private set; }

    /// <summary>The argument is the prize kind; any other argument leaves the box as it was.</summary>
    public override void InitBox(object? param)
    {
        if (param is not int type) return;
        Type = type;
        if (PrizeImg is not null) PrizeImg.SpriteName = "prize_" + type.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnSureBtnClick() => RewardedAdHelper.ShowRewardedVideoAd(VideoLabel, OnVideoFinished, null);

    public void OnVideoFinished(bool watched)
    {
        UIManager.Instance?.ShowBox(BoxType.RewardBox, new RewardRequest { Num = PrizeAmount, Type = Type, Fname = VideoLabel, Double = true });
        UIManager.Instance?.HideBox(BoxType.ToastBox);
    }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.ToastBox);
}
