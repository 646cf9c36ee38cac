using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Wheel;

/// <summary>
/// The lucky wheel: one sector per award of the session, a play (free or after a video) asks the server
/// for the award, the wheel spins 4 s onto it, flashes it and a second later hands it to the settlement.
/// Closes itself when the free plays of this round are used up.
/// </summary>
public sealed class OvTurntableView : OvView
{
    public const string TemplateName = "OvTurntableView";
    public const float SpinSeconds = 4f;

    public Button backBtn = null!;
    public Text currentText = null!;
    public ButtonCustom playBtn = null!;
    public GameObject videoObj = null!;
    public GameObject itemOri = null!;
    public Transform itemParent = null!;
    public Transform textParent = null!;
    public Image light = null!;
    public OvTurntablePointer pointer = null!;
    public Text titleText = null!;
    public Text playText = null!;
    /// <summary>The free plays of this round and the play button's way through the limit and the video.</summary>
    public FreePlayGate gate = null!;
    public readonly List<OvTurntableItem> items = [];
    public ClipAnimation? lightAni;

    /// <summary>Plays finished in this view.</summary>
    public int playTimes { get => gate.playTimes; set => gate.playTimes = value; }

    /// <summary>Free plays of this round; -1 until first computed.</summary>
    public int levelMaxPerRound { get => gate.levelMaxPerRound; set => gate.levelMaxPerRound = value; }

    private float sectorAngle;

    private static OvTurntableController Controller => OvTurntableController.Instance;

    // The template sets the parts after adding the view, so they are checked when it first runs.
    protected override void Start()
    {
        if (!RequiredParts.Of(this).Need(backBtn).Need(currentText).Need(playBtn).Need(videoObj).Need(itemOri)
                .Need(itemParent).Need(textParent).Need(light).Need(pointer).Need(titleText).Need(playText).Need(gate).Check())
            return;
        gate.session = Controller;
        backBtn.OnClick.AddListener(CloseView);
        playBtn.OnClick.AddListener(PlayClick);
        playBtn.isOpenClickScale = true;
        CountryLabel.Apply(titleText, "LuckyWheel", upper: true);
        CountryLabel.Apply(playText, "Spin", upper: true);
        InitView();
    }

    private void InitView()
    {
        UpdatePlayTimes();
        var awards = Controller.config?.awards ?? [];
        if (awards.Length == 0) return;
        sectorAngle = 360f / awards.Length;
        for (var i = 0; i < awards.Length; i++)
        {
            var copy = GameObject.Instantiate(itemOri, itemParent);
            copy.Name = "item" + i.ToString(CultureInfo.InvariantCulture);
            copy.SetActive(true);
            copy.Transform.SetSiblingIndex(0);
            var item = copy.GetComponent<OvTurntableItem>()!;
            item.Layout(sectorAngle, i, awards[i]);
            item.awardShadow?.Transform.SetParent(textParent, true);
            item.awardText?.Transform.SetParent(textParent, true);
            items.Add(item);
        }
        pointer.wheel = itemParent;
        pointer.sectorAngle = sectorAngle;
    }

    private void UpdatePlayTimes()
    {
        if (gate.UsedUp)
        {
            CloseView();
            return;
        }
        videoObj.SetActive(gate.NeedsVideo);
        currentText.Value = gate.CounterText();
    }

    public void PlayClick() =>
        gate.Press(this, nameof(Session.SceneType.Turntable), Controller.ReportEvent_spinClick, RequestPlay);

    private void RequestPlay() => Controller.FinishSession(Play, Unlock);

    private void Unlock() => FreePlayGate.Unlock(this);

    /// <summary>Spins onto the sector of the server's award.</summary>
    public void Play()
    {
        if (!IsAlive) return;
        var awardId = Controller.commonData?.award?.id;
        var awardIndex = items.FindIndex(i => i.data?.id == awardId);
        if (awardIndex < 0)
        {
            // The award is paid all the same; the wheel just cannot show it.
            Log.Error("not find awardid->" + awardId);
            isLockView = false;
            if (Controller.HasAward()) Controller.ShowSettlement();
            return;
        }
        lightAni ??= light.GetComponent<ClipAnimation>();
        lightAni?.Stop("light");
        light.Color = Color.White;

        var end = -1440f - awardIndex * sectorAngle;
        // Start every spin from within the first turn, so later spins turn as far as the first.
        itemParent.LocalRotation = Normalised(itemParent.LocalRotation);
        var lt = light.Transform;
        lt.LocalRotation = Normalised(lt.LocalRotation);
        lt.LocalRotateTo(end, SpinSeconds).SetEase(Ease.OutCirc).OnComplete(() =>
        {
            lt.KillTweens();
            lightAni?.Play("light");
        });
        var wheel = itemParent;
        wheel.LocalRotateTo(end, SpinSeconds).SetEase(Ease.OutCirc).OnComplete(() =>
        {
            light.Color = new Color(1f, 1f, 1f, 1f);
            wheel.KillTweens();
            var won = Controller.HasAward();
            if (won) items[awardIndex].AwardEffect();
            // On the SDK root, so the settlement still opens should the wheel be gone by then.
            var root = SDKGaming.instance;
            if (root is { IsAlive: true }) root.StartCoroutine(AfterSpin(won));
            else FinishPlay(won);
        });
    }

    private System.Collections.IEnumerator AfterSpin(bool won)
    {
        yield return new WaitForSeconds(1f);
        FinishPlay(won);
    }

    private void FinishPlay(bool won)
    {
        if (IsAlive) isLockView = false;
        if (won) Controller.ShowSettlement();
        if (!IsAlive) return;
        gate.CountPlay();
        UpdatePlayTimes();
    }

    public void CloseView()
    {
        if (isLockView) return;
        Destroy();
        ReportEvent_pageQuitClick();
    }

    private static float Normalised(float degrees)
    {
        var r = degrees % 360f;
        return r > 0f ? r - 360f : r;
    }
}
