using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Effects;
using Bubbles.Foundation.Events;
using Bubbles.Play.Props;

namespace Bubbles.Rewards.Popups;

/// <summary>The coin and prop pop-up (box 9): coins fly to the balance, props go into the prop counts.</summary>
public sealed class RewardBox : RewardPopupBox
{
    public const string CoinIconName = "CoinIcon";
    public const string VideoPlacement = "Reward";

    /// <summary>The balance node the coins fly to (its child "CoinIcon").</summary>
    public Transform? TopCoinNode { get; set; }
    public Text? NumText { get; set; }
    public Image? PrizeImg { get; set; }

    public override BoxType Kind => BoxType.RewardBox;

    protected override string VideoLabel => VideoPlacement;

    /// <summary>The prop a kind credits: 1 bomb, 2 colour clean, 3 full clean, 4 refresh; 0 for any other kind.</summary>
    public static int PropIdOf(int type) => type switch
    {
        1 => PropManager.PropBombID,
        2 => PropManager.ColorCleanID,
        3 => PropManager.FullCleanID,
        4 => PropManager.RefreshFullID,
        _ => 0,
    };

    public static bool IsCoinKind(int type) => type is >= 5 and <= 9;

    public const int CashKind = 12;

    /// <summary>The prize picture of a kind: every coin kind shows the big coin pile "prize_9".</summary>
    public static string PrizeSpriteOf(int type) => type == 6 ? "prize_9" : "prize_" + type.ToString(CultureInfo.InvariantCulture);

    protected override void ShowPrize()
    {
        if (NumText is not null) NumText.Value = "+" + data.Num.ToString(CultureInfo.InvariantCulture);
        if (PrizeImg is not null)
        {
            var sprite = SpriteManager.Instance?.GetSprite(PrizeSpriteOf(data.Type))
                ?? Engine.Rendering.SpriteStore.Of(World).Get(PrizeSpriteOf(data.Type));
            PrizeImg.Sprite = sprite;
            // A kind without a picture shows none rather than a blank square.
            PrizeImg.Enabled = sprite is not null;
        }
    }

    protected override void GrantReward(int multiplier)
    {
        var whole = (int)data.Num * multiplier;
        var player = PlayerData.Instance;
        var prop = PropIdOf(data.Type);
        if (IsCoinKind(data.Type))
        {
            player.UpdateGoldCoin(whole);
            FlyCoinAnim();
        }
        else if (prop != 0)
        {
            player.AddProp(prop, whole);
            EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_PROP_NUM);
            Close();
        }
        else if (data.Type == CashKind)
        {
            // Cash keeps its cents: the whole-number rule of coins and props would turn $0.35 into nothing.
            player.UpdateMoney(RewardPaypalBox.Cents(data.Num, multiplier));
            EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_PAYPAL);
            Close();
        }
        else
        {
            Log.Error($"reward kind {data.Type.ToString(CultureInfo.InvariantCulture)} is not known; nothing credited");
            bVideo = false;
            Close();
        }
    }

    public void FlyCoinAnim() => Fly(TopCoinNode, CoinIconName, "icon_coin", GameMessageNames.UPDATE_COIN);
}
