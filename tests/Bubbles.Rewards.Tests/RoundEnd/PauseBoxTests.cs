/*
 * Drives the pause box from the HUD's pause button through resume, restart, home, its two switches
 * and the hidden title taps. Each test gets a new scene at level 3 with 500 points and a board of
 * 75 bubbles, so a changed count or score shows whether a tap got through. Most buttons need about
 * 0.4 s for the box to close, while the shared pause flag and the stored level and score are read
 * from GameConfig and the player data.
 */
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Events;
using Bubbles.Play.Round;

namespace Bubbles.Rewards.Tests.RoundEnd;

public sealed class PauseBoxTests : IDisposable
{
    private readonly RoundEndScene s = new(level: 3, score: 500);

    public void Dispose() => s.Dispose();

    [Fact]
    public void Pause_stops_taps_on_the_board_and_resume_gives_them_back()
    {
        var sdk = new List<string>();
        // Both messages go into one list, so their order can be checked as well as their number.
        EventCenter.Instance.AddListener(GameMessageNames.SDK_BOX_HIDE, () => sdk.Add("hide"));
        EventCenter.Instance.AddListener(GameMessageNames.SDK_BOX_SHOW, () => sdk.Add("show"));
        s.TapPauseButton();
        Assert.True(s.Pause.GameObject.ActiveSelf);
        Assert.True(GameConfig.Instance.isPause);
        Assert.Equal(["hide"], sdk);

        // This tap lands on a poppable group while paused; all 75 bubbles must still be there.
        s.Tap(s.Group().Transform.Position);
        s.Host.RunSeconds(0.5);
        Assert.Equal(75, s.Board.bubbleList.Count);

        s.Tap(s.Pause, "BgNode/PlayBtn");
        s.Host.RunSeconds(0.4);
        Assert.False(s.Pause.GameObject.ActiveSelf);
        Assert.False(GameConfig.Instance.isPause);
        Assert.Equal("show", sdk[^1]);

        var group = s.Group();
        // The size is taken before the tap, since the cluster is gone afterwards. A cluster of 4
        // would leave 71 bubbles.
        var size = s.Board.FindCluster(group).Count;
        s.Tap(group.Transform.Position);
        s.Host.RunSeconds(0.5);
        Assert.Equal(75 - size, s.Board.bubbleList.Count);
    }

    [Fact]
    public void The_close_button_resumes_too()
    {
        s.TapPauseButton();
        s.Tap(s.Pause, "BgNode/CloseBtn");
        s.Host.RunSeconds(0.4);
        Assert.False(s.Pause.GameObject.ActiveSelf);
        Assert.False(GameConfig.Instance.isPause);
    }

    /// <summary>
    /// Points are scored first, so that returning to 500 shows the restart took the stored score
    /// and not the current one.
    /// </summary>
    [Fact]
    public void Restart_deals_the_level_again_from_its_stored_level_and_starting_score()
    {
        var before = s.Round;
        s.Tap(s.Group().Transform.Position);
        s.Host.RunSeconds(1.5);
        Assert.True(s.Round.CurScore > 500);

        s.TapPauseButton();
        s.Tap(s.Pause, "BgNode/ReStartBtn");
        // A second tap during the close animation must not deal once more.
        s.Tap(s.Pause, "BgNode/ReStartBtn");
        // A single frame is enough for the new deal; the box may still be closing while the board
        // is already full but locked.
        s.Host.Step();
        Assert.Same(before, s.Round);
        Assert.Equal(3, s.Round.CurLevel);
        Assert.Equal(500, s.Round.CurScore);
        Assert.Equal(75, s.Board.bubbleList.Count);
        Assert.False(GameConfig.Instance.isPause);
        Assert.False(s.Board.isCanClick);
        // One message comes from the first deal and one from the restart, so a third would mean
        // that the second tap dealt again.
        Assert.Equal(2, s.Count("关卡模式"));

        // The board opens to taps only after the deal has had time to play out.
        s.Host.RunSeconds(1.6);
        Assert.True(s.Board.isCanClick);
        Assert.False(s.Pause.GameObject.ActiveSelf);
        Assert.Equal(3, s.Data.GetCurLevel());
        Assert.Equal(500, s.Data.GetCurScore());
    }

    /// <summary>
    /// Points won in the unfinished round are dropped: the stored level and score stay at 3 and
    /// 500.
    /// </summary>
    [Fact]
    public void Home_closes_the_playing_screen_ends_the_round_and_opens_the_main_page()
    {
        var round = s.Round;
        s.Tap(s.Group().Transform.Position);
        s.Host.RunSeconds(1.5);

        s.TapPauseButton();
        s.Tap(s.Pause, "BgNode/HomeBtn");
        s.Host.RunSeconds(0.5);
        Assert.False(round.IsAlive);
        Assert.False(s.Scene.Hud.GameObject.ActiveSelf);
        Assert.False(s.Pause.GameObject.ActiveSelf);
        Assert.True(s.Ui.mainPageBox!.ActiveSelf);
        Assert.Null(BaseGameMgr.FindLive());
        Assert.False(GameConfig.Instance.isPause);
        Assert.Equal(3, s.Data.GetCurLevel());
        Assert.Equal(500, s.Data.GetCurScore());
    }

    /// <summary>
    /// The first tap comes before the gaps, so four short gaps make five taps. A gap of 2.05 s
    /// starts the count again at 1: two more taps reach only 3, while four more reach 5 and open
    /// the box. Three quick gaps make just four taps.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.9, 1.9, 1.9, 1.9 }, true)]
    [InlineData(new[] { 1.9, 2.05, 1.9, 1.9 }, false)]
    [InlineData(new[] { 1.9, 2.05, 1.9, 1.9, 1.9, 1.9 }, true)]
    [InlineData(new[] { 0.2, 0.2, 0.2 }, false)]
    public void Five_title_taps_each_under_two_seconds_apart_open_the_test_box(double[] gaps, bool opens)
    {
        var test = s.Stand(BoxType.TestBox);
        s.TapPauseButton();
        // A pause longer than two seconds before the first title tap keeps anything earlier out of
        // the count.
        s.Host.RunSeconds(2.1);
        s.Tap(s.Pause, "BgNode/Title");
        foreach (var gap in gaps)
        {
            s.Host.RunSeconds(gap);
            s.Tap(s.Pause, "BgNode/Title");
        }
        Assert.Equal(opens, test.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each switch has an on and an off picture, and the music is checked in the player, its muted
    /// source and the stored setting.
    /// </summary>
    [Fact]
    public void The_switches_flip_the_music_and_vibration_and_remember_them()
    {
        s.TapPauseButton();
        Assert.True(s.Pause.SoundImageOn!.ActiveSelf);
        Assert.True(s.Pause.ShockImageOn!.ActiveSelf);

        s.Tap(s.Pause, "BgNode/SoundBtn");
        s.Tap(s.Pause, "BgNode/ShockBtn");
        Assert.False(MyAudioManager.Instance!.isPlaying);
        Assert.True(MyAudioManager.Instance.BgmAudioSource!.Mute);
        Assert.False(s.Data.GetSoundPlay());
        Assert.False(s.Data.GetShockPlay());
        Assert.True(s.Pause.SoundImageOff!.ActiveSelf);
        Assert.True(s.Pause.ShockImageOff!.ActiveSelf);

        // Closing and opening again shows that the pictures are set from the remembered switches,
        // not just left from the tap.
        s.Tap(s.Pause, "BgNode/PlayBtn");
        s.Host.RunSeconds(0.4);
        s.TapPauseButton();
        Assert.True(s.Pause.SoundImageOff.ActiveSelf);
        Assert.False(s.Pause.SoundImageOn.ActiveSelf);
        Assert.True(s.Pause.ShockImageOff.ActiveSelf);

        s.Tap(s.Pause, "BgNode/SoundBtn");
        s.Tap(s.Pause, "BgNode/ShockBtn");
        Assert.True(MyAudioManager.Instance.isPlaying);
        Assert.False(MyAudioManager.Instance.BgmAudioSource.Mute);
        Assert.True(s.Data.GetSoundPlay());
        Assert.True(s.Data.GetShockPlay());
    }

    /// <summary>
    /// The box is hidden through the manager, with no button pressed, so the pause flag must be
    /// cleared by the closing itself.
    /// </summary>
    [Fact]
    public void A_round_that_ends_under_the_pause_box_closes_it_and_clears_the_pause()
    {
        s.TapPauseButton();
        s.Ui.HideBox(BoxType.PauseBox);
        s.Host.RunSeconds(0.4);
        Assert.False(s.Pause.GameObject.ActiveSelf);
        Assert.False(GameConfig.Instance.isPause);
    }
}
