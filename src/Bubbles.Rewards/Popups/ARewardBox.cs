using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Rewards.Achievement;
using Bubbles.Rewards.Gifts;

namespace Bubbles.Rewards.Popups;

/// <summary>
/// The achievement chest reward (box 38): the claim button asks the achievement service, and the chest is
/// paid (the record's success callback) only once the server has granted it.
/// </summary>
public sealed class ARewardBox : UIBoxBase
{
    public RewardBoxData data { get; private set; } = new();
    public Transform? playIcon { get; set; }
    public Transform? doubleIcon { get; set; }
    public Transform? closeBtn { get; set; }
    public Image? awardIcon { get; set; }
    public Text? awardTxt { get; set; }

    /// <summary>A claim is on its way to the server; the claim button waits for its answer.</summary>
    public bool Claiming { get; private set; }

    /// <summary>
    /// How a claim reaches the server: the achievement service's claim with the loading view, answering
    /// with the chest paid. Tests put a scripted answer here.
    /// </summary>
    public Action<Action<int>, Action<string>> Claim { get; set; } =
        static (success, fail) => AchievementChests.Service.ClaimChest(success, fail);

    private int _opening;

    public override void InitBox(object? param)
    {
        _opening++;
        Claiming = false;
        if (param is RewardBoxData record)
        {
            data = record;
        }
        else
        {
            if (param is not null) Log.Error($"ARewardBox: the argument is not a reward record ({param.GetType().Name})");
            data = new RewardBoxData();
        }
        if (awardTxt is not null) awardTxt.Value = "+" + data.Num.ToString(CultureInfo.InvariantCulture);
        if (awardIcon is not null)
            awardIcon.Sprite = Engine.Rendering.SpriteStore.Of(World).Get(RewardBox.PrizeSpriteOf(data.Type == 0 ? 6 : data.Type));
    }

    /// <summary>The claim button: asks the server once; the chest is paid when it answers with success.</summary>
    public void OnGetBtnClick()
    {
        if (Claiming) return;
        Claiming = true;
        var opening = _opening;
        Claim(chest =>
        {
            if (opening != _opening || !GameObject.ActiveSelf) return;
            Log.Info("<color=#00FF00>成就奖励</color> 领取第" + chest.ToString(CultureInfo.InvariantCulture) + "个宝箱");
            getReward();
        }, _ =>
        {
            Log.Info("成就奖励领取失败");
            // The player may try again or close the box.
            if (opening == _opening) Claiming = false;
        });
    }

    /// <summary>Pays the record through its success callback and closes the box.</summary>
    public void getReward()
    {
        data.GetSuccess?.Invoke();
        UIManager.Instance?.HideBox(BoxType.ARewardBox);
    }

    /// <summary>The play and double icons follow <paramref name="show"/>; the close button shows with them unless doubled.</summary>
    public void UpdatePlayBtn(bool show, bool doubled)
    {
        playIcon?.GameObject.SetActive(show);
        doubleIcon?.GameObject.SetActive(show);
        closeBtn?.GameObject.SetActive(show && !doubled);
    }

    public void DoubleGet() { }

    public void OnCloseBtnClick()
    {
        if (Claiming) return;
        UIManager.Instance?.HideBox(BoxType.ARewardBox);
    }
}
