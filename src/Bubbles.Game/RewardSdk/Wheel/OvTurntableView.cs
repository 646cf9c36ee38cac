/*
 * Drives the wheel from the session data held by the turntable controller. Start wires the buttons
 * and InitView builds the sectors; PlayClick locks the view and leads to RequestPlay, whose
 * success runs Play and whose failure runs Unlock. Play turns wheel and light to the award's
 * sector, and FinishPlay unlocks, opens the settlement and counts the play. isLockView stays set
 * along that path, so further presses and closing are ignored meanwhile.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Game.Foundation.Localisation;
using Bubbles.Game.Foundation.Widgets;
using Bubbles.Game.Platform.Bridge;
using Bubbles.Game.RewardSdk.Config;
using Bubbles.Game.RewardSdk.Scenes;
using Bubbles.Game.RewardSdk.Sound;
using Bubbles.Game.RewardSdk.Views;
using Bubbles.Game.RewardSdk.Views.Common;

namespace Bubbles.Game.RewardSdk.Wheel;

/// <summary>
/// The lucky wheel: one sector per award of the session, a play (free or after a video) asks the server
/// for the award, the wheel spins 4 s onto it, flashes it and a second later hands it to the settlement.
/// Closes itself when the free plays of this round are used up.
/// </summary>
public sealed class OvTurntableView : OvView
{
    public const string TemplateName = "OvTurntableView";
    public const float SpinSeconds = 4f;

    public Button? backBtn;
    public Text? currentText;
    public ButtonCustom? playBtn;
    public GameObject? videoObj;
    public GameObject? itemOri;
    public Transform? itemParent;
    public Transform? textParent;
    public Image? light;
    public OvTurntablePointer? pointer;
    public Text? titleText;
    public Text? playText;
    /// <summary>
    /// Index i holds award i, and Play turns that index into the stopping angle, so the order must
    /// stay as built.
    /// </summary>
    public readonly List<OvTurntableItem> items = [];
    public int playTimes;
    /// <summary>
    /// -1 means not read yet; UpdatePlayTimes fills it once and keeps it for the life of the view.
    /// </summary>
    public int levelMaxPerRound = -1;
    public ClipAnimation? lightAni;

    private float sectorAngle;

    private static OvTurntableController Controller => OvTurntableController.Instance;

    protected override void Start()
    {
        backBtn?.OnClick.AddListener(CloseView);
        playBtn?.OnClick.AddListener(PlayClick);
        if (playBtn is not null) playBtn.isOpenClickScale = true;
        CountryLabel.Apply(titleText, "LuckyWheel", upper: true);
        CountryLabel.Apply(playText, "Spin", upper: true);
        InitView();
    }

    private void InitView()
    {
        UpdatePlayTimes();
        var awards = Controller.config?.awards ?? [];
        if (awards.Length == 0 || itemOri is null || itemParent is null) return;
        sectorAngle = 360f / awards.Length;
        for (var i = 0; i < awards.Length; i++)
        {
            var copy = GameObject.Instantiate(itemOri, itemParent);
            copy.Name = "item" + i.ToString(CultureInfo.InvariantCulture);
            copy.SetActive(true);
            // Each copy goes to the front of the siblings, so the hierarchy order is the reverse
            // of items.
            copy.Transform.SetSiblingIndex(0);
            var item = copy.GetComponent<OvTurntableItem>()!;
            item.Layout(sectorAngle, i, awards[i]);
            if (textParent is not null)
            {
                item.awardShadow?.Transform.SetParent(textParent, true);
                item.awardText?.Transform.SetParent(textParent, true);
            }
            items.Add(item);
        }
        if (pointer is not null)
        {
            pointer.wheel = itemParent;
            pointer.sectorAngle = sectorAngle;
        }
    }

    private void UpdatePlayTimes()
    {
        if (levelMaxPerRound == -1)
        {
            var ads = Controller.commonData?.ads;
            levelMaxPerRound = ads?.FreePlaysPerRound() ?? 0;
        }
        // Needing at least one play keeps a new wheel open even when the limit is 0. With a limit
        // of 3 it closes after the third play; with 0, after the first.
        if (playTimes >= 1 && playTimes >= levelMaxPerRound)
        {
            CloseView();
            return;
        }
        videoObj?.SetActive(Controller.HasVideo());
        if (currentText is not null)
            currentText.Value = CountryLocalization.Instance.GetText("Freetimes")
                + string.Format(CultureInfo.InvariantCulture, ":{0}/{1}", playTimes, levelMaxPerRound);
    }

    public void PlayClick()
    {
        AudioManager.Instance?.SoundPlay(OvSound.GameEnsure, 1f);
        if (isLockView) return;
        Controller.ReportEvent_spinClick();
        if (Controller.IsLimitReached())
        {
            OvToastView.ShowLimitTips();
            return;
        }
        // Taken before the ad or request starts; every outcome handled here must release it, or
        // the wheel could be neither played nor closed.
        isLockView = true;
        if (!Controller.HasVideo())
        {
            RequestPlay();
            return;
        }
        SDKAdPlayer.PlayRewarded(nameof(Session.SceneType.Turntable), RequestPlay, Unlock);
    }

    private void RequestPlay() => Controller.FinishSession(Play, Unlock);

    private void Unlock()
    {
        // The failure may arrive after the view is gone, so the lock is touched only while it
        // lives.
        if (IsAlive) isLockView = false;
    }

    /// <summary>Spins onto the sector of the server's award.</summary>
    public void Play()
    {
        if (!IsAlive || itemParent is null) return;
        var awardId = Controller.commonData?.award?.id;
        // Matches by award id, not position; if two sectors share an id, the first one is used.
        var awardIndex = items.FindIndex(i => i.data?.id == awardId);
        if (awardIndex < 0)
        {
            // The award is paid all the same; the wheel just cannot show it.
            Log.Error("not find awardid->" + awardId);
            isLockView = false;
            if (Controller.HasAward()) Controller.ShowSettlement();
            return;
        }
        lightAni ??= light?.GetComponent<ClipAnimation>();
        lightAni?.Stop("light");
        if (light is not null) light.Color = Color.White;

        // Four full turns backwards plus the sector's offset. With 8 awards a sector is 45
        // degrees, so index 3 gives -1440 - 135 = -1575, which comes to rest at -135.
        var end = -1440f - awardIndex * sectorAngle;
        // Start every spin from within the first turn, so later spins turn as far as the first.
        itemParent.LocalRotation = Normalised(itemParent.LocalRotation);
        if (light is not null)
        {
            var lt = light.Transform;
            lt.LocalRotation = Normalised(lt.LocalRotation);
            // Same target, time and easing as the wheel, so both stop together.
            lt.LocalRotateTo(end, SpinSeconds).SetEase(Ease.OutCirc).OnComplete(() =>
            {
                lt.KillTweens();
                lightAni?.Play("light");
            });
        }
        var wheel = itemParent;
        wheel.LocalRotateTo(end, SpinSeconds).SetEase(Ease.OutCirc).OnComplete(() =>
        {
            if (light is not null) light.Color = new Color(1f, 1f, 1f, 1f);
            wheel.KillTweens();
            var won = Controller.HasAward();
            if (won) items[awardIndex].AwardEffect();
            // On the SDK root, so the settlement still opens should the wheel be gone by then.
            var root = SDKGaming.instance;
            // Without a live root no routine can wait out the second, so the play is finished at
            // once.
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
        // Unlocking must come before UpdatePlayTimes, because its CloseView does nothing while the
        // view is locked.
        if (IsAlive) isLockView = false;
        if (won) Controller.ShowSettlement();
        // Checked again after the settlement: a destroyed view has no plays to count or labels to
        // refresh.
        if (!IsAlive) return;
        playTimes++;
        UpdatePlayTimes();
    }

    public void CloseView()
    {
        if (isLockView) return;
        Destroy();
        ReportEvent_pageQuitClick();
    }

    /// <summary>
    /// Brings an angle into the range above -360 up to 0: -1575 becomes -135, and 90 becomes -270.
    /// Since a spin's target is -1440 or lower, each one turns backwards by more than three full
    /// turns.
    /// </summary>
    private static float Normalised(float degrees)
    {
        var r = degrees % 360f;
        return r > 0f ? r - 360f : r;
    }
}
