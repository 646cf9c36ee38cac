/*
 * Drives whole rounds through a LevelGameManger on a real board and checks when taps, the move
 * check, the round end, the level change and a revive take effect. Each test stores a level and
 * score through StartRound, lays out a few bubbles with Place, then starts the move check by
 * clearing a group with OnCheck or by calling RecycleBuCallBack. Simulated time is then run to
 * just before and just after a deadline, so the two assertions together pin the delay. Stored
 * progress (f.Data) and the manager's own values are checked separately, because they change at
 * different moments.
 */
using Bubbles.Foundation.Tables;
using Bubbles.Play.Board;
using Bubbles.Play.Links;
using Bubbles.Play.Round;

namespace Bubbles.Play.Tests;

public sealed class RoundTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test, so no board, manager or stored data
    /// is shared through this field.
    /// </summary>
    private readonly BoardFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Stores the level and score before Init, because the round takes its starting values from the
    /// stored data. The one frame run at the end leaves the board dealt and open to taps, so
    /// callers can replace its bubbles at once.
    /// </summary>
    private LevelGameManger StartRound(int level, int score)
    {
        f.Data.SetCurLevel(level);
        f.Data.SetCurScore(score);
        var m = f.Manager;
        m.Init();
        m.GameInit(0);
        f.Host.Step();
        return m;
    }

    [Fact]
    public void A_round_starts_from_the_stored_level_and_score_and_enables_taps_after_its_delay()
    {
        var m = StartRound(5, 9_000);
        Assert.Equal(5, m.CurLevel);
        Assert.Equal(9_000, m.CurScore);
        Assert.Equal(GameFormula.GetTargetScore(5), m.TargetScore);
        Assert.Equal(75, f.Board.bubbleList.Count);
        Assert.True(f.Board.isCanClick);

        // A success call closes the board to taps again. The checks at 1.4 s and 1.6 s place the
        // reopening between those two times.
        m.GetSuccessCall();
        Assert.False(f.Board.isCanClick);
        f.Host.RunSeconds(1.4);
        Assert.False(f.Board.isCanClick);
        f.Host.RunSeconds(0.2);
        Assert.True(f.Board.isCanClick);
    }

    /// <summary>
    /// The first clear takes the pair of 11, and the second, 1.0 s later, takes the pair of 12 that
    /// has moved to index 0. At 2.9 s after the first clear the round is still on, so the second
    /// clear restarted the wait; it ends by 2.1 s after the second. The lone 13 is the one
    /// leftover.
    /// </summary>
    [Fact]
    public void The_move_check_runs_once_2s_after_the_last_removal()
    {
        var m = StartRound(1, 0);
        f.Place((11, 0, 0), (11, 90, 0), (12, 0, 300), (12, 90, 300), (13, 300, 300));
        f.Board.bubbleList[0].OnCheck();
        f.Host.RunSeconds(1.0);
        f.Board.bubbleList[0].OnCheck();
        f.Host.RunSeconds(1.9);
        Assert.False(m.bGameEnd);
        f.Host.RunSeconds(0.2);
        Assert.True(m.bGameEnd);
        Assert.Equal(1, f.Board.SurplusSum);
    }

    /// <summary>
    /// Starts at 9,060 so that AddScore(140) lands on exactly 9,200, which reaches the target
    /// before the last group goes. The empty board then adds 1,150, making 10,350. That total must
    /// be in the stored score as well as in the manager when level 6 is dealt.
    /// </summary>
    [Fact]
    public void Passing_level_5_at_9200_stores_level_6_and_deals_it_after_the_end_wait()
    {
        var m = StartRound(5, 9_200 - 140);
        f.Place((11, 0, 0), (11, 90, 0), (11, 180, 0), (11, 270, 0), (11, 360, 0));
        m.AddScore(140);
        Assert.True(m.CurScore >= m.TargetScore);
        f.Board.bubbleList[0].OnCheck();
        f.Host.RunSeconds(2.4);
        Assert.True(m.bGameEnd);
        Assert.Equal(0, f.Board.SurplusSum);
        // Without a HUD the group's score never flies in; the leftover bonus for an empty board (1,150) is in.
        var expected = 9_200 + GameFormula.GetSurplusBonus(0);
        Assert.Equal(expected, m.CurScore);
        f.Host.RunSeconds(1.05);
        Assert.Equal(6, f.Data.GetCurLevel());
        Assert.Equal(expected, f.Data.GetCurScore());
        Assert.Equal(6, m.CurLevel);
        Assert.Equal(75, f.Board.bubbleList.Count);
    }

    /// <summary>
    /// The two bubbles differ, so no move is left and the check ends the round. The score is
    /// already at the target, so each late AddScore is a chance to run the end again. The level
    /// stays at 5 while the slot is open and moves to 6 only through the callback that End runs.
    /// </summary>
    [Fact]
    public void A_score_landing_after_the_end_began_runs_the_round_end_only_once()
    {
        var slot = new SlotRecorder();
        GameLinks.Scenes = slot;
        var m = StartRound(5, GameFormula.GetTargetScore(5));
        f.Place((11, 0, 0), (12, 200, 0));
        m.RecycleBuCallBack();
        f.Host.RunSeconds(2.05);
        Assert.True(m.bGameEnd);
        // Score flies of the last clears land while the leftovers go.
        m.AddScore(20);
        f.Host.RunSeconds(0.5);
        m.AddScore(20);
        f.Host.RunSeconds(3);
        Assert.Equal(1, slot.Opened);
        Assert.Equal(5, m.CurLevel);
        slot.End();
        Assert.Equal(6, m.CurLevel);
        Assert.Equal(6, f.Data.GetCurLevel());
    }

    /// <summary>Only the slot scene is switched on; it stays open until the test ends it.</summary>
    private sealed class SlotRecorder : IRewardScenes
    {
        /// <summary>
        /// Callbacks of the slot that is now open; OpenSlot never lets it hold more than one.
        /// </summary>
        private readonly List<Action> pending = [];

        public int Opened { get; private set; }

        public bool IsSceneOpen(RewardScene scene) => scene == RewardScene.Slot;
        public void OpenBubbleBox(System.Numerics.Vector3 showPosition) { }
        public void OpenPopupBox(string listenerName) { }
        public void OpenFloatBox(IReadOnlyList<System.Numerics.Vector3> path) { }
        public void CloseBubbleBox() { }
        public void CloseFloatBox() { }
        public void OpenTurntable() { }
        public void ShowRateGuide() { }

        public void OpenSlot(string listenerName, Action onEnded)
        {
            // Counted before the branch, so an opening that ends at once still shows up as a
            // second one in the test.
            Opened++;
            // A second opening while the first shows ends at once, as the scene does.
            if (pending.Count > 0) onEnded();
            else pending.Add(onEnded);
        }

        public void End()
        {
            // Cleared only after the loop: if a callback opens the slot again, OpenSlot finds the
            // list filled and ends at once, instead of adding to the list while it is being
            // walked, which would throw.
            foreach (var a in pending) a();
            pending.Clear();
        }
    }

    /// <summary>
    /// Three different bubbles leave no move, and 300 is too low to pass level 4. The reset to
    /// level 1 comes between 1.25 s and 1.35 s after the end was seen, and until then the stored
    /// level is still 4. Revive must bring back both the stored and the running values, so the
    /// manager has to keep them past the reset.
    /// </summary>
    [Fact]
    public void Failing_stores_level_1_and_score_0_and_a_revive_restores_the_round()
    {
        var m = StartRound(4, 300);
        f.Place((11, 0, 0), (12, 200, 0), (13, 400, 0));
        m.RecycleBuCallBack();
        f.Host.RunSeconds(2.05);
        Assert.True(m.bGameEnd);
        Assert.Equal(3, f.Board.SurplusSum);
        f.Host.RunSeconds(1.25);
        Assert.Equal(4, f.Data.GetCurLevel());
        f.Host.RunSeconds(0.1);
        Assert.Equal(1, f.Data.GetCurLevel());
        Assert.Equal(0, f.Data.GetCurScore());

        m.Revive();
        Assert.Equal(4, f.Data.GetCurLevel());
        Assert.Equal(300, f.Data.GetCurScore());
        Assert.Equal(4, m.CurLevel);
        Assert.Equal(300, m.CurScore);
        Assert.Equal(1, m.ReviveTimes);
    }

    /// <summary>
    /// A large leftover count stretches the wait: the reset comes 3.9 to 4.1 s after the end here,
    /// against about 1.3 s for three leftovers.
    /// </summary>
    [Fact]
    public void A_round_of_30_leftovers_ends_4s_after_the_bonus()
    {
        var m = StartRound(2, 0);
        // Ids cycle through 11 to 15 and the bubbles stand 200 units apart, so no two neighbours
        // match; i = 7, for example, gives id 13 at x = 1400.
        var spots = Enumerable.Range(0, 30).Select(i => (10 + 1 + i % 5, (float)(i * 200), 0f)).ToArray();
        f.Place(spots);
        m.RecycleBuCallBack();
        f.Host.RunSeconds(2.005);
        Assert.True(m.bGameEnd);
        Assert.Equal(30, f.Board.SurplusSum);
        f.Host.RunSeconds(3.9);
        Assert.Equal(2, f.Data.GetCurLevel());
        f.Host.RunSeconds(0.2);
        Assert.Equal(1, f.Data.GetCurLevel());
    }

    /// <summary>
    /// Restarts 0.1 s into the clearing of a group of twelve. Running 3 s outlasts both the rest of
    /// that clear and the 2 s move check, so anything left over from the old round would take
    /// bubbles from the new 75 or end it.
    /// </summary>
    [Fact]
    public void Restarting_mid_clear_leaves_the_new_board_whole()
    {
        var m = StartRound(1, 0);
        f.Place(Enumerable.Range(0, 12).Select(i => (11, i * 90f, 0f)).ToArray());
        f.Board.bubbleList[0].OnCheck();
        f.Host.RunSeconds(0.1);
        m.Init();
        m.GameInit(0);
        f.Host.RunSeconds(3);
        Assert.Equal(75, f.Board.bubbleList.Count);
        Assert.False(m.bGameEnd);
    }

    /// <summary>
    /// Exits with a clear just begun and runs past the 2 s move check. Late callbacks that look up
    /// the manager must find none and must not create its object again.
    /// </summary>
    [Fact]
    public void Leaving_the_round_destroys_its_manager_and_late_work_makes_no_new_one()
    {
        var m = StartRound(1, 0);
        f.Place((11, 0, 0), (11, 90, 0), (11, 180, 0));
        f.Board.bubbleList[0].OnCheck();
        m.ExitGame();
        f.Host.RunSeconds(3);
        Assert.Null(BaseGameMgr.FindLive());
        Assert.Null(Bubbles.Engine.Core.World.Current.Find(BaseGameMgr.ObjectName));
        Assert.Equal(1, f.Data.GetMainPageGuide());
    }
}
