using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Effects;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Round;

namespace Bubbles.Rewards.TurnTable;

/// <summary>
/// The game's prize wheel: eight sectors from "json/TurnTableConfig", a spin onto a weighted random sector
/// and its prize in the reward pop-up. While the cash layer is open, spins whose prize was taken through a
/// video count toward three cash milestones at 3, 7 and 12 spins.
/// </summary>
public sealed class TurnTableBox : UIBoxBase
{
    public const float SpinSeconds = 4f;
    public const int ProgressDots = 12;
    public const string SourceName = "turntable";

    /// <summary>The wheel; its children "prizi_0" to "prizi_7" show the sector prizes.</summary>
    public GameObject? prizeBg { get; set; }

    /// <summary>A background that turns the other way.</summary>
    public GameObject? Bg { get; set; }

    /// <summary>Holds the milestones "Reward_0" to "Reward_2".</summary>
    public GameObject? RewardNode { get; set; }

    /// <summary>Holds the counter dots "0" to "11".</summary>
    public GameObject? ProgressLayout { get; set; }

    public int GearAngle { get; set; } = 45;
    public int targetID { get; private set; }
    public float curAngle { get; private set; }
    public bool bTurning { get; private set; }
    public TurntableTableConfig? turnTableConfig { get; set; }
    public List<TurntableOdds> turnTablePlayerConfig { get; private set; } = [];

    private readonly EventCallback _updateShow;
    private readonly EventCallback _updateProgress;

    public TurnTableBox()
    {
        _updateShow = UpdateShow;
        _updateProgress = UpdateProgress;
    }

    protected override void Awake()
    {
        turnTableConfig = TurnTableConfigTable.Load();
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_OPEN_STATE, _updateShow);
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_TURNTABLE_PROGRESS, _updateProgress);
    }

    protected override void OnDestroy()
    {
        EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_OPEN_STATE, _updateShow);
        EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_TURNTABLE_PROGRESS, _updateProgress);
    }

    public override void InitBox(object? param)
    {
        UpdateShow();
        if (prizeBg is not null) prizeBg.Transform.LocalRotation = 0;
        if (Bg is not null) Bg.Transform.LocalRotation = 0;
        curAngle = 0;
    }

    public void UpdateShow()
    {
        var config = turnTableConfig ?? new TurntableTableConfig();
        var open = GameConfig.Instance.bOpen;
        turnTablePlayerConfig = open ? config.P_PlayerTurnTable : config.N_PlayerTurnTable;
        RewardNode?.SetActive(open);
        for (var i = 0; i < TurnTableConfigTable.Sectors; i++)
        {
            var image = prizeBg?.Transform.Find("prizi_" + i.ToString(CultureInfo.InvariantCulture))?.GetComponent<Image>();
            if (image is null) continue;
            // A sector the table does not have stays empty.
            var has = i < turnTablePlayerConfig.Count;
            image.GameObject.SetActive(has);
            if (has) image.Sprite = Sprite("prize_" + turnTablePlayerConfig[i].type.ToString(CultureInfo.InvariantCulture)) ?? image.Sprite;
        }
        UpdateProgress();
    }

    public void UpdateProgress()
    {
        if (!GameConfig.Instance.bOpen) return;
        var n = PlayerData.Instance.GetTurnTableTime();
        if (ProgressLayout is not null)
        {
            for (var i = 0; i < ProgressDots; i++)
            {
                var dot = ProgressLayout.Transform.Find(i.ToString(CultureInfo.InvariantCulture))?.GetComponent<Graphic>();
                if (dot is not null) dot.Color = new Color(1f, 1f, 1f, i < n ? 1f : 100f / 255f);
            }
        }
        if (RewardNode is null) return;
        for (var i = 0; i < TurnTableRewardItem.Thresholds.Length; i++)
            RewardNode.Transform.Find("Reward_" + i.ToString(CultureInfo.InvariantCulture))?.GetComponent<TurnTableRewardItem>()?.SetDate(i, n);
    }

    public void OnSpinBtnClick()
    {
        if (bTurning) return;
        Spin();
    }

    public void Spin()
    {
        if (turnTablePlayerConfig.Count == 0)
        {
            Log.Error($"\"{TurnTableConfigTable.ResourcePath}\" has no sectors: the wheel does not spin");
            return;
        }
        bTurning = true;
        targetID = PickPrize();
        Log.Info("targetID  " + targetID.ToString(CultureInfo.InvariantCulture));
        var turn = TurnAmount(curAngle, targetID, GearAngle);
        curAngle = 360 - GearAngle * targetID;
        Log.Info("curAngle  " + curAngle.ToString(CultureInfo.InvariantCulture));
        prizeBg?.Transform.RotateBy(-turn, SpinSeconds).SetEase(Ease.InOutQuart);
        if (Bg is not null) Bg.Transform.RotateBy(turn, SpinSeconds).SetEase(Ease.InOutQuart).OnComplete(OnSpinFinished);
        else World.Timers.After(SpinSeconds, OnSpinFinished, owner: this);
    }

    /// <summary>
    /// Degrees of one spin: the previous sector's offset back to zero, the new sector's offset and two
    /// full turns, so the wheel rests with the picked sector under the pointer.
    /// </summary>
    public static float TurnAmount(float previousAngle, int target, int gearAngle) => previousAngle + gearAngle * target + 720;

    public int PickPrize() => PickPrize(turnTablePlayerConfig, World.Random.Range(0, 100));

    /// <summary>
    /// The first sector whose running sum of odds reaches the draw (0 to 99); 0 when none does. A sector
    /// without odds is never picked, and only the wheel's eight sectors take part.
    /// </summary>
    public static int PickPrize(IReadOnlyList<TurntableOdds> sectors, int draw)
    {
        var sum = 0;
        var count = Math.Min(sectors.Count, TurnTableConfigTable.Sectors);
        for (var i = 0; i < count; i++)
        {
            if (sectors[i].odds <= 0) continue;
            sum += sectors[i].odds;
            if (sum >= draw) return i;
        }
        return 0;
    }

    public void OnSpinFinished()
    {
        bTurning = false;
        if (targetID >= turnTablePlayerConfig.Count) return;
        var type = turnTablePlayerConfig[targetID].type;
        var request = new RewardRequest { Double = false, GetSuccess = OnPrizeTaken, Fname = SourceName, Type = type };
        var ui = UIManager.Instance;
        switch (type)
        {
            case 12:
                request.Num = GameFormula.RandomMoneyReward();
                ui?.ShowBox(BoxType.RewardPaypalBox, request);
                break;
            case 6:
                request.Num = GameFormula.RandomCoinReward();
                ui?.ShowBox(BoxType.RewardBox, request);
                break;
            default:
                request.Num = 1;
                ui?.ShowBox(BoxType.RewardBox, request);
                break;
        }
    }

    /// <summary>A prize taken through a video counts as a spin toward the milestones.</summary>
    public void OnPrizeTaken()
    {
        PlayerData.Instance.AddTurnTableTime();
        UpdateProgress();
    }

    public void OnCloseBtnClick()
    {
        if (bTurning) return;
        Log.Info("TurnTableBox Close");
        UIManager.Instance?.HideBox(BoxType.TurnTableBox);
    }

    private Engine.Rendering.Sprite? Sprite(string name) => SpriteManager.Instance?.GetSprite(name) ?? Engine.Rendering.SpriteStore.Of(World).Get(name);
}
