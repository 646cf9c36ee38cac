/*
 * Shows one symbol of the grid and plays or stops its award clip; the icon image and the animation
 * are looked up on first use and then kept.
 */
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;

namespace Bubbles.RewardSdk.Scratch;

/// <summary>One cell of a card's symbol grid.</summary>
internal sealed class CardItem : Component
{
    public const string AwardClip = "cardAward";

    public Image? cardIcon;
    public int cardId;
    public ClipAnimation? ani;

    public void SetIcon(int symbol, Sprite? sprite, Material? material)
    {
        // Stored before the image test, so the cell can still be matched to the winning symbol
        // when it has no icon to draw.
        cardId = symbol;
        cardIcon ??= Transform.Find("cardIcon")?.GameObject.GetComponent<Image>();
        if (cardIcon is null) return;
        cardIcon.Sprite = sprite;
        cardIcon.Material = material;
    }

    public void PlayAni()
    {
        ani ??= GetComponent<ClipAnimation>() ?? GameObject.AddComponent<ClipAnimation>();
        ani.Play(AwardClip);
    }

    public void StopAni() => ani?.Stop();
}
