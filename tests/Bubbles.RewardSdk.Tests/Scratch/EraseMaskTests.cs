/*
 * Rubs the scratch cover through drag events or direct EraseAt calls and compares the mask's count
 * of cleared pixels with one taken from the texture. The mask erases in a working copy, counts in
 * colorA against maxColorA, and a repeating check turns that into curFate and ends the cover at 70
 * percent. Tests therefore let time pass after a stroke, or call the check by hand, before they
 * read the percentage. The percentage and the curve between drag points are also tested as plain
 * functions.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Scratch;

namespace Bubbles.RewardSdk.Tests.Scratch;

/// <summary>The scratch-off cover: what a finger rubs away, how the cleared share is counted, when it ends.</summary>
public sealed class EraseMaskTests : IDisposable
{
    private readonly ScratchWorld w = new();

    public void Dispose() => w.Dispose();

    private EraseMask FrontCover(OvScratcherView view) => view.currentCard!.scratchers!;

    [Fact]
    public void A_drag_across_the_card_clears_a_band_of_the_working_copy_and_counts_exactly_the_cleared_pixels()
    {
        var view = w.Open();
        var mask = FrontCover(view);
        var cover = mask.tex!;
        var started = 0;
        mask.eraserStartEvent += () => started++;

        w.Events.Drag(ScratchWorld.CoverCentre + new Vector2(-150, 0), ScratchWorld.CoverCentre + new Vector2(150, 0), steps: 20);

        var work = mask.MyTex!;
        // The band along the stroke is clear, the corners are not.
        Assert.Equal(0, work.GetAlpha(210, 210));
        // The texture is 420 pixels wide with the cover centre at pixel 210, one pixel per canvas
        // unit, so the stroke's left end at -150 is pixel 60.
        Assert.Equal(0, work.GetAlpha(210 - 150, 210));
        Assert.Equal(0, work.GetAlpha(210 + 150, 210 + 40));
        // Forty pixels beside the stroke are cleared and eighty are not, which pins the brush's
        // reach between the two.
        Assert.NotEqual(0, work.GetAlpha(210, 210 + 80));
        Assert.NotEqual(0, work.GetAlpha(40, 40));
        Assert.NotEqual(0, work.GetAlpha(380, 380));
        // The cover artwork itself stays whole for the next card.
        Assert.NotEqual(0, cover.GetAlpha(210, 210));

        var opaqueCover = CountOpaque(cover);
        var opaqueNow = CountOpaque(work);
        Assert.Equal(opaqueCover, mask.maxColorA);
        Assert.Equal(opaqueCover - opaqueNow, mask.colorA);
        Assert.Equal(1, started);

        // curFate is refreshed by the repeating check and not by the stroke, so time has to pass
        // first.
        w.RunSeconds(0.25);
        var expected = Math.Round((opaqueCover - opaqueNow) * 100d / opaqueCover, 2);
        Assert.Equal(expected, mask.curFate, 2);
        Assert.InRange(mask.curFate, 5, 60);
        Assert.False(mask.isEndEraser);
    }

    [Fact]
    public void A_fast_stroke_leaves_no_gaps_between_its_drag_points()
    {
        var view = w.Open();
        var mask = FrontCover(view);

        // Two drag events 300 units apart: the curve points fill the distance between them.
        w.Events.Drag(ScratchWorld.CoverCentre + new Vector2(-180, -100), ScratchWorld.CoverCentre + new Vector2(180, -100), steps: 3);

        // Row 110 is 210 - 100, the stroke's height, and the sampled pixels lie well inside its
        // ends at 30 and 390.
        for (var x = 90; x <= 330; x += 10) Assert.Equal(0, mask.MyTex!.GetAlpha(x, 110));
    }

    [Fact]
    public void Rubbing_off_seventy_percent_ends_the_cover_once_and_later_strokes_change_nothing()
    {
        var view = w.Open();
        var mask = FrontCover(view);
        var ended = 0;
        var progress = new List<double>();
        mask.eraserEndEvent += () => ended++;
        mask.eraserProgressEvent += progress.Add;

        w.RubAll();
        w.RunSeconds(0.3);
        var cleared = mask.colorA;

        Assert.True(mask.isEndEraser);
        Assert.False(mask.GameObject.ActiveSelf);
        Assert.Equal(1, ended);
        Assert.True(progress[^1] >= 70);
        Assert.False(mask.IsInvoking(nameof(EraseMask.getTransparentPercent)));

        // Ending switched the cover off. It is switched on again so that the drag can reach it and
        // the ended state is left to stop the erasing.
        mask.GameObject.SetActive(true);
        w.Events.Drag(ScratchWorld.CoverCentre + new Vector2(-200, 200), ScratchWorld.CoverCentre + new Vector2(200, -200));
        w.RunSeconds(0.5);
        Assert.Equal(cleared, mask.colorA);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_locked_cover_ignores_the_finger_and_a_new_cover_starts_fresh()
    {
        var view = w.Open();
        var mask = FrontCover(view);
        mask.SetLock(true);
        w.Events.Drag(ScratchWorld.CoverCentre + new Vector2(-150, 0), ScratchWorld.CoverCentre + new Vector2(150, 0));
        Assert.Equal(0, mask.colorA);
        Assert.False(mask.isStartEraser);

        mask.SetLock(false);
        w.Events.Drag(ScratchWorld.CoverCentre + new Vector2(-150, 0), ScratchWorld.CoverCentre + new Vector2(150, 0));
        Assert.True(mask.colorA > 0);

        // The same artwork can be used again because erasing touched just the copy; EraseInit
        // makes a new copy, clears the count and stops the repeating check.
        mask.EraseInit(mask.tex!);
        Assert.Equal(0, mask.colorA);
        Assert.False(mask.isStartEraser);
        Assert.False(mask.IsInvoking(nameof(EraseMask.getTransparentPercent)));
        Assert.Equal(CountOpaque(mask.tex!), CountOpaque(mask.MyTex!));
    }

    [Fact]
    public void Touches_outside_the_cover_erase_nothing_and_do_not_start_it()
    {
        var view = w.Open();
        var mask = FrontCover(view);

        // The cover reaches 210 units from its centre, so 215 to the right and 212 down miss it by
        // 5 and 2.
        mask.EraseAt(RectTransformUtility.CanvasToScreen(mask.Transform, ScratchWorld.CoverCentre + new Vector2(215, 0)));
        mask.EraseAt(RectTransformUtility.CanvasToScreen(mask.Transform, ScratchWorld.CoverCentre + new Vector2(0, -212)));

        Assert.Equal(0, mask.colorA);
        Assert.False(mask.isStartEraser);
    }

    [Fact]
    public void The_share_counts_only_pixels_that_can_be_rubbed_so_a_cover_with_clear_corners_reaches_the_end()
    {
        // A 100 x 100 cover whose left half is already transparent.
        var cover = new Texture2D(100, 100);
        cover.Fill(Bubbles.Engine.Mathematics.Color.White);
        for (var y = 0; y < 100; y++)
            for (var x = 0; x < 50; x++) cover.SetAlpha(x, y, 0);
        var go = GameObject.Create<RectTransform>("cover", w.View?.Transform ?? w.Open().Transform);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new Vector2(100, 100);
        go.AddComponent<RawImage>();
        var mask = go.AddComponent<EraseMask>();
        // A brush of 200 covers the 100 x 100 square from its centre, so one touch clears the
        // whole right half.
        mask.brushSize = 200;

        mask.EraseInit(cover);
        Assert.Equal(5000, mask.maxColorA);
        mask.EraseAt(RectTransformUtility.CanvasToScreen(rt, Vector2.Zero));
        mask.getTransparentPercent();

        Assert.Equal(5000, mask.colorA);
        // 5000 of 5000 rubbable pixels is 100 percent; measured against the full 10000 it would
        // stop at 50 and never reach 70.
        Assert.Equal(100, mask.curFate);
        Assert.True(mask.isEndEraser);
    }

    [Theory]
    [InlineData(1f, 3f, 33.33)]
    [InlineData(2f, 3f, 66.67)]
    [InlineData(123_480f, 176_400f, 70.0)]
    [InlineData(123_479f, 176_400f, 70.0)] // 69.9994 rounds up to the rate
    [InlineData(0f, 176_400f, 0.0)]
    [InlineData(0f, 0f, 100.0)] // nothing to rub: already clear
    public void The_cleared_percentage_is_rounded_to_two_decimals(float cleared, float total, double expected) =>
        Assert.Equal(expected, EraseMask.ClearPercent(cleared, total), 4);

    [Fact]
    public void The_curve_starts_at_the_last_point_ends_at_the_new_one_and_bends_towards_the_control()
    {
        var p0 = new Vector2(0, 100);
        var p1 = new Vector2(-100, 0);
        var p2 = new Vector2(100, 0);

        // n segments give n + 1 points, both ends included.
        Assert.Equal([p1, p2], EraseMask.Beizier(p0, p1, p2, 1));
        var four = EraseMask.Beizier(p0, p1, p2, 4);
        Assert.Equal(5, four.Length);
        Assert.Equal(p1, four[0]);
        Assert.Equal(p2, four[4]);
        Assert.Equal(new Vector2(0, 50), four[2]); // B(1/2) = p1/4 + p0/2 + p2/4
        // B(1/4) = 9/16 p1 + 6/16 p0 + 1/16 p2, so x = -56.25 + 6.25 = -50 and y = 37.5.
        Assert.Equal(new Vector2(-50, 37.5f), four[1]);
    }

    private static int CountOpaque(Texture2D t)
    {
        var n = 0;
        var data = t.RawData;
        // Pixels take four bytes with alpha last, so the walk starts at 3. Partly transparent
        // pixels still count as opaque.
        for (var i = 3; i < data.Length; i += 4)
            if (data[i] != 0) n++;
        return n;
    }
}
