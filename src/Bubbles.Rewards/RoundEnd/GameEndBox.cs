/*
 * Shows the result of a finished timed round and leads on from it. InitBox turns off clicks on the
 * board and fills in the scores and the music picture; each way out then hides the box before
 * handing over to the round-end flow, the game manager or the about box. The music button keeps
 * the box open and changes the playing state, the saved setting and the picture together.
 */
using System.Globalization;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Effects;
using Bubbles.Play.Board;
using Bubbles.Play.Hud;
using Bubbles.Play.Round;

namespace Bubbles.Rewards.RoundEnd;

/// <summary>The game-over box of the timed mode: score, best score, play again, home, about and music.</summary>
public sealed class GameEndBox : UIBoxBase
{
    public Text? scoreTx { get; set; }
    public Text? hightScoreTx { get; set; }
    public Image? SoundImage { get; set; }

    public override void InitBox(object? param)
    {
        if (BubbleManager.Instance is { } board) board.isCanClick = false;
        if (scoreTx is not null) scoreTx.Value = GameUIBox.GetGameManger().CurScore.ToString(CultureInfo.InvariantCulture);
        // The best score is only read here; this box neither compares it with the current score
        // nor stores it.
        if (hightScoreTx is not null) hightScoreTx.Value = PlayerData.Instance.GetHightestScore().ToString(CultureInfo.InvariantCulture);
        ShowSoundSprite(MusicPlaying);
    }

    public void OnHomeBtnClick()
    {
        // The pause flag is shared by the whole game, so it is cleared before leaving; Play again
        // does the same before it starts the round anew.
        GameConfig.Instance.isPause = false;
        UIManager.Instance?.HideBox(BoxType.GameEndBox);
        RoundEndFlow.LeaveRound();
    }

    public void OnPlayAgainBtnClick()
    {
        GameConfig.Instance.isPause = false;
        UIManager.Instance?.HideBox(BoxType.GameEndBox);
        GameUIBox.GetGameManger().Init();
    }

    public void OnAboutClick()
    {
        // The pause flag is left as it is, unlike in the two handlers above.
        UIManager.Instance?.HideBox(BoxType.GameEndBox);
        UIManager.Instance?.ShowBox(BoxType.AboutBox);
    }

    public void OnSoundBtnClick()
    {
        // Read once, before anything changes, so that player, setting and picture all receive the
        // same new value.
        var on = !MusicPlaying;
        if (MyAudioManager.Instance is { } audio)
        {
            audio.isPlaying = on;
            if (on) audio.RecoveryMusic();
            else audio.PauseMusic();
        }
        // Saved even without an audio manager; MusicPlaying then reads this setting, so the button
        // still toggles.
        PlayerData.Instance.SetSoundPlay(on);
        ShowSoundSprite(on);
    }

    /// <summary>
    /// The running player decides, and the saved setting counts only when there is none.
    /// </summary>
    private static bool MusicPlaying => MyAudioManager.Instance?.isPlaying ?? PlayerData.Instance.GetSoundPlay();

    private void ShowSoundSprite(bool on)
    {
        if (SoundImage is null) return;
        var name = on ? "sound_on" : "sound_off";
        // The sprite store is asked only when there is no sprite manager or it returns null for
        // the name.
        SoundImage.Sprite = SpriteManager.Instance?.GetSprite(name) ?? SpriteStore.Of(World).Get(name);
    }
}
