/*
 * Drives the playing screen's labels, toasts, character and buttons. InitBox wakes the board,
 * subscribes to the round manager's score and then starts the round; HideBox unsubscribes, hides
 * the board and exits the game. Score changes arrive through RoundScore.Changed and either count
 * the label up or set it at once, with scoreTemp holding the number on show. Flying score texts
 * come from a pool that Awake sets up, so Awake has to run before ShowTextAdd. Scene references
 * may be null, and the effect that needs a missing one is left out.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Localisation;
using Bubbles.Foundation.Pools;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Links;
using Bubbles.Play.Round;

namespace Bubbles.Play.Hud;

/// <summary>
/// The playing screen: it holds the board, shows level, target and score, flies the points of every
/// cleared group to the score label, and plays the praise, the character's moods, the level toasts and
/// the leftover panel. Opening it starts a round; closing it ends the round manager.
/// </summary>
public sealed class GameUIBox : UIBoxBase
{
    // The one per world, registered when it wakes.
    private sealed class Registered { public GameUIBox? Value; }

    /// <summary>
    /// Null until a box has woken in the current world, and again once the registered box is
    /// destroyed.
    /// </summary>
    public static GameUIBox? Instance => GameContext.Part<Registered>().Value;

    public Text? scoreText { get; set; }
    public Text? TargetScoreText { get; set; }
    public Text? LevelText { get; set; }
    public Transform? TopNode { get; set; }
    public GameObject? PauseBtn { get; set; }
    public GameObject? SurplusNode { get; set; }
    public Text? BubbleNum { get; set; }
    public Text? AddScoreText { get; set; }
    public SkeletalAnimator? LvUpGraphic { get; set; }
    public SkeletalAnimator? ToastLevelUp { get; set; }
    public GameObject? ToastGraphic { get; set; }
    public GameObject? BombGraphic { get; set; }
    public GameObject? TextAdd { get; set; }
    public GameObject? LevelToast { get; set; }
    public Text? ToastLevel { get; set; }
    public Text? ToastTarget { get; set; }
    public GameObject? BubbleMangerNode { get; set; }
    public GameObject? AchievementBox { get; set; }
    public SkeletalAnimator? Npc { get; set; }

    /// <summary>The board's object, shown while the box is open.</summary>
    public GameObject? Board { get; set; }

    /// <summary>The number the score label shows while it counts up.</summary>
    public int scoreTemp { get; private set; }

    /// <summary>
    /// True from InitBox to HideBox; it keeps a second InitBox from starting another round over the
    /// open one.
    /// </summary>
    public bool bInitBox { get; private set; }

    /// <summary>
    /// The running count-up, kept so that a newer score can kill it first.
    /// </summary>
    private Tweener<int>? _scoreTween;
    private readonly Action<int, bool> _showScore;
    /// <summary>
    /// The score now subscribed to, or null while the box is closed; Follow needs it to detach from
    /// the previous round.
    /// </summary>
    private RoundScore? _followed;
    private readonly EventCallback _refreshAchievement;

    public GameUIBox()
    {
        _refreshAchievement = RefreshAchievementBox;
        _showScore = ShowScore;
    }

    protected override void Awake()
    {
        GameContext.Of(World).Get<Registered>().Value = this;
        if (TextAdd is not null) MgrPool.Instance.InitPool(PoolType.TOASTSCORE, TextAdd, 5);
        // The inset is subtracted from the current position, so running this twice on one bar
        // would lower it twice.
        if (TopNode is not null)
            TopNode.LocalPosition -= new Vector3(0, GameFormula.GetSafeAreaInset(), 0);
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_OPEN_STATE, _refreshAchievement);
    }

    protected override void OnDestroy()
    {
        var registered = GameContext.Of(World).Get<Registered>();
        // Only this box's own registration is cleared; a box that woke later stays registered.
        if (registered.Value == this) registered.Value = null;
        Follow(null);
        EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_OPEN_STATE, _refreshAchievement);
    }

    /// <summary>The round manager on "GameManger", created (with its level mode) when missing.</summary>
    public static BaseGameMgr GetGameManger()
    {
        // An existing BaseGameMgr of whatever mode is kept; LevelGameManger is added only when the
        // object carries none.
        var go = World.Current.Find(BaseGameMgr.ObjectName) ?? new GameObject(BaseGameMgr.ObjectName);
        return go.GetComponent<BaseGameMgr>() ?? go.AddComponent<LevelGameManger>();
    }

    public override void InitBox(object? param)
    {
        if (bInitBox) return;
        bInitBox = true;
        MyAudioManager.Instance?.RecoveryMusic();
        ToastGraphic?.SetActive(false);
        ToastLevelUp?.GameObject.SetActive(false);
        LvUpGraphic?.GameObject.SetActive(false);
        BombGraphic?.SetActive(false);

        // The board wakes first so the round deals onto it.
        Board?.SetActive(true);
        var manager = GetGameManger();
        // Subscribing before Init and GameInit lets score changes raised during the setup reach
        // the label.
        Follow(manager.Score);
        manager.Init();
        HideSurplusNode();
        manager.GameInit(0);
        RefreshAchievementBox();

        // LevelText is left out of the list; its text is just "LV:" and digits, with no translated
        // word.
        if (LanguageManager.Instance.getKind() == LanguageType.Thai)
        {
            var thai = CountryLocalization.Instance._thaiFont;
            if (thai is not null)
                foreach (var t in new[] { TargetScoreText, scoreText, ToastLevel, ToastTarget, BubbleNum, AddScoreText })
                    if (t is not null) t.Font = thai;
        }
    }

    public override void HideBox()
    {
        // Clearing the flag lets the next InitBox start a round. The score is unfollowed before
        // ExitGame, so a change raised while the round ends is not passed on to the label.
        bInitBox = false;
        Follow(null);
        Board?.SetActive(false);
        if (scoreText is not null) scoreText.Value = "0";
        BaseGameMgr.FindLive()?.ExitGame();
        base.HideBox();
    }

    /// <summary>
    /// Runs when the box opens and on each UPDATE_OPEN_STATE event, so the entry can appear or
    /// vanish while the screen is up.
    /// </summary>
    public void RefreshAchievementBox() => AchievementBox?.SetActive(GameLinks.Scenes.IsSceneOpen(RewardScene.Achievement));

    /// <summary>The score label follows <paramref name="score"/> (the round being played), and no other.</summary>
    private void Follow(RoundScore? score)
    {
        // Detaching first means that following the same score again still leaves one subscription,
        // so a change is not handled twice.
        if (_followed is not null) _followed.Changed -= _showScore;
        _followed = score;
        if (score is not null) score.Changed += _showScore;
    }

    private void ShowScore(int value, bool atOnce)
    {
        if (atOnce) ShowScoreNow(value);
        else UpDateScore(value);
    }

    public void UpDateScore(int value)
    {
        // Only one count-up may write the label. The new one starts from scoreTemp, the number on
        // show: if the label has reached 120 on its way to 200 and 300 arrives, it runs from 120
        // to 300 in 0.6 seconds.
        _scoreTween?.Kill();
        _scoreTween = Tweens.To(() => scoreTemp, v =>
        {
            scoreTemp = v;
            if (scoreText is not null) scoreText.Value = Text("Now") + ":" + v.ToString(CultureInfo.InvariantCulture);
        }, value, 0.6f).SetTarget(this);
    }

    /// <summary>A round's starting score, shown at once rather than counted from the last round's.</summary>
    public void ShowScoreNow(int value)
    {
        // A count-up left running would overwrite this value on its next step. Setting scoreTemp
        // as well makes the next UpDateScore count from here.
        _scoreTween?.Kill();
        _scoreTween = null;
        scoreTemp = value;
        if (scoreText is not null) scoreText.Value = Text("Now") + ":" + value.ToString(CultureInfo.InvariantCulture);
    }

    public void UpDateTargetScore(int value)
    {
        if (TargetScoreText is not null) TargetScoreText.Value = Text("Goal") + ":" + value.ToString(CultureInfo.InvariantCulture);
    }

    public void UpDateLevelText(int level)
    {
        if (LevelText is not null) LevelText.Value = "LV:" + level.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowLevelToast(string level, string target)
    {
        if (LevelToast is null) return;
        LevelToast.SetActive(true);
        if (ToastLevel is not null) ToastLevel.Value = Text("Level") + ": " + level;
        if (ToastTarget is not null) ToastTarget.Value = Text("Core") + ": " + target;
        LevelToast.Transform.LocalScale = Vector3.One;
        var group = LevelToast.GetComponent<CanvasGroup>();
        // Without a CanvasGroup there is no timed fade, and the toast stays up until
        // HideLevelToast is called.
        if (group is null) return;
        // Fades of an earlier toast are killed, or its pending fade-out would hide the new one too
        // soon. The new fade-in takes 0.2 seconds; the fade-out waits 1.5 and takes 0.2, so the
        // toast is switched off after about 1.7 seconds.
        Tweens.Kill(group);
        var toast = LevelToast;
        group.FadeTo(1f, 0.2f);
        group.FadeTo(0f, 0.2f).SetDelay(1.5f).OnComplete(() => toast.SetActive(false));
    }

    public void HideLevelToast() => LevelToast?.SetActive(false);

    public void ShowLevelUpToast()
    {
        if (ToastLevelUp is null) return;
        var toast = ToastLevelUp;
        toast.GameObject.SetActive(true);
        // A second call may come while the toast is still flying. Killing its tweens, resetting
        // place and size and restarting the coroutine makes it begin again from the top instead of
        // continuing half shrunk.
        toast.Transform.KillTweens();
        toast.Transform.Position = new Vector3(0, 100, 0);
        toast.Transform.LocalScale = Vector3.One;
        toast.DefaultMix = 0;
        toast.SetAnimation(0, "achieve1", false);
        StopCoroutine(nameof(LevelUpToastFly));
        StartCoroutine(nameof(LevelUpToastFly));
    }

    private System.Collections.IEnumerator LevelUpToastFly()
    {
        // Gives "achieve1" one second before the looping "achieve2" and the flight take over. The
        // reference is checked again afterwards because it may have changed during the wait.
        yield return new Engine.Routines.WaitForSeconds(1f);
        if (ToastLevelUp is null) yield break;
        ToastLevelUp.SetAnimation(0, "achieve2", true);
        // Without a level label the target is the toast's own position, so it only shrinks in
        // place.
        var target = LevelText?.Transform.Position ?? ToastLevelUp.Transform.Position;
        ToastLevelUp.Transform.MoveTo(target, 1f).SetEase(Ease.OutCirc);
        ToastLevelUp.Transform.ScaleTo(new Vector3(0.4f, 0.4f, 1f), 1f).SetEase(Ease.OutCirc);
    }

    public void HideLevelUpToast()
    {
        // The coroutine is stopped before the tweens are killed; if it were still waiting, it
        // would later start a new flight on the hidden toast.
        StopCoroutine(nameof(LevelUpToastFly));
        if (ToastLevelUp is null) return;
        ToastLevelUp.Transform.KillTweens();
        ToastLevelUp.GameObject.SetActive(false);
    }

    public void ShowSurplusNode(int count, int bonus)
    {
        SurplusNode?.SetActive(true);
        if (BubbleNum is not null) BubbleNum.Value = Text("RemainingGems") + ": " + count.ToString(CultureInfo.InvariantCulture);
        if (AddScoreText is not null) AddScoreText.Value = Text("RewardScore") + ": " + bonus.ToString(CultureInfo.InvariantCulture);
        if (LvUpGraphic is null) return;
        LvUpGraphic.GameObject.SetActive(true);
        LvUpGraphic.DefaultMix = 0;
        LvUpGraphic.SetAnimation(0, "animation", false);
    }

    public void HideSurplusNode()
    {
        SurplusNode?.SetActive(false);
        LvUpGraphic?.GameObject.SetActive(false);
    }

    /// <summary>Flies "+ score" from the tapped bubble to the score label; <paramref name="landed"/> runs when it arrives.</summary>
    public void ShowTextAdd(int score, Vector3 position, Action? landed = null)
    {
        // Without the template nothing flies and landed is not run. The position is local to this
        // box, as it is assigned to LocalPosition after the reparenting.
        if (TextAdd is null) return;
        var item = MgrPool.Instance.Get(PoolType.TOASTSCORE);
        item.SetActive(true);
        var t = item.Transform;
        t.SetParent(Transform, false);
        t.SetAsLastSibling();
        t.LocalPosition = position;
        // A pooled item still has the end state of its last flight, scale 0.48 and alpha 0, so
        // scale, text and alpha are all set again before it is used.
        t.LocalScale = Vector3.Zero;
        var label = item.GetComponent<Text>() ?? item.GetComponentInChildren<Text>();
        if (label is not null) label.Value = "+ " + score.ToString(CultureInfo.InvariantCulture);
        var group = item.GetComponent<CanvasGroup>();
        if (group is not null) group.Alpha = 1f;
        // With no score label the text stays where it is while it shrinks and fades.
        var destination = scoreText?.Transform.Position ?? t.Position;

        // The timeline lasts one second: the pop runs from 0 to 0.2, the move and the shrink to
        // 0.48 both from 0.2 to 1.0, and the fade from 0.9 to 1.0. Changing the pop's length means
        // moving the inserted times with it.
        var seq = Tweens.Sequence()
            .Append(t.ScaleTo(1f, 0.2f).SetEase(Ease.OutBounce))
            .Append(t.MoveTo(destination, 0.8f))
            .Insert(0.2f, t.ScaleTo(0.48f, 0.8f));
        if (group is not null) seq.Insert(0.9f, group.FadeTo(0f, 0.1f));
        seq.SetTarget(t).OnComplete(() =>
        {
            // The item goes back to the pool only after the callback, so a flight started inside
            // landed cannot be handed this same item.
            landed?.Invoke();
            MgrPool.Instance.Put(PoolType.TOASTSCORE, item);
        });
    }

    public void ShowToast(int count)
    {
        // Groups of 5 or fewer get no praise. A count of 5 matches no case but still passes the
        // check below the switch, so it reaches CoinAnim alone.
        switch (count)
        {
            case 6 or 7:
                playToast("cool");
                MyAudioManager.Instance?.PlayCool();
                ShowNpcAnim("clean");
                break;
            case >= 8 and <= 10:
                playToast("nice");
                MyAudioManager.Instance?.PlayNice();
                ShowNpcAnim("clean");
                break;
            case >= 11:
                playToast("crazy");
                MyAudioManager.Instance?.PlayCrazy();
                ShowNpcAnim("clean");
                break;
        }
        if (count > 4) CoinAnim();
    }

    public void playToast(string name)
    {
        if (ToastGraphic is null) return;
        // Each toast plays on its own copy, so quick clears can overlap without cutting each other
        // off. InitBox keeps the template inactive, which is why the copy is switched on; it is
        // destroyed after 3 seconds.
        var copy = GameObject.Instantiate(ToastGraphic, Transform);
        copy.Transform.LocalPosition = new Vector3(0, 300, 0);
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        copy.GetComponent<SkeletalAnimator>()?.SetAnimation(0, name, false);
        GameObject.Destroy(copy, 3f);
    }

    public void playBomb(Vector3 position)
    {
        if (BombGraphic is null) return;
        var copy = GameObject.Instantiate(BombGraphic, Transform);
        // This is a world position, unlike the local one that ShowTextAdd takes.
        copy.Transform.Position = position;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        copy.GetComponent<SkeletalAnimator>()?.SetAnimation(0, "animation", false);
        GameObject.Destroy(copy, 3f);
    }

    public void ShowNpcAnim(string name)
    {
        var npc = Npc;
        if (npc is null) return;
        // Each mood clears the tracks first, so nothing queued by the last one plays on; "clean"
        // in particular puts its "stand2" loop on track 1, which a new animation on track 0 would
        // not replace. An unknown name leaves the current animation running.
        switch (name)
        {
            case "start":
                npc.ClearTracks();
                npc.SetAnimation(0, "stand1", false);
                npc.AddAnimation(0, "stand2", true, 1f);
                break;
            case "clean":
                npc.ClearTracks();
                npc.SetAnimation(0, "happy", false);
                npc.AddAnimation(1, "stand2", true, 1.5f);
                break;
            case "fail":
                npc.ClearTracks();
                npc.SetAnimation(0, "sad", true);
                break;
            case "win":
                npc.ClearTracks();
                npc.SetAnimation(0, "win1", false);
                npc.AddAnimation(0, "win2", false, 1f);
                npc.AddAnimation(0, "stand2", true, 1f);
                break;
        }
    }

    public void ShowPaush(bool show)
    {
        if (PauseBtn is null) return;
        PauseBtn.SetActive(show);
        if (!show) return;
        var t = PauseBtn.Transform;
        // An earlier pop may still be running; it is killed so that two scale tweens do not
        // compete as the button grows from zero.
        t.KillTweens();
        t.LocalScale = Vector3.Zero;
        t.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void CoinAnim()
    {
        if (GameConfig.Instance.Balance != 0) Log.Info("CoinAnim");
    }

    public void OnPauseBtnClick()
    {
        var ui = UIManager.Instance;
        ui?.ShowBox(BoxType.PauseBox);
        // Without a pause box there would be nothing to resume from, so taps stay on.
        if (ui is not null && ui.uiBoxTable.ContainsKey(BoxType.PauseBox)) GameConfig.Instance.isPause = true;
    }

    public void OnSigInBtnClick()
    {
        Log.Info("签到按钮点击事件");
        UIManager.Instance?.ShowBox(BoxType.SignInBox);
    }

    public void OnTurnTableBtnClick()
    {
        Log.Info("转盘按钮点击事件");
        GameLinks.Scenes.OpenTurntable();
    }

    public void OnScratchCardClick()
    {
        Log.Info("刮刮卡按钮点击事件");
        UIManager.Instance?.ShowBox(BoxType.ScratchCardBox);
    }

    public void OnWithdrawBtnClick() { }
    public void OnInviteBtnClick() => GameLinks.Scenes.OpenInviteTask("Invite");
    public void onCoinBgChick() { }

    private static string Text(string key) => LanguageManager.Instance.GetText(key);
}
