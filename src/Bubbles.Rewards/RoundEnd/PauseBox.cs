using Bubbles.Engine.Core;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Play.Board;
using Bubbles.Play.Hud;
using Bubbles.Play.Round;

namespace Bubbles.Rewards.RoundEnd;

/// <summary>
/// Halts the round and offers resume, restart and home, the music and vibration switches, and a hidden
/// developer entry: five quick taps on the title open the test box.
/// </summary>
public sealed class PauseBox : UIBoxBase
{
    /// <summary>Taps on the title more than this many seconds apart start a new series.</summary>
    public const float TitleTapWindow = 2f;

    public GameObject? SoundImageOn { get; set; }
    public GameObject? SoundImageOff { get; set; }
    public GameObject? ShockImageOn { get; set; }
    public GameObject? ShockImageOff { get; set; }

    /// <summary>Seconds since the last title tap, counted while the box is open.</summary>
    public float intervalTime { get; private set; }

    /// <summary>Title taps in the current series.</summary>
    public int chickTime { get; private set; }

    // Set once resume, restart or home was chosen, so a second tap during the close animation does
    // not restart or leave the round twice.
    private bool _leaving;

    protected override void Update() => intervalTime += World.Time.DeltaTime;

    public override void InitBox(object? param)
    {
        _leaving = false;
        GameConfig.Instance.isPause = true;
        RefreshSoundIcon();
        RefreshShockIcon();
        EventCenter.Instance.Broadcast(GameMessageNames.SDK_BOX_HIDE);
    }

    public override void HideBox()
    {
        EventCenter.Instance.Broadcast(GameMessageNames.SDK_BOX_SHOW);
        base.HideBox();
    }

    public override void HideBoxFinish()
    {
        base.HideBoxFinish();
        GameConfig.Instance.isPause = false;
    }

    /// <summary>Music icon: on while the music plays. The music itself is left as it is.</summary>
    public void RefreshSoundIcon()
    {
        var playing = MusicPlaying;
        SoundImageOn?.SetActive(playing);
        SoundImageOff?.SetActive(!playing);
    }

    public void RefreshShockIcon()
    {
        var on = PlayerData.Instance.GetShockPlay();
        ShockImageOn?.SetActive(on);
        ShockImageOff?.SetActive(!on);
    }

    /// <summary>Resume.</summary>
    public void OnPlayBtnClick()
    {
        if (!BeginLeaving()) return;
        EventCenter.Instance.Broadcast(GameMessageNames.SDK_BOX_SHOW);
        UIManager.Instance?.HideBox(BoxType.PauseBox);
        GameConfig.Instance.isPause = false;
    }

    /// <summary>The level again on a fresh board, from the stored level and the score the round started with.</summary>
    public void OnReStartBtnClick()
    {
        if (!BeginLeaving()) return;
        RoundEndFlow.CloseSdkEntries();
        EventCenter.Instance.Broadcast(GameMessageNames.SDK_BOX_SHOW);
        if (BubbleManager.Instance is { } board) board.isCanClick = true;
        GameConfig.Instance.isPause = false;
        UIManager.Instance?.HideBox(BoxType.PauseBox);
        var manager = GameUIBox.GetGameManger();
        manager.Init();
        manager.GameInit(1.5f);
    }

    /// <summary>Leaves the round for the main page; the stored level and score stay as the round found them.</summary>
    public void OnHomeBtnClick()
    {
        if (!BeginLeaving()) return;
        RoundEndFlow.CloseSdkEntries();
        EventCenter.Instance.Broadcast(GameMessageNames.SDK_BOX_SHOW);
        GameConfig.Instance.isPause = false;
        UIManager.Instance?.HideBox(BoxType.PauseBox);
        RoundEndFlow.LeaveRound();
    }

    public void OnSoundBtnClick()
    {
        var audio = MyAudioManager.Instance;
        var playing = MusicPlaying;
        SoundImageOn?.SetActive(!playing);
        SoundImageOff?.SetActive(playing);
        if (playing)
        {
            if (audio is not null)
            {
                audio.isPlaying = false;
                audio.PauseMusic();
            }
            PlayerData.Instance.SetSoundPlay(false);
        }
        else
        {
            if (audio is not null)
            {
                audio.isPlaying = true;
                audio.RecoveryMusic();
            }
            PlayerData.Instance.SetSoundPlay(true);
        }
    }

    public void OnShockBtnClick()
    {
        var v = PlayerData.Instance.GetShockPlay();
        ShockImageOn?.SetActive(!v);
        ShockImageOff?.SetActive(v);
        PlayerData.Instance.SetShockPlay(!v);
    }

    /// <summary>The hidden test entry: five taps, each less than two seconds after the one before.</summary>
    public void OnTitleChick()
    {
        if (intervalTime >= TitleTapWindow)
        {
            intervalTime = 0;
            chickTime = 1;
            return;
        }
        intervalTime = 0;
        chickTime++;
        if (chickTime <= 4) return;
        chickTime = 0;
        UIManager.Instance?.ShowBox(BoxType.TestBox);
    }

    // Without an audio manager the stored switch is what the player last chose.
    private static bool MusicPlaying => MyAudioManager.Instance?.isPlaying ?? PlayerData.Instance.GetSoundPlay();

    private bool BeginLeaving()
    {
        if (_leaving) return false;
        _leaving = true;
        return true;
    }
}
