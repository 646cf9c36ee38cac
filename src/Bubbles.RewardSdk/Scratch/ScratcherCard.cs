using Bubbles.Engine.Core;
using Bubbles.Engine.Particles;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.Scratch;

/// <summary>One scratch card: the printed prize, the symbol grid and its scratch-off cover.</summary>
internal sealed class ScratcherCard : Component
{
    public const int CoverCount = 8;
    public const float PrizeSpacing = 20f;

    public CardLayout? cardLayout;
    public EraseMask? scratchers;
    public RectTransform? winLayout;
    public Image? coinIcon;
    public Text? leftCount;
    public Texture2D?[] cards = new Texture2D?[CoverCount];
    public int cardId;
    public bool isAwardCard;

    /// <summary>Where the printed prize comes from.</summary>
    public IScratchCardSession? session;

    /// <summary>Twinkles over the card when it wins.</summary>
    public ParticleEmitter? sparkle;

    /// <summary>Lays the card out as card <paramref name="index"/>; only the award card prints the prize and deals its grid.</summary>
    public void Layout(int index, bool isAward)
    {
        cardId = index;
        isAwardCard = isAward;
        // Covers and symbols exist for eight cards; longer rounds go round them again.
        var slot = Slot(index);
        if (scratchers is not null && cards[slot] is { } cover) scratchers.EraseInit(cover);

        if (isAward)
        {
            var config = session?.Config;
            if (leftCount is not null) leftCount.Value = config is null ? "" : session!.FormatAmount(config.amount);
            if (coinIcon is not null && config is not null) SDKHttp.SetCoinIcon(coinIcon, config.sysCode, config.sysIcon);
            if (winLayout is not null)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(winLayout);
                var group = winLayout.GameObject.GetComponent<HorizontalLayoutGroup>();
                if (group is not null) Tweens.DelayedCall(0.1f, () => group.Spacing = PrizeSpacing, this);
            }
            cardLayout?.Layout(slot);
        }

        cardLayout?.ResetLayout();
        sparkle?.Stop(clear: true);
        scratchers?.GameObject.SetActive(true);
    }

    public void BindEraseEvent(Action start, Action end, Action<double> progress)
    {
        if (scratchers is null) return;
        scratchers.eraserStartEvent += start;
        scratchers.eraserEndEvent += end;
        scratchers.eraserProgressEvent += progress;
    }

    public void SetCurCardEraseLock(bool locked) => scratchers?.SetLock(locked);

    public void PlayCardAwardAni()
    {
        cardLayout?.PlayAwardCardAni();
        sparkle?.Play();
    }

    public static int Slot(int index) => ((index % CoverCount) + CoverCount) % CoverCount;
}
