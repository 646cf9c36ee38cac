/*
 * Drives a Scratchers layer with simulated pointer strokes and checks its mask, cover and
 * callbacks. Layer builds the component over an opaque 160 by 160 cover, and Strokes sweeps the
 * pointer in rows while running frames. One test follows a layer from ignoring input, through
 * clearing, to its single report and fade-out; the other checks that a refused ratio leaves it
 * without a mask.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.Rewards.Scratch;

namespace Bubbles.Rewards.Tests.Scratch;

public sealed class ScratchersTests
{
    private static Scratchers Layer(RewardsScene s, BrushResolution ratio)
    {
        var go = GameObject.Create<RectTransform>("Scratchers", s.Canvas.Transform);
        // Stays inactive until the cover and ratio are set, since the tests read the mask straight
        // after activation.
        go.SetActive(false);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(160, 160);
        go.AddComponent<RawImage>();
        var cover = new Texture2D(160, 160);
        var data = cover.RawData;
        // Index 3 of each four-byte pixel is its alpha; 255 makes the cover opaque, so clearing
        // can be measured.
        for (var i = 3; i < data.Length; i += 4) data[i] = 255;
        var layer = go.AddComponent<Scratchers>();
        layer.foregroundMap = cover;
        layer.ratio = ratio;
        go.SetActive(true);
        return layer;
    }

    private static void Strokes(RewardsScene s, float fromY, float toY)
    {
        // The upper bound is included: -70 to -50 is two rows, -30 to 70 is six.
        for (var y = fromY; y <= toY; y += 20)
        {
            EventSystem.Current.Drag(new Vector2(-75, y), new Vector2(90, y), steps: 12);
            s.Run(0.15);
        }
    }

    [Fact]
    public void Painting_half_the_mask_fades_the_cover_out_and_reports_once()
    {
        using var s = new RewardsScene();
        var layer = Layer(s, BrushResolution._8x);
        var completed = 0;
        var begun = 0;
        var share = 0f;
        layer.completeAction = () =>
        {
            completed++;
            share = layer.currentProgress;
        };
        layer.beginAction = () => begun++;
        Assert.Equal((80, 80), (layer.renderTexture!.Width, layer.renderTexture.Height));

        // Not turned on: strokes paint nothing.
        Strokes(s, -70, 70);
        Assert.Equal(0, begun);
        Assert.All(Enumerable.Range(0, 80 * 80), i => Assert.Equal(0, layer.renderTexture.RawData[i * 4]));

        layer.TurnOn();
        Strokes(s, -70, -50);
        Assert.Equal(1, begun > 0 ? 1 : 0);
        Assert.Equal(0, completed);
        // With the origin at the centre, pixel row 20 is y = -60, between the two strokes; row 150
        // is y = 70, not yet reached.
        Assert.True(layer.shownCover!.GetPixel(80, 20).A < 0.01f, "the cover is cleared under a stroke");
        Assert.True(layer.shownCover.GetPixel(80, 150).A > 0.99f, "and kept elsewhere");
        Strokes(s, -30, 70);
        Assert.Equal(1, completed);
        Assert.True(share >= Scratchers.CompleteShare);
        Strokes(s, -70, 70);
        Assert.Equal(1, completed);

        s.Run(0.6);
        Assert.False(layer.GameObject.ActiveSelf);
        Assert.Null(layer.renderTexture);
    }

    [Fact]
    public void The_sixteen_times_setting_is_refused_with_an_error_instead_of_dividing_by_zero()
    {
        using var s = new RewardsScene();
        var layer = Layer(s, BrushResolution._16x);
        Assert.Null(layer.renderTexture);
        Assert.Contains(s.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("_16x", StringComparison.Ordinal));
        layer.TurnOn();
        // Nothing is asserted afterwards: strokes on a turned-on layer without a mask must simply
        // not throw.
        Strokes(s, -70, 70);
    }
}
