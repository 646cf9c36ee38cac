/*
 * Follows the level-end box through two lost rounds, one in Thai and one in English, to check that
 * its score lines change font with the language and change back. Each loss goes through GiveUp,
 * which reaches the box by way of the revive box.
 */
using Bubbles.Foundation.Localisation;

namespace Bubbles.Rewards.Tests.RoundEnd;

public sealed class LevelGameEndBoxTests : IDisposable
{
    private readonly RoundEndScene s = new(level: 2, score: 40);

    public void Dispose() => s.Dispose();

    private void GiveUp()
    {
        s.LoseRound();
        // The give-up button appears only after nearly two seconds of the revive countdown, so an
        // earlier tap would hit nothing.
        s.Host.RunSeconds(2.2);
        s.Tap(s.Revive, "BgNode/SkipBtn");
        s.Host.RunSeconds(0.4);
    }

    [Fact]
    public void In_thai_the_score_lines_take_the_thai_font_and_give_their_own_back_afterwards()
    {
        // Read before the language changes, as the font to compare with at the end.
        var own = s.LevelEnd.scoreTx!.Font.Name;
        LanguageManager.Instance.SetLanguage(LanguageType.Thai);
        GiveUp();
        Assert.Equal("NotoSerifThai-Bold", s.LevelEnd.scoreTx.Font.Name);
        Assert.Equal("NotoSerifThai-Bold", s.LevelEnd.TargetScoreTx!.Font.Name);
        Assert.Equal("ตอนนี้: 40", s.LevelEnd.scoreTx.Value);

        s.Tap(s.LevelEnd, "BgNode/PlayAgainBtn");
        s.Host.RunSeconds(0.4);
        LanguageManager.Instance.SetLanguage(LanguageType.English);
        GiveUp();
        Assert.Equal(own, s.LevelEnd.scoreTx.Font.Name);
        // Giving up stored a score of 0 and the new round began from it, so the line no longer
        // shows 40.
        Assert.Equal("Now: 0", s.LevelEnd.scoreTx.Value);
    }
}
