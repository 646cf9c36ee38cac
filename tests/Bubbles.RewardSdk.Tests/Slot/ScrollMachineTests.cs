/*
 * Tests ScrollMachine, one reel of the slot, without a rendered scene. Reel builds a machine
 * around a template cell and lays it out with numbered awards; Spin starts it towards an award id
 * and runs the world until the stop callback comes. Tests then look at which award is on the
 * centre line and where the cells stand. Positions are multiples of Pitch, with the centre line at
 * y = 0. Awards and Centred are shared with the other slot tests.
 */
using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Slot;

namespace Bubbles.RewardSdk.Tests.Slot;

/// <summary>A reel's cells, its spins onto a symbol and its timing, on a headless clock.</summary>
public sealed class ScrollMachineTests : IDisposable
{
    /// <summary>
    /// The distance between neighbouring cells, which the expected positions below are built from.
    /// </summary>
    private const float Pitch = 109f;

    private readonly SdkWorld sdk = new();

    public void Dispose() => sdk.Dispose();

    internal static OvAward[] Awards(int count) =>
        [.. Enumerable.Range(1, count).Select(i => new OvAward { id = i.ToString(CultureInfo.InvariantCulture), sysCode = "A", amount = i })];

    private static ScrollMachine Reel(int reelNumber, int awards)
    {
        var node = GameObject.Create<RectTransform>("reel" + reelNumber, null);
        var reel = node.AddComponent<ScrollMachine>();
        var cell = GameObject.Create<RectTransform>("machineItem", node.Transform);
        cell.AddComponent<MachineItem>();
        // The cell is a template for Layout and is not one of the reel's own cells, so it is kept
        // inactive. It must be assigned to the reel before Layout runs.
        cell.SetActive(false);
        reel.matchineItem = cell;
        reel.Layout(reelNumber, Awards(awards));
        return reel;
    }

    /// <summary>The award id of the cell on the centre line.</summary>
    internal static string? Centred(ScrollMachine reel) => reel.CentreItem()?.data?.id;

    private void Spin(ScrollMachine reel, int stopId)
    {
        var stopped = false;
        reel.StartScroll(stopId, () => stopped = true);
        // Waits for the stop callback, so a reel that never reports its stop fails here.
        Assert.True(sdk.RunUntil(() => stopped));
    }

    [Theory]
    [InlineData(12, 9)]
    [InlineData(6, 6)]
    [InlineData(2, 2)]
    public void Only_the_first_nine_awards_get_cells_stacked_from_one_pitch_above_the_line(int awards, int cells)
    {
        var reel = Reel(1, awards);

        Assert.Equal(cells, reel.itemCount);
        Assert.Equal(cells, reel.machineItemList.Count);
        // Top and bottom lie one full cycle apart. Six cells give 218 and -436, a cycle of 654;
        // nine give 218 and -763, a cycle of 981. Two cells are a case of their own, with 109 and
        // -109 and a cycle of 218.
        Assert.Equal(cells == 2 ? Pitch : 2 * Pitch, reel.topPos_y, 3);
        Assert.Equal(cells == 2 ? -Pitch : -Pitch * (cells - 2), reel.bottomPos_y, 3);
        Assert.Equal(Pitch * cells, reel.frameDis, 3);
        for (var a = 0; a < cells; a++)
        {
            var item = reel.machineItemList[a];
            Assert.Equal("scrollItem_" + a.ToString(CultureInfo.InvariantCulture), item.GameObject.Name);
            Assert.Equal((a + 1).ToString(CultureInfo.InvariantCulture), item.data!.id);
            // Cell 0 stands at 109, cell 1 at 0 and cell 2 at -109, so reel 1 starts with award
            // "2" on the line.
            Assert.Equal((1 - a) * Pitch, item.Transform.LocalPosition.Y, 3);
        }
        Assert.Equal("2", Centred(reel));
    }

    /// <summary>
    /// The lists repeat a stop, such as 1 after 1, because the distance to the symbol is then zero
    /// and the reel must still turn. The least run is four cycles, which is 2616 for six cells.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 3, 5, 1, 1, 6, 2 })]
    [InlineData(9, new[] { 9, 1, 4 })]
    [InlineData(2, new[] { 2, 1, 1, 2 })]
    public void Each_spin_ends_with_its_symbol_centred_even_when_it_starts_where_the_last_one_stopped(int awards, int[] stops)
    {
        var reel = Reel(1, awards);

        foreach (var stop in stops)
        {
            Spin(reel, stop);

            Assert.Equal(stop.ToString(CultureInfo.InvariantCulture), Centred(reel));
            Assert.True(reel.runDis >= reel.frameDis * 4, $"the reel ran only {reel.runDis}");
            // Every cell sits on its own row inside the reel's cycle.
            var rows = reel.machineItemList.Select(i => i.Transform.LocalPosition.Y / Pitch).ToList();
            Assert.All(rows, r => Assert.Equal(Math.Round(r), r, 3));
            Assert.Equal(awards, rows.Select(r => Math.Round(r)).Distinct().Count());
            // The range leaves out the bottom row, since it is the same place in the cycle as the
            // top one. For six cells it runs from -3.5 to about 2, which admits exactly the rows
            // -3 to 2.
            Assert.All(rows, r => Assert.InRange(r, reel.bottomPos_y / Pitch + 0.5, reel.topPos_y / Pitch + 0.001));
        }
    }

    [Fact]
    public void The_reels_start_on_different_symbols_and_still_stop_on_the_asked_one()
    {
        var reels = Enumerable.Range(1, 3).Select(i => Reel(i, 6)).ToArray();
        Assert.Equal(3, reels.Select(Centred).Distinct().Count());
        foreach (var reel in reels)
        {
            Spin(reel, 4);
            Assert.Equal("4", Centred(reel));
        }
    }

    [Fact]
    public void The_three_reels_start_three_tenths_of_a_second_apart_and_each_runs_four_seconds()
    {
        var reels = Enumerable.Range(1, 3).Select(i => Reel(i, 6)).ToArray();
        var stoppedAt = new float[3];
        for (var i = 0; i < 3; i++)
        {
            // Each callback needs its own copy, because a for loop's variable is shared by all the
            // closures made in it and would be 3 by the time they run.
            var index = i;
            reels[i].StartScroll(4, () => stoppedAt[index] = (float)sdk.World.Time.Time);
        }
        // No frame has run since the reels were started, so this is the starting time of all
        // three.
        var start = (float)sdk.World.Time.Time;

        // The third reel stops last, so its time alone is waited for; zero means that it has not
        // stopped yet.
        Assert.True(sdk.RunUntil(() => stoppedAt[2] > 0f));

        // Within a few frames: a reel notices it is done on the frame after its time is up.
        var frame = 0.06f;
        var took = string.Join(" ", stoppedAt.Select(s => (s - start).ToString(CultureInfo.InvariantCulture)));
        Assert.True(Math.Abs(stoppedAt[0] - start - 4.0f) < frame, took);
        Assert.True(Math.Abs(stoppedAt[1] - start - 4.3f) < frame, took);
        Assert.True(Math.Abs(stoppedAt[2] - start - 4.6f) < frame, took);
        Assert.All(reels, r => Assert.Equal("4", Centred(r)));
    }

    [Fact]
    public void A_symbol_no_cell_carries_turns_whole_cycles_and_stops_where_the_reel_stood()
    {
        // Twelve awards still make nine cells, so id 11 has an award but no cell. The spin must
        // report one error, still call back, and end on the 5 it started from.
        var reel = Reel(1, 12);
        Spin(reel, 5);

        Spin(reel, 11);

        Assert.Equal("5", Centred(reel));
        Assert.Equal(1, sdk.Logs.Count(LogLevel.Error, "has no cell for award id 11"));
    }

    [Fact]
    public void A_single_symbol_sits_on_the_line_and_stays_there()
    {
        var reel = Reel(1, 1);

        Spin(reel, 1);

        // The usual layout would put cell 0 one pitch above the line, so a lone cell needs its own
        // rule: it belongs at 0, before and after a spin.
        Assert.Equal(0f, reel.machineItemList[0].Transform.LocalPosition.Y);
        Assert.Equal("1", Centred(reel));
    }

    [Fact]
    public void The_spin_curve_runs_from_nought_to_exactly_one_and_never_backwards_before_its_end()
    {
        var curve = ScrollMachine.DefaultCurve();

        Assert.Equal(0f, curve.Evaluate(0f));
        Assert.Equal(1f, curve.Evaluate(1f));
        // A frame can land past the end of the spin, so the curve has to hold at one there or the
        // reel would drift off its symbol.
        Assert.Equal(1f, curve.Evaluate(1.2f));
        var previous = 0f;
        // The check for backward movement ends at 0.92 because the curve may pass one by up to a
        // hundredth there and then has to come back to exactly one.
        for (var k = 1; k <= 92; k++)
        {
            var t = k / 100f;
            var v = curve.Evaluate(t);
            Assert.True(v >= previous, $"the curve goes back at {t}");
            previous = v;
        }
        Assert.InRange(previous, 1f, 1.01f);
    }
}
