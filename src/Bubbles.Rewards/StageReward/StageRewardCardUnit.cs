using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Events;
using Bubbles.Play.Props;
using Bubbles.Play.Round;

namespace Bubbles.Rewards.StageReward;

/// <summary>
/// One stage reward card. A face turns about the card's vertical axis; on this flat canvas the turn is
/// shown by the face's width (the cosine of its angle), so a face at 90° is edge-on and unseen.
/// </summary>
public sealed class StageRewardCardUnit : Component
{
    public const float TurnSeconds = 0.5f;
    public const float MoveSeconds = 0.5f;
    public const string VideoPlacement = "PCardReward";
    public static readonly Vector3 Centre = new(0, 25, 0);

    public GameObject? Front { get; set; }
    public GameObject? Back { get; set; }
    public Image? Card { get; set; }
    public Text? Pnum { get; set; }
    public GameObject? adIcon { get; set; }
    public Vector3 mPos { get; private set; }
    public StageRewardItem? re1 { get; private set; }
    public StageRewardItem? re2 { get; private set; }
    public bool canChick { get; private set; }
    public bool bVideo { get; private set; }

    /// <summary>Angles of the two faces about the vertical axis, in degrees.</summary>
    public float FrontAngle { get; private set; }
    public float BackAngle { get; private set; }

    private IRewardedVideo? _video;

    public IRewardedVideo Video
    {
        get => _video ?? RewardedVideos.Sdk;
        set => _video = value;
    }

    private readonly EventCallback _showVideoIcon;
    private bool _subscribed;
    private bool _started;
    private bool _videoPending;

    public StageRewardCardUnit() => _showVideoIcon = showVideoIcon;

    protected override void OnEnable()
    {
        Front?.SetActive(true);
        Back?.SetActive(false);
        if (_subscribed) return;
        EventCenter.Instance.AddListener(GameMessageNames.STAGEREWARD_SHOW_AD, _showVideoIcon);
        _subscribed = true;
    }

    protected override void OnDisable()
    {
        // Only a listener this card added is taken away, once.
        if (!_subscribed) return;
        EventCenter.Instance.RemoveListener(GameMessageNames.STAGEREWARD_SHOW_AD, _showVideoIcon);
        _subscribed = false;
    }

    protected override void Start() => TakeHome();

    private void TakeHome()
    {
        if (_started) return;
        _started = true;
        mPos = Transform.LocalPosition;
    }

    public void InitCard(StageRewardItem first, StageRewardItem won)
    {
        // A card left half way by an earlier opening goes home before it is dealt again.
        TakeHome();
        Tweens.Kill(this);
        Transform.KillTweens();
        Transform.LocalPosition = mPos;
        _videoPending = false;
        canChick = false;
        bVideo = false;
        adIcon?.SetActive(false);
        re1 = first;
        re2 = won;
        ShowFace(first);
        Front?.SetActive(true);
        Back?.SetActive(false);
        SetAngles(0, 90);
        ShowBack();
    }

    /// <summary>Shows the prize on the front face: its picture and amount.</summary>
    private void ShowFace(StageRewardItem item)
    {
        var cash = item.Type == StageRewardItem.Cash;
        if (Card is not null) Card.Sprite = Engine.Rendering.SpriteStore.Of(World).Get(cash ? "prize_12" : "prize_6");
        if (Pnum is not null)
            Pnum.Value = cash ? "$" + item.Num.ToString("f2", CultureInfo.InvariantCulture) : "+" + item.Num.ToString("f0", CultureInfo.InvariantCulture);
    }

    /// <summary>Face down: the front turns away after a second, then the back turns in.</summary>
    public void ShowBack()
    {
        Front?.SetActive(true);
        Back?.SetActive(true);
        SetAngles(0, 90);
        Turn(front: true, 1f, FlipBackIn);
    }

    public void FlipBackIn() => Turn(front: false, 0f, GatherToCentre);

    public void GatherToCentre() =>
        Transform.LocalMoveTo(new Vector3(Centre.X, Centre.Y, mPos.Z), MoveSeconds).OnComplete(ReturnToPlace);

    public void ReturnToPlace() => Transform.LocalMoveTo(mPos, MoveSeconds).OnComplete(ShowPrizeFace);

    public void ShowPrizeFace()
    {
        if (re2 is not null) ShowFace(re2);
        canChick = true;
        GameConfig.Instance.bShow = false;
    }

    public void OnChick()
    {
        if (!canChick || GameConfig.Instance.bShow || _videoPending) return;
        if (!bVideo)
        {
            ShowFront();
            return;
        }
        _videoPending = true;
        Video.ShowRewardedVideoAd(VideoPlacement, _ => OnCardVideoDone(true), _ => OnCardVideoDone(false));
    }

    public void OnCardVideoDone(bool ok)
    {
        if (!_videoPending) return;
        _videoPending = false;
        if (ok && IsAlive && GameObject.ActiveInHierarchy && !GameConfig.Instance.bShow) ShowFront();
    }

    /// <summary>Face up: the back turns away, then the front turns in and the prize is handed out.</summary>
    public void ShowFront()
    {
        GameConfig.Instance.bShow = true;
        Front?.SetActive(true);
        Back?.SetActive(true);
        SetAngles(90, 0);
        Turn(front: false, 0f, FlipFrontIn);
    }

    public void FlipFrontIn()
    {
        EventCenter.Instance.Broadcast(GameMessageNames.STAGEREWARD_SHOW_AD);
        Turn(front: true, 0f, GiveReward);
    }

    public void GiveReward()
    {
        GameConfig.Instance.bShow = false;
        if (re2 is null) return;
        var ui = UIManager.Instance;
        if (re2.Type == StageRewardItem.Coins)
            ui?.ShowBox(BoxType.RewardBox, new RewardRequest { Num = MathF.Round(re2.Num), Type = 6, Double = true, Fname = "StageReward" });
        else
            ui?.ShowBox(BoxType.RewardPaypalBox, new RewardRequest { Num = re2.Num, Type = 12, Double = true, Fname = "StageReward" });
    }

    /// <summary>Every card needs a video for its pick once one card has been turned up.</summary>
    public void showVideoIcon()
    {
        bVideo = true;
        adIcon?.SetActive(true);
    }

    /// <summary>Turns one face by −90° in half a second, after <paramref name="delay"/>.</summary>
    private void Turn(bool front, float delay, Action then)
    {
        var from = front ? FrontAngle : BackAngle;
        Tweens.Value(from, from - 90f, TurnSeconds, a =>
            {
                if (front) SetAngles(a, BackAngle);
                else SetAngles(FrontAngle, a);
            })
            .SetDelay(delay)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(then);
    }

    private void SetAngles(float front, float back)
    {
        FrontAngle = front;
        BackAngle = back;
        SetWidth(Front, front);
        SetWidth(Back, back);
    }

    private static void SetWidth(GameObject? face, float degrees)
    {
        if (face is null) return;
        var scale = face.Transform.LocalScale;
        // Below a hair's width the face is edge-on: exactly 0, not a sliver.
        var width = MathF.Abs(MathF.Cos(degrees * MathF.PI / 180f));
        scale.X = width < 1e-4f ? 0f : width;
        face.Transform.LocalScale = scale;
    }
}
