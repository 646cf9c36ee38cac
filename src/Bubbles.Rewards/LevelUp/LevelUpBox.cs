using System.Collections;
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Routines;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Effects;
using Bubbles.Play.Props;
using Bubbles.Play.Round;

namespace Bubbles.Rewards.LevelUp;

/// <summary>
/// The level-up prize strip (box 10): five coin cells drift past a marker; after a video the strip speeds
/// up, runs two laps and slows down until the drawn cell stops exactly under the marker, and its coins go
/// to the reward box. Movement is measured in units per 1/120 s and scaled by the frame's length, so the
/// strip moves alike and stops on the drawn cell at any frame rate.
/// </summary>
public sealed class LevelUpBox : UIBoxBase
{
    public const float FirstCellX = 460f;
    public const float CellSpacing = 207f;
    public const float WrapAt = -460f;

    /// <summary>Length of the strip: a cell that passes <see cref="WrapAt"/> moves this far right, keeping its spacing.</summary>
    public const float StripLength = 5 * CellSpacing;

    /// <summary>The frame rate the speeds are given for.</summary>
    public const float ReferenceFps = 120f;

    public const float StartSpeed = 5f;
    public const float MinStopSpeed = 4f;
    public const float SlowDownFrom = 200f;
    public const float SkipDelaySeconds = 3f;
    public const string VideoTip = "The video is loading, please try again later.";
    public const string VideoAdName = "video";

    /// <summary>Coins of each cell, in strip order.</summary>
    public static readonly IReadOnlyList<int> PrizeCoins = [5, 14, 25, 56, 90];

    public GameObject? SkipBtn { get; set; }
    public List<GameObject> Items { get; } = [];

    public float curSpeed { get; private set; } = StartSpeed;
    public float maxSpeed { get; set; } = 15f;
    public float acc { get; set; } = 0.1f;
    public int curQuan { get; private set; }
    public int targetID { get; private set; }

    /// <summary>0 drifting, 1 accelerating, 2 stopping, 3 stopped.</summary>
    public int wheelState { get; private set; }

    /// <summary>The prize handed to the reward box.</summary>
    public RewardRequest? data { get; private set; }

    /// <summary>The spin has been bought.</summary>
    public bool bGet { get; private set; }

    /// <summary>Draws r in 0..99 for the prize; tests pin it.</summary>
    public Func<int> DrawPercent { get; set; } = static () => World.Current.Random.Range(0, 100);

    private Func<bool>? _isVideoReady;

    /// <summary>Whether the video is ready (by default its player's answer); tests pin it.</summary>
    public Func<bool> IsVideoReady
    {
        get => _isVideoReady ??= () => Video.IsReady;
        set => _isVideoReady = value;
    }

    private IRewardedVideo? _video;
    private bool _videoPending;

    public IRewardedVideo Video
    {
        get => _video ?? RewardedVideos.AdFacade;
        set => _video = value;
    }

    /// <summary>The cell a draw r (0..99) wins: 41 %, 30 %, 20 %, 8 % and 1 %.</summary>
    public static int CellFor(int r) => r switch
    {
        < 41 => 0,
        < 71 => 1,
        < 91 => 2,
        < 99 => 3,
        _ => 4,
    };

    public override void InitBox(object? param)
    {
        SkipBtn?.SetActive(false);
        for (var i = 0; i < Items.Count; i++)
        {
            var t = Items[i].Transform;
            t.LocalPosition = new Vector3(FirstCellX + CellSpacing * i, t.LocalPosition.Y, 0);
        }
        curQuan = 0;
        targetID = 0;
        wheelState = 0;
        curSpeed = StartSpeed;
        bGet = false;
        data = null;
        _videoPending = false;
        StopCoroutine(nameof(ShowPrizeLater));
        StopCoroutine(nameof(ShowSkipLater));
        StartCoroutine(nameof(ShowSkipLater));
    }

    private IEnumerator ShowSkipLater()
    {
        yield return new WaitForSeconds(SkipDelaySeconds);
        SkipBtn?.SetActive(true);
    }

    protected override void Update()
    {
        if (Items.Count == 0) return;
        // Frames of 1/120 s that this frame stands for.
        var frames = Math.Max(0f, World.Time.DeltaTime) * ReferenceFps;
        switch (wheelState)
        {
            case 0:
                StripStep(curSpeed * frames);
                break;
            case 1:
                curSpeed = Math.Min(maxSpeed, curSpeed + acc * frames);
                if (Items[0].Transform.LocalPosition.X <= WrapAt) curQuan++;
                StripStep(curSpeed * frames);
                if (curQuan > 1) wheelState = 2;
                break;
            case 2:
                var x = Items[targetID].Transform.LocalPosition.X;
                if (x == 0f)
                {
                    wheelState = 3;
                    StartCoroutine(nameof(ShowPrizeLater));
                    break;
                }
                if (x < SlowDownFrom) curSpeed = Math.Max(MinStopSpeed, curSpeed - 0.5f * frames);
                var step = curSpeed * frames;
                // The last step lands the drawn cell exactly on the marker.
                if (x > 0f && x < step) step = x;
                StripStep(step);
                break;
        }
    }

    /// <summary>Moves every cell left by <paramref name="distance"/>; a cell past the left end goes round to the right end first.</summary>
    private void StripStep(float distance)
    {
        foreach (var item in Items)
        {
            var t = item.Transform;
            var p = t.LocalPosition;
            if (p.X <= WrapAt) p.X += StripLength;
            p.X -= distance;
            t.LocalPosition = p;
        }
    }

    /// <summary>The spin button: a video buys the spin (at once when ads are off).</summary>
    public void OnGetBtnChick()
    {
        if (bGet || _videoPending) return;
        if (!GameConfig.Instance.bHaveAD)
        {
            StartSpin();
            return;
        }
        if (!IsVideoReady())
        {
            MgrTips.Instance.ShowTip(VideoTip, 1, 120);
            return;
        }
        _videoPending = true;
        Video.ShowRewardedVideoAd(VideoAdName, _ => OnSpinVideoDone(true), _ => OnSpinVideoDone(false));
    }

    public void OnSpinVideoDone(bool ok)
    {
        if (!_videoPending) return;
        _videoPending = false;
        if (ok && IsAlive && GameObject.ActiveSelf) StartSpin();
    }

    public void StartSpin()
    {
        if (bGet) return;
        bGet = true;
        getGoal();
        wheelState = 1;
        StopCoroutine(nameof(ShowSkipLater));
        SkipBtn?.SetActive(false);
    }

    public void getGoal()
    {
        targetID = CellFor(DrawPercent());
        var coins = PrizeCoins[targetID];
        Log.Info("抽中 金币 " + coins.ToString(CultureInfo.InvariantCulture));
        // Coins, collected with one button: the spin itself was the video.
        data = new RewardRequest { Num = coins, Type = 6, Double = false, bSignIn = true, Fname = "LevelUp" };
    }

    private IEnumerator ShowPrizeLater()
    {
        yield return new WaitForSeconds(1f);
        var request = data;
        var ui = UIManager.Instance;
        ui?.HideBox(BoxType.LevelUpBox);
        if (request is null) yield break;
        if (ui is null || !ui.IsRegistered(BoxType.RewardBox))
        {
            Log.Error("no reward box to pay the level-up prize; the round goes on");
            ContinueRound();
            yield break;
        }
        request.GetSuccess = ContinueRound;
        request.GetFail = ContinueRound;
        ui.ShowBox(BoxType.RewardBox, request);
    }

    public void OnSkipBtnChick()
    {
        if (bGet) return;
        UIManager.Instance?.HideBox(BoxType.LevelUpBox);
        ContinueRound();
    }

    /// <summary>The round starts its next level and takes taps again, as after the pause box's restart.</summary>
    private static void ContinueRound()
    {
        var round = BaseGameMgr.FindLive();
        if (round is null) return;
        round.Init();
        round.GameInit(1.5f);
    }
}
