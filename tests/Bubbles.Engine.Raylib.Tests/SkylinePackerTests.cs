/*
 * Checks the rules SkylinePacker keeps when it places boxes in a square: no overlap, no box past
 * an edge, no wasted room for equal boxes, and the lowest spot first. One test uses seeded random
 * sizes, the others small layouts whose positions can be worked out by hand.
 */
using Bubbles.Engine.Raylib;

namespace Bubbles.Engine.Raylib.Tests;

public sealed class SkylinePackerTests
{
    /// <summary>Boxes of mixed sizes, as the sprites of a screen come: none overlaps, none leaves the square.</summary>
    [Theory]
    [InlineData(1, 256, 8, 120)]
    [InlineData(2, 2048, 20, 300)]
    [InlineData(3, 2048, 90, 800)]
    public void Placed_boxes_never_overlap_and_stay_inside(int seed, int size, int smallest, int largest)
    {
        var packer = new SkylinePacker(size);
        var random = new Random(seed);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < 400; i++)
        {
            var w = random.Next(smallest, largest);
            var h = random.Next(smallest, largest);
            // A refusal is allowed here, as 400 boxes may not all fit; only the boxes that were
            // placed are checked and remembered.
            if (!packer.TryPlace(w, h, out var at)) continue;
            Assert.InRange(at.X, 0, size - w);
            Assert.InRange(at.Y, 0, size - h);
            // Two boxes overlap when their ranges cross on both axes. The comparisons are strict,
            // so a box starting at x 40 may touch one that ends at 40.
            foreach (var p in placed)
                Assert.False(at.X < p.X + p.W && p.X < at.X + w && at.Y < p.Y + p.H && p.Y < at.Y + h,
                    $"({at.X},{at.Y} {w}x{h}) overlaps ({p.X},{p.Y} {p.W}x{p.H})");
            placed.Add((at.X, at.Y, w, h));
        }
        Assert.NotEmpty(placed);
    }

    [Fact]
    public void Equal_boxes_fill_the_square_without_gaps_and_the_next_one_is_refused()
    {
        var packer = new SkylinePacker(1024);
        // 1024 / 128 gives 8 boxes a row and 8 rows, so exactly 64 fit and not even a 1 x 1 box
        // after them.
        for (var i = 0; i < 64; i++) Assert.True(packer.TryPlace(128, 128, out _), $"box {i} did not fit");
        Assert.False(packer.TryPlace(128, 128, out _));
        Assert.False(packer.TryPlace(1, 1, out _));
    }

    [Fact]
    public void A_box_goes_into_the_lowest_gap_even_left_of_taller_ones()
    {
        var packer = new SkylinePacker(100);
        Assert.True(packer.TryPlace(40, 60, out var tall));
        // 40 + 60 is the full width of 100, so this box still fits on the floor beside the tall
        // one.
        Assert.True(packer.TryPlace(60, 20, out var flat));
        Assert.Equal((0, 0), tall);
        Assert.Equal((40, 0), flat);
        // Lowest first: on top of the flat one, not the tall one.
        Assert.True(packer.TryPlace(30, 30, out var next));
        // The flat box's top is at 20 and the tall one's at 60, so the new box starts at x 40, y
        // 20.
        Assert.Equal((40, 20), next);
        Assert.False(packer.TryPlace(101, 1, out _));
    }
}
