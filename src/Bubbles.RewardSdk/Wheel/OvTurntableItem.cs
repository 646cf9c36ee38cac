/*
 * Shapes one wheel slice from its angle, index and award, and flashes it when it wins. The view
 * copies a template node, calls Layout once per copy and keeps the item, so that the award's id
 * can later be matched to a sector and AwardEffect run on it. Part references may be null, and
 * each use checks for that.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Wheel;

/// <summary>One sector of the lucky wheel: a radial slice with the award's icon and amount.</summary>
public sealed class OvTurntableItem : Component
{
    public Image? bgImage;
    public Transform? containerTrans;
    public Image? iconImage;
    public Text? awardText;
    /// <summary>A dark copy under the amount, so the light text reads on the light slices.</summary>
    public Text? awardShadow;
    public int index;
    public OvAward? data;
    public Color rewardColor = SDKHttp.HexToColor("FFBD00FF");
    public Color xColor = SDKHttp.HexToColor("FFFFFFFF");
    public Color xTextColor = new(1f, 0.922f, 0.016f, 1f);
    public Color yColor = SDKHttp.HexToColor("DFD4FFFF");
    public Color yTextColor = Color.White;

    /// <summary>
    /// Reads index, so Layout stores the index before it colours the slice.
    /// </summary>
    private Color OwnColor => index % 2 == 1 ? yColor : xColor;

    public void Layout(float angle, int sectorIndex, OvAward award)
    {
        index = sectorIndex;
        data = award;
        if (bgImage is not null) bgImage.FillAmount = angle / 360f;
        // The slice starts at its node's top and fills clockwise, so half a sector extra centres
        // it on sectorIndex * angle. With 8 awards (45 degrees), index 2 turns by 112.5 and its
        // container by -22.5, which leaves the icon at 90.
        Transform.LocalRotation = (sectorIndex + 0.5f) * angle;
        if (containerTrans is not null) containerTrans.LocalRotation = -0.5f * angle;
        // Slices narrower than 60 degrees shrink their content in proportion: 45 degrees gives a
        // scale of 0.75. Wider ones keep the template's size.
        if (angle < 60f)
        {
            var s = new Vector3(angle / 60f, angle / 60f, 1f);
            if (iconImage is not null) iconImage.Transform.LocalScale = s;
            if (awardText is not null) awardText.Transform.LocalScale = s;
            if (awardShadow is not null) awardShadow.Transform.LocalScale = s;
        }
        if (bgImage is not null) bgImage.Color = OwnColor;
        if (awardText is not null)
        {
            awardText.Color = sectorIndex % 2 == 1 ? yTextColor : xTextColor;
            awardText.Value = SDKNumberFormat.FormatAmount(award.amount);
        }
        if (awardShadow is not null) awardShadow.Value = SDKNumberFormat.FormatAmount(award.amount);
        SDKHttp.SetCoinIcon(iconImage, award.sysCode, award.sysIcon);
    }

    /// <summary>Flashes the won sector: held in the reward colour, then back to its own.</summary>
    public void AwardEffect()
    {
        if (bgImage is not { } bg) return;
        bg.Color = rewardColor;
        // The first tween runs to the colour already set, which makes it a 0.3 s hold; with the
        // 0.7 s fade the flash fills the second the view waits before the settlement.
        Tweens.Sequence()
            .Append(bg.ColorTo(rewardColor, 0.3f))
            .Append(bg.ColorTo(OwnColor, 0.7f))
            .SetTarget(bg);
    }
}
