using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Sound;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;
using Bubbles.RewardSdk.Wheel;

namespace Bubbles.RewardSdk.Settlement;

/// <summary>
/// The award result screen: the award and the new balance, doubling for a rewarded video when offered,
/// and an interstitial on close when the server asks for one.
/// </summary>
public sealed class OvSettlementView : OvView
{
    public const string TemplateName = "OvSettlementView";

    public Transform root = null!;
    public Button getBtn = null!;
    public RectTransform getLayout = null!;
    public Transform playIcon = null!;
    public Transform doubleIcon = null!;
    public Text getText = null!;
    public RectTransform awardLayout = null!;
    public Image awardIcon = null!;
    public Text awardTxt = null!;
    public RectTransform balanceLayout = null!;
    public Image balanceIcon = null!;
    public Text balanceTxt = null!;
    public Button closeBtn = null!;
    public Text titleText = null!;
    public Text balanceLabel = null!;
    public Text closeText = null!;

    private bool closed;

    // The closing interstitial is under way: a second close waits for it.
    private bool closing;

    // A doubling (its video or its request) is under way: "No thanks" waits for it.
    private bool doublePending;

    /// <summary>Whether the view has drawn itself once (a reused view is redrawn by its controller).</summary>
    public bool HasStarted { get; private set; }

    // The template sets the parts after adding the view, so they are checked when it first runs.
    protected override void Start()
    {
        if (!RequiredParts.Of(this).Need(root).Need(getBtn).Need(getLayout).Need(playIcon).Need(doubleIcon).Need(getText)
                .Need(awardLayout).Need(awardIcon).Need(awardTxt).Need(balanceLayout).Need(balanceIcon).Need(balanceTxt)
                .Need(closeBtn).Need(titleText).Need(balanceLabel).Need(closeText).Check())
            return;
        getBtn.OnClick.AddListener(GetAward);
        closeBtn.OnClick.AddListener(OnCloseClick);
        CountryLabel.Apply(titleText, "Congratulations", upper: true);
        CountryLabel.Apply(balanceLabel, "Balance", suffix: ":");
        CountryLabel.Apply(getText, "Claim");
        FitToText(getText, MaxClaimWidth);
        CountryLabel.Apply(closeText, "NoThanks");
        InitView(false);
        HasStarted = true;
    }

    public void InitView(bool isRefresh)
    {
        var data = SettlementController.data;
        UpdatePlayBtn(data?.award?.doubles == 1, isRefresh);
        awardTxt.Value = SDKNumberFormat.FormatAmount(data?.award?.amount ?? 0);
        balanceTxt.Value = SDKNumberFormat.FormatAmount(data?.userCoin?.coin ?? 0);
        SDKHttp.SetCoinIcon(awardIcon, data?.award?.sysCode, data?.award?.sysIcon);
        SDKHttp.SetCoinIcon(balanceIcon, data?.userCoin?.sysCode ?? data?.award?.sysCode, data?.award?.sysIcon);
        AudioManager.Instance?.SoundPlay(OvSound.GameSettle, 1f);
    }

    /// <summary>The widest the claim label may grow inside its button beside the video mark and the "x2".</summary>
    public const float MaxClaimWidth = 220f;

    /// <summary>A label as wide as its text (up to a limit), so a long word is never cut or wrapped inside its button.</summary>
    private static void FitToText(Text label, float maxWidth)
    {
        // A text still too long takes a smaller size rather than a second line.
        var wanted = label.PreferredWidth;
        if (wanted > maxWidth) label.FontSize = MathF.Max(24f, label.FontSize * maxWidth / wanted);
        var size = label.RectTransform.SizeDelta;
        label.RectTransform.SizeDelta = new System.Numerics.Vector2(MathF.Min(maxWidth, MathF.Ceiling(label.PreferredWidth) + 2f), size.Y);
    }

    public void UpdatePlayBtn(bool isDouble, bool isRefresh)
    {
        playIcon.GameObject.SetActive(isDouble);
        doubleIcon.GameObject.SetActive(isDouble);
        closeBtn.GameObject.SetActive(isDouble && !isRefresh);
        if (getBtn.TargetGraphic is Image face) face.SpriteName = isDouble ? "btn_orange" : "btn_green";
        LayoutRebuilder.ForceRebuildLayoutImmediate(getLayout);
    }

    public void GetAward()
    {
        AudioManager.Instance?.SoundPlay(OvSound.GameEnsure, 1f);
        if (isLockView) return;
        SettlementController.ReportEvent_rewardButtomClick(false);
        if (SettlementController.data?.award?.doubles != 1)
        {
            CloseView();
            return;
        }
        isLockView = true;
        doublePending = true;
        var settling = SettlementController.data;
        SDKAdPlayer.PlayRewarded(SettlementController.sceneType.ToString(), () =>
        {
            var closedAt = World.Time.UnscaledTime;
            SettlementController.ReqDouble(() =>
            {
                if (!ReferenceEquals(SettlementController.data, settling))
                {
                    // The view shows another result now; this one was doubled where it belongs.
                    Unlock();
                    return;
                }
                SdkEventReport.ReportDoubleReward(World.Current.Time.UnscaledTime - closedAt,
                    OvSdkSession.GetPageName(SettlementController.sceneType) ?? "");
                OnDoubled();
            }, Unlock);
        }, Unlock);
    }

    public void OnDoubled()
    {
        if (!IsAlive) return;
        InitView(true);
        doublePending = false;
        isLockView = false;
    }

    public void OnCloseClick()
    {
        if (doublePending) return;
        SettlementController.ReportEvent_rewardButtomClick(true);
        CloseView();
    }

    public void CloseView()
    {
        var ads = SettlementController.data?.ads;
        if (closing) return;
        if (ads is { interstitial: 1 } && !SettlementController.isGetDoubleAward)
        {
            closing = true;
            isLockView = true;
            SDKAdPlayer.Play(SettlementController.sceneType.ToString(), AdType.Interstitial, AdSize.size_smart, new Dictionary<AdEvent, Action>
            {
                [AdEvent.loadShow] = static () => { },
                [AdEvent.playFinish] = static () => { },
                [AdEvent.loadFail] = CloseNow,
                [AdEvent.close] = CloseNow,
            });
            return;
        }
        CloseNow();
    }

    public void CloseNow()
    {
        // An ad that answers twice (load failure, then close) closes once.
        if (closed || !IsAlive) return;
        closed = true;
        Destroy();
        SettlementController.closeCallback?.Invoke();
    }

    private void Unlock()
    {
        doublePending = false;
        if (IsAlive) isLockView = false;
    }
}
