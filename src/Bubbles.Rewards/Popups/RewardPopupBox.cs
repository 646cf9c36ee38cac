using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Props;

namespace Bubbles.Rewards.Popups;

/// <summary>
/// What the coin and cash pop-ups share: the prize pops in, a video button (tripling the prize when the
/// request doubles) and a close button that shows after 2 s, the no-video rule for sign-in prizes and small
/// balances, and the caller's callback once the box has closed. One opening pays at most once: the buttons
/// lock while a video plays and for good once a choice has been made.
/// </summary>
public abstract class RewardPopupBox : UIBoxBase
{
    /// <summary>At or below this cash balance no video is offered.</summary>
    public const double NoVideoBalance = 100d;

    /// <summary>Seconds before the close button shows.</summary>
    public const float CloseDelaySeconds = 2f;

    public const string CollectText = "Collect";
    public const string CollectTripleText = "Collect x3";
    public const string NoThanksText = "No Thanks";

    internal static readonly Vector3 VideoTextWithIcon = new(26, 0, 0);

    public GameObject? PrizeNode { get; set; }
    public GameObject? CloseBtn { get; set; }

    /// <summary>The close button's label.</summary>
    public Text? CloseBtnText { get; set; }
    public GameObject? VideoBtn { get; set; }
    public Text? VideoBtnText { get; set; }
    public GameObject? adIcon { get; set; }

    /// <summary>The amount beside the balance icon the prize flies to.</summary>
    public Text? BalanceText { get; set; }

    /// <summary>The balance shown is cash (else coins).</summary>
    public bool BalanceIsCash { get; set; }

    public float delatTime { get; protected set; }

    /// <summary>The close-button delay runs.</summary>
    public bool bUpdate { get; protected set; }

    public RewardRequest data { get; protected set; } = new();

    /// <summary>The prize was taken through a video.</summary>
    public bool bVideo { get; protected set; }

    /// <summary>The player's cash when the box opened.</summary>
    public double cMomey { get; protected set; }

    private IRewardedVideo? _video;

    /// <summary>The rewarded video behind the video button.</summary>
    public IRewardedVideo Video
    {
        get => _video ?? RewardedVideos.Sdk;
        set => _video = value;
    }

    /// <summary>The box type this pop-up is registered under.</summary>
    public abstract BoxType Kind { get; }

    /// <summary>The video's placement label.</summary>
    protected abstract string VideoLabel { get; }

    /// <summary>The buttons take no more taps: a video plays, or a choice was made.</summary>
    public bool Locked { get; private set; }

    /// <summary>No video in this opening: one "Collect" button pays the base amount.</summary>
    public bool WithoutVideo => data.bSignIn || cMomey <= NoVideoBalance;

    // Counts openings, so a flight or a video answer from an earlier opening does nothing to this one.
    private int _opening;
    private bool _videoPending;
    private bool _reported;

    public override void InitBox(object? param)
    {
        _opening++;
        _videoPending = false;
        _reported = false;
        Locked = false;
        // Each opening starts clean, so a reused box never reports an earlier video to a new caller.
        bVideo = false;
        delatTime = 0;
        if (param is RewardRequest request)
        {
            data = request;
        }
        else
        {
            Log.Error($"{GetType().Name}: the argument is not a reward request ({param?.GetType().Name ?? "null"}); closing");
            data = new RewardRequest();
            Locked = true;
            var opening = _opening;
            World.Timers.After(0f, () => { if (opening == _opening) Close(); }, this);
        }

        MyAudioManager.Instance?.AddCoin();
        if (PrizeNode is not null)
        {
            var prize = PrizeNode.Transform;
            prize.KillTweens();
            prize.LocalScale = new Vector3(0.2f);
            prize.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack);
        }

        CloseBtn?.SetActive(false);
        VideoBtn?.SetActive(true);
        adIcon?.SetActive(true);
        bUpdate = true;
        if (VideoBtnText is not null) VideoBtnText.Transform.LocalPosition = VideoTextWithIcon;
        SetLabels(data.Double ? CollectText : NoThanksText, data.Double ? CollectTripleText : CollectText);

        cMomey = PlayerData.Instance.GetMoney();
        ShowBalance();
        if (WithoutVideo)
        {
            if (VideoBtnText is not null) VideoBtnText.Transform.LocalPosition = Vector3.Zero;
            adIcon?.SetActive(false);
            SetLabels(null, CollectText);
        }
        ShowPrize();
    }

    /// <summary>Writes the amount and the prize picture or panel of this kind of pop-up.</summary>
    protected abstract void ShowPrize();

    /// <summary>Credits <paramref name="multiplier"/> times the base amount and starts the flight or closes.</summary>
    protected abstract void GrantReward(int multiplier);

    protected override void Update()
    {
        if (!bUpdate || WithoutVideo) return;
        delatTime += World.Time.DeltaTime;
        if (delatTime < CloseDelaySeconds) return;
        CloseBtn?.SetActive(true);
        delatTime = 0;
        bUpdate = false;
    }

    /// <summary>The video button: the prize behind a video, or at once without video.</summary>
    public void OnDoubleBtnClick()
    {
        if (Locked) return;
        Locked = true;
        if (WithoutVideo)
        {
            GrantReward(1);
            return;
        }
        PlayerData.Instance.UpdateVideoRewardTime(data.Fname);
        _videoPending = true;
        var opening = _opening;
        Video.ShowRewardedVideoAd(VideoLabel,
            callRewardFun: _ =>
            {
                if (!TakeVideoAnswer(opening)) return;
                OnVideoResult(true);
            },
            callCloseFun: _ =>
            {
                // Not watched to the end: the box stays as it was.
                if (!TakeVideoAnswer(opening)) return;
                Locked = false;
            });
    }

    /// <summary>The watched video: the tripled prize when the request doubles, else the base amount.</summary>
    public void OnVideoResult(bool ok)
    {
        _ = ok;
        bVideo = true;
        GrantReward(data.Double ? 3 : 1);
    }

    /// <summary>The close button: the base amount when the request doubles, else nothing.</summary>
    public void OnSkipBtnClick()
    {
        if (Locked) return;
        Locked = true;
        bVideo = false;
        if (data.Double) GrantReward(1);
        else Close();
    }

    public override void HideBoxFinish()
    {
        base.HideBoxFinish();
        if (_reported) return;
        _reported = true;
        if (bVideo) data.GetSuccess?.Invoke();
        else data.GetFail?.Invoke();
    }

    /// <summary>Hides the buttons and flies icons to the balance; the box closes when the last one lands.</summary>
    protected void Fly(Transform? topNode, string targetName, string sprite, string broadcast)
    {
        bUpdate = false;
        CloseBtn?.SetActive(false);
        VideoBtn?.SetActive(false);
        var opening = _opening;
        IconFlight.Start(topNode, targetName, sprite, () =>
        {
            ShowBalance();
            Foundation.Events.EventCenter.Instance.Broadcast(broadcast);
            if (opening == _opening) Close();
        });
    }

    /// <summary>Closes this pop-up through the box manager when it is registered there.</summary>
    protected void Close()
    {
        var ui = UIManager.Instance;
        if (ui is not null && ui.IsRegistered(Kind)) ui.HideBox(Kind);
        else if (GameObject.ActiveSelf) HideBox();
    }

    private void ShowBalance()
    {
        if (BalanceText is null) return;
        var player = PlayerData.Instance;
        BalanceText.Value = BalanceIsCash
            ? "$" + player.GetMoney().ToString("f2", CultureInfo.InvariantCulture)
            : GameFormula.FormatKM(player.GetGoldCoin());
    }

    private bool TakeVideoAnswer(int opening)
    {
        if (!_videoPending || opening != _opening || !IsAlive || !GameObject.ActiveSelf) return false;
        _videoPending = false;
        return true;
    }

    private void SetLabels(string? close, string video)
    {
        if (close is not null && CloseBtnText is not null) CloseBtnText.Value = close;
        if (VideoBtnText is not null) VideoBtnText.Value = video;
    }
}
