/*
 * Checks the guidance masks that darken the screen around a target and shrink a hole onto it.
 * Target places an image under content, Mask creates a panel under GuideBase, and Init ties the
 * two together. The tests then read the hole from the mask's fields and from its material, whose
 * slider values move as host time passes. Further tests cover where the tip and arrow go and which
 * touches get through to the target.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.UI;
using Bubbles.Play.Masks;

namespace Bubbles.Play.Tests.Masks;

public sealed class SpotlightMaskTests : IDisposable
{
    private readonly GameWorld w = new();
    private readonly Transform guideBase;
    private readonly Transform content;

    public SpotlightMaskTests()
    {
        var canvas = Canvas.CreateRoot("UICanvas");
        // content is created before GuideBase, so the masks are the later sibling and lie over the
        // targets.
        content = Stretched("content", canvas.Transform);
        guideBase = Stretched("GuideBase", canvas.Transform);
        w.Host.Step();
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Filling the parent keeps the origin at the screen centre, so a target's anchored position
    /// can be compared directly with the hole's centre.
    /// </summary>
    private static RectTransform Stretched(string name, Transform parent)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.StretchToParent();
        return rt;
    }

    /// <summary>
    /// A Button is added only when a click handler is given; the geometry tests need just the
    /// image.
    /// </summary>
    private Image Target(Vector2 at, Vector2 size, Action? onClick = null)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>("target", content).Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        var image = rt.GameObject.AddComponent<Image>();
        if (onClick is not null) rt.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        return image;
    }

    /// <summary>
    /// The panel is switched on before it is returned, so Init runs on an active object.
    /// </summary>
    private T Mask<T>(string resource) where T : Component
    {
        var go = GuidancePanels.Create(resource, guideBase)!;
        go.SetActive(true);
        return go.GetComponent<T>()!;
    }

    [Fact]
    public void The_circle_closes_from_the_screen_onto_half_the_targets_diagonal()
    {
        var target = Target(new Vector2(100, -200), new Vector2(100, 100));
        var mask = Mask<CircleGuidance>(GuidancePanels.CirclePanel);
        mask.Init(target, "tip");
        // Half the diagonal of a 100 by 100 square is 50 times the root of 2, about 70.71, so the
        // circle passes through the corners.
        Assert.Equal(MathF.Sqrt(2) * 50, mask.radius, 0.01f);
        // The screen spans 375 either side of the centre and 667 up and down. From (100, -200) the
        // top left corner is farthest, about 988.6 away, so a hole of that radius starts by
        // covering the whole screen.
        var farthestCorner = Vector2.Distance(new Vector2(100, -200), new Vector2(-375, 667));
        Assert.Equal(farthestCorner, mask.currentRadius, 0.01f);
        Assert.Equal(new Vector4(100, -200, 0, 0), mask.material!.GetVector("_Center"));

        w.Host.RunSeconds(0.3);
        // After 0.3 seconds the hole must be more than half closed but not yet at its final 70.71.
        Assert.InRange(mask.material.GetFloat("_Slider"), 75f, farthestCorner / 2f);
        w.Host.RunSeconds(1.5);
        Assert.Equal(70.71f, mask.material.GetFloat("_Slider"), 0.05f);

        // Re-aimed at a second target, the hole starts from the screen's size again.
        mask.Init(Target(new Vector2(-100, 0), new Vector2(40, 40)), "tip");
        // From (-100, 0) the farthest corner is about 819 away, so a value above 700 shows a fresh
        // start and not a carry-over from 70.71.
        Assert.True(mask.currentRadius > 700f);
    }

    [Fact]
    public void A_turned_target_keeps_its_hole_on_its_centre()
    {
        var target = Target(new Vector2(200, -50), new Vector2(100, 100));
        // A bubble that has rolled carries its ring round with it.
        target.Transform.LocalRotation = 58f;
        var mask = Mask<CircleGuidance>(GuidancePanels.CirclePanel);
        mask.Init(target, "tip");
        var centre = mask.material!.GetVector("_Center");
        Assert.Equal(200f, centre.X, 0.01f);
        Assert.Equal(-50f, centre.Y, 0.01f);
        Assert.Equal(70.71f, mask.radius, 0.01f);

        var rect = Mask<RectGuidance>(GuidancePanels.RectPanel);
        rect.Init(target, "ts_wz_gengduojianglizaizheli");
        Assert.Equal(200f, rect.material!.GetVector("_Center").X, 0.01f);
        // The half extent comes from the target's own size. An upright box drawn round the square
        // turned by 58 degrees would give about 68.9.
        Assert.Equal(50f, rect.targetOffsetX, 0.01f);
    }

    /// <summary>
    /// Each axis has its own slider, and both end at half of the target's 100.
    /// </summary>
    [Fact]
    public void The_rectangle_closes_onto_the_targets_half_extents()
    {
        var target = Target(new Vector2(0, 300), new Vector2(100, 100));
        var mask = Mask<RectGuidance>(GuidancePanels.RectPanel);
        mask.Init(target, "ts_wz_gengduojianglizaizheli");
        Assert.Equal(50f, mask.targetOffsetX, 0.01f);
        Assert.Equal(50f, mask.targetOffsetY, 0.01f);
        w.Host.RunSeconds(2);
        Assert.Equal(50f, mask.material!.GetFloat("_SliderX"), 0.05f);
        Assert.Equal(50f, mask.material.GetFloat("_SliderY"), 0.05f);
    }

    /// <summary>
    /// The side of the target decides the signs: at 200 the tip stands at 80, nearer the centre,
    /// and at -200 everything is mirrored. The arrow stays on the target.
    /// </summary>
    [Theory]
    [InlineData(200f, 1f, 80f)]
    [InlineData(-200f, -1f, -80f)]
    public void The_circle_tip_leans_towards_the_screen_centre(float targetX, float bgScaleX, float tipX)
    {
        var mask = Mask<CircleGuidance>(GuidancePanels.CirclePanel);
        mask.Init(Target(new Vector2(targetX, -100), new Vector2(100, 100)), "tip");
        Assert.Equal(bgScaleX, mask.TipBg!.Transform.LocalScale.X);
        Assert.Equal(new Vector3(tipX, 50, 0), mask.TipNode!.Transform.LocalPosition);
        Assert.Equal(new Vector3(targetX, -100, 0), mask.Arrow!.Transform.LocalPosition);
        // The tip's panel stays on screen inside its group.
        var bg = (RectTransform)mask.TipBg.Transform;
        var left = tipX + bg.LocalPosition.X - bg.SizeDelta.X / 2f;
        // The upper limit leaves room for the panel's width, so this one range checks both the
        // left and the right edge.
        Assert.InRange(left, -375f, 375f - bg.SizeDelta.X);
    }

    [Fact]
    public void A_wide_tip_panel_stays_inside_the_band()
    {
        var mask = Mask<RectGuidance>(GuidancePanels.RectPanel);
        // The widest tip picture is 660 wide, so its panel is 760 and may move 21 either side of the centre.
        mask.Init(Target(new Vector2(300, 0), new Vector2(100, 100)), "daojumiaoshu_wz_zhadan");
        var bg = (RectTransform)mask.TipBg!.Transform;
        Assert.Equal(new Vector2(760, 160), bg.SizeDelta);
        // The target at 300 pulls the panel to the right, but it stops at 21, while the arrow
        // still points at 300.
        Assert.Equal(21f, bg.LocalPosition.X, 0.01f);
        Assert.Equal(160f, bg.LocalPosition.Y, 0.01f);
        Assert.Equal(300f, mask.TipArrow!.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void Touches_reach_the_target_only_inside_its_rectangle()
    {
        var targetClicks = 0;
        var otherClicks = 0;
        var target = Target(new Vector2(0, -500), new Vector2(100, 100), () => targetClicks++);
        Target(new Vector2(0, 200), new Vector2(300, 300), () => otherClicks++);
        var mask = Mask<CircleGuidance>(GuidancePanels.CirclePanel);
        mask.Init(target, "tip");
        w.Host.Step();

        EventSystem.Current.Tap(new Vector2(0, 200));
        // Inside the hole's circle but outside the target's rectangle is still the mask's.
        EventSystem.Current.Tap(new Vector2(60, -500));
        Assert.Equal(0, otherClicks);
        Assert.Equal(0, targetClicks);
        EventSystem.Current.Tap(new Vector2(40, -460));
        Assert.Equal(1, targetClicks);

        // Without a target the mask takes every touch.
        mask.GetComponent<GuidanceEventPenetrate>()!.SetTargetImage(null);
        // This is the target's centre, where a tap would have counted before the target was
        // removed.
        EventSystem.Current.Tap(new Vector2(0, -500));
        Assert.Equal(1, targetClicks);
    }
}
