/*
 * Checks what the timed mode's game-over box shows and what its music, about, home and again
 * buttons do to the round, the stored data and the other boxes. The constructor builds and
 * registers the box on a fresh scene for each test, and Open sets the scores and shows it. Tests
 * then tap buttons by path and let the closing animation run before checking the result.
 */
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Localisation;
using Bubbles.Play.Round;
using Bubbles.Rewards.RoundEnd;

namespace Bubbles.Rewards.Tests.RoundEnd;

/// <summary>The timed mode's game-over box, built as developer mode builds it, over a round in play.</summary>
public sealed class GameEndBoxTests : IDisposable
{
    private readonly RoundEndScene s = new();
    private readonly GameEndBox box;

    /// <summary>
    /// The box goes under the same parent as the pause box. It must be registered before Open,
    /// since ShowBox finds it by type.
    /// </summary>
    public GameEndBoxTests()
    {
        box = RoundEndBoxes.BuildGameEnd(s.Pause.Transform.Parent!);
        s.Ui.RegisterBox(BoxType.GameEndBox, box.GameObject);
    }

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Both scores are set before the box is shown, because its labels are expected to hold them
    /// once it is open. The defaults keep the round's 120 below the best of 300, so the two labels
    /// cannot be mixed up unnoticed.
    /// </summary>
    private void Open(int score = 120, int best = 300)
    {
        s.Round.CurScore = score;
        s.Data.SetHightestScore(best);
        s.Ui.ShowBox(BoxType.GameEndBox);
        s.Host.RunSeconds(0.4);
    }

    [Fact]
    public void It_shows_the_round_score_and_the_best_and_locks_the_board()
    {
        Open();
        Assert.True(box.GameObject.ActiveSelf);
        Assert.Equal(("120", "300"), (box.scoreTx!.Value, box.hightScoreTx!.Value));
        // The board stays locked while the box lies over it, so taps cannot pop bubbles in a
        // finished round.
        Assert.False(s.Board.isCanClick);
        Assert.Equal("sound_on", box.SoundImage!.Sprite!.Name);
    }

    /// <summary>
    /// Player, picture and stored switch are separate states that must change together; the second
    /// tap shows that the flip works in both directions.
    /// </summary>
    [Fact]
    public void The_music_button_flips_the_music_its_picture_and_the_stored_switch()
    {
        Open();
        s.Tap(box, "BgNode/SoundBtn");
        Assert.Equal("sound_off", box.SoundImage!.Sprite!.Name);
        Assert.False(MyAudioManager.Instance!.isPlaying);
        Assert.False(s.Data.GetSoundPlay());
        s.Tap(box, "BgNode/SoundBtn");
        Assert.Equal("sound_on", box.SoundImage.Sprite!.Name);
        Assert.True(s.Data.GetSoundPlay());
    }

    [Fact]
    public void About_closes_the_box_and_opens_the_about_box()
    {
        // The about box has to be in place before the tap, as the button only asks the manager to
        // show it.
        var about = s.Stand(BoxType.AboutBox);
        Open();
        s.Tap(box, "BgNode/AboutBtn");
        s.Host.RunSeconds(0.4);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.True(about.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The round is held in a local first, so it can still be asked whether it is alive after the
    /// button has ended it.
    /// </summary>
    [Fact]
    public void Home_ends_the_round_and_opens_the_main_page()
    {
        var round = s.Round;
        Open();
        s.Tap(box, "BgNode/HomeBtn");
        s.Host.RunSeconds(0.5);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.False(round.IsAlive);
        Assert.False(s.Scene.Hud.GameObject.ActiveSelf);
        Assert.True(s.Ui.mainPageBox!.ActiveSelf);
        // The pause flag is shared by the whole game, so leaving it set here would carry over into
        // the next round.
        Assert.False(GameConfig.Instance.isPause);
    }

    [Fact]
    public void Again_closes_the_box_and_starts_the_round_over()
    {
        Open(score: 120);
        // The flag is raised by hand so that finding it false afterwards proves the button cleared
        // it.
        GameConfig.Instance.isPause = true;
        s.Tap(box, "BgNode/PlayAgainBtn");
        s.Host.RunSeconds(0.5);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.False(GameConfig.Instance.isPause);
        // The round manager started over: its score is the stored one again.
        Assert.Equal(0, s.Round.CurScore);
    }

    /// <summary>
    /// The scores of six and seven digits make the number labels long while the translated texts
    /// are measured.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoxTextsTests.Languages), MemberType = typeof(BoxTextsTests))]
    public void Its_texts_are_in_the_players_language_and_fit_their_labels(LanguageType language)
    {
        LanguageManager.Instance.SetLanguage(language);
        Open(score: 123456, best: 9876543);
        var title = box.Transform.Find("BgNode/Title/TitleText")!.GameObject.GetComponent<Text>()!.Value;
        Assert.Equal(TableText.Of("GameOver", "?"), title);
        // Equality with the table alone would also pass if a language simply repeated the English
        // text, so the title must differ as well.
        if (language != LanguageType.English) Assert.NotEqual("GAME OVER", title);
        foreach (var label in box.GameObject.GetComponentsInChildren<Text>())
        {
            // Labels carrying ShrinkToFit are left out of the width check, and empty ones have
            // nothing to measure.
            if (label.Value.Length == 0 || label.GetComponent<Bubbles.Foundation.Widgets.ShrinkToFit>() is not null) continue;
            Assert.True(label.PreferredWidth <= label.RectTransform.Rect.Width + 0.5f,
                $"{language}: '{label.Value}' ({label.GameObject.Name}) needs {label.PreferredWidth:0} of {label.RectTransform.Rect.Width:0}");
        }
    }
}
