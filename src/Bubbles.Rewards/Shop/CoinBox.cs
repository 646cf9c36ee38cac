/*
 * Shows the coin and cash balances and plays a burst of flying coins. Nothing here listens for
 * balance changes: the labels are rewritten when UpdateCoin is called, by ShowBox, by the last
 * coin to land, or from outside. CoinAnim changes no balance itself, so a new amount has to be in
 * PlayerData before the burst ends for that last refresh to show it.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Effects;
using Bubbles.Play.Round;

namespace Bubbles.Rewards.Shop;

/// <summary>A small counter of coins and cash for rewarded players, with coins that fly into its logo.</summary>
public sealed class CoinBox : UIBoxBase
{
    public const int FlyingCoins = 8;

    public Text? CoinText { get; set; }
    public Text? MoneyText { get; set; }
    public GameObject? CoinLogo { get; set; }
    public GameObject? CoinTemp { get; set; }

    public override void ShowBox(object? param)
    {
        // The base ShowBox is not called, so its opening steps do not run here. The flag works
        // both ways: showing the box to a player who is not rewarded hides it.
        GameObject.SetActive(GameConfig.Instance.RewardedUser);
        UpdateCoin();
    }

    public void UpdateCoin()
    {
        var player = PlayerData.Instance;
        if (CoinText is not null) CoinText.Value = player.GetGoldCoin().ToString(CultureInfo.InvariantCulture);
        if (MoneyText is not null) MoneyText.Value = player.GetMoney().ToString(CultureInfo.InvariantCulture);
    }

    public void CoinAnim()
    {
        Log.Info("飞金币");
        // The coins are children of this box and move in its local space, so the logo's local
        // position fits as a target when the logo has the same parent. Without a logo they return
        // to the centre.
        var target = CoinLogo?.Transform.LocalPosition ?? Vector3.Zero;
        // One counter shared by all the callbacks: it falls from 8 to 0, so the labels refresh
        // once, when the last coin is done.
        var left = FlyingCoins;
        for (var i = 0; i < FlyingCoins; i++)
        {
            var coin = MakeCoin(i);
            var t = coin.Transform;
            // The sequences start together, and each takes 0.2 + 0.1 + 0.3 = 0.6 seconds.
            Tweens.Sequence()
                .Append(t.LocalMoveTo(GetDirectionOffset(i), 0.2f))
                .AppendInterval(0.1f)
                .Append(t.LocalMoveTo(target, 0.3f))
                .AppendCallback(() =>
                {
                    GameObject.Destroy(coin);
                    if (--left == 0) UpdateCoin();
                })
                .SetTarget(t);
        }
    }

    /// <summary>
    /// First stop of each coin, clockwise from the top in eighths of a turn. The cases match
    /// FlyingCoins; with a larger count, the extra coins would get zero and wait at the centre
    /// before flying to the logo.
    /// </summary>
    public static Vector3 GetDirectionOffset(int index) => index switch
    {
        0 => new Vector3(0, 103, 0),
        1 => new Vector3(66, 66, 0),
        2 => new Vector3(84, 0, 0),
        3 => new Vector3(66, -66, 0),
        4 => new Vector3(0, -103, 0),
        5 => new Vector3(-66, -66, 0),
        6 => new Vector3(-84, 0, 0),
        7 => new Vector3(-66, 66, 0),
        _ => Vector3.Zero,
    };

    public void onCoinBgChick() { }

    private GameObject MakeCoin(int index)
    {
        var coin = GameObject.Create<RectTransform>("coin" + index.ToString(CultureInfo.InvariantCulture), Transform);
        var image = coin.AddComponent<Image>();
        // Falls back to the world's sprite store when there is no manager or it returns null.
        image.Sprite = SpriteManager.Instance?.GetSprite("icon_coin") ?? SpriteStore.Of(World).Get("icon_coin");
        image.RaycastTarget = false;
        ((RectTransform)coin.Transform).SizeDelta = new Vector2(60, 60);
        coin.Transform.LocalPosition = Vector3.Zero;
        coin.Transform.LocalScale = Vector3.One;
        coin.SetActive(true);
        return coin;
    }
}
