/*
 * Drives the rectangular spotlight: Init aims it at a target and Update closes the hole. Init
 * measures the target, opens the hole to cover the canvas, and places the pointer and tip; Update
 * then eases the half width and half height separately towards the target's. Centre, pointer and
 * tip are set only by Init, so a target that moves needs another Init. The hole reaches the screen
 * through the material of the Image on the same object, and GuidanceEventPenetrate decides which
 * touches pass.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Context;

namespace Bubbles.Play.Masks;

/// <summary>
/// A spotlight with a rectangular hole: darkens the screen but one target, shrinks the hole from the
/// screen's size onto it, and shows a tip picture in a panel above it.
/// </summary>
internal sealed class RectGuidance : Component
{
    /// <summary>Half the canvas width plus the margin a tip panel may reach past it.</summary>
    public const float TipBand = 401f;

    // The one per world, registered when it wakes.
    private sealed class Registered { public RectGuidance? Value; }

    /// <summary>
    /// Null until a mask has woken, and again after the registered one is destroyed.
    /// </summary>
    public static RectGuidance? instance => GameContext.Part<Registered>().Value;

    public GameObject? Arrow { get; set; }
    public GameObject? TipBg { get; set; }
    public GameObject? Tip { get; set; }
    public GameObject? TipArrow { get; set; }
    public Image? target { get; private set; }

    /// <summary>
    /// Buffers reused by each Init. Corners 0 and 3 span the width, 0 and 1 the height.
    /// </summary>
    private readonly Vector3[] corners = new Vector3[4];
    private readonly Vector3[] canvasCorners = new Vector3[4];

    /// <summary>The hole's final half width, in canvas units.</summary>
    public float targetOffsetX { get; private set; }

    /// <summary>The hole's final half height, in canvas units.</summary>
    public float targetOffsetY { get; private set; }

    public Material? material { get; private set; }
    /// <summary>
    /// The hole's present half width and half height; Init only ever raises them.
    /// </summary>
    public float currentOffsetX { get; private set; }
    public float currentOffsetY { get; private set; }
    /// <summary>
    /// Smoothing time in seconds for both axes, handed to SmoothDamp; the closing takes roughly
    /// this long.
    /// </summary>
    public float shrinkTime { get; set; } = 0.2f;

    private GuidanceEventPenetrate? eventPenetrate;
    private float shrinkVelocityX;
    private float shrinkVelocityY;

    protected override void Awake() => GameContext.Of(World).Get<Registered>().Value = this;

    protected override void OnDestroy()
    {
        var registered = GameContext.Of(World).Get<Registered>();
        // Cleared only if this mask is still the registered one, so destroying an older mask
        // leaves a newer registration alone.
        if (registered.Value == this) registered.Value = null;
    }

    /// <summary>Aims the hole at <paramref name="target"/> and shows the tip picture "guide/" + <paramref name="tipName"/>.</summary>
    public void Init(Image target, string tipName)
    {
        // Target and filter change before the canvas check. Without a canvas the filter already
        // follows the new target, while hole, pointer and tip keep their earlier state.
        this.target = target;
        eventPenetrate = GetComponent<GuidanceEventPenetrate>();
        eventPenetrate?.SetTargetImage(target);
        var canvas = World.Find("UICanvas")?.GetComponent<Canvas>();
        if (canvas is null)
        {
            Log.Error("RectGuidance: no canvas \"UICanvas\" to aim at");
            return;
        }

        target.RectTransform.GetWorldCorners(corners);
        var c0 = GuidanceMath.WorldToCanvasLocal(canvas, corners[0]);
        targetOffsetX = Vector2.Distance(c0, GuidanceMath.WorldToCanvasLocal(canvas, corners[3])) / 2f;
        targetOffsetY = Vector2.Distance(c0, GuidanceMath.WorldToCanvasLocal(canvas, corners[1])) / 2f;
        var worldCentre = GuidanceMath.CentreOf(corners);
        var centre = GuidanceMath.WorldToCanvasLocal(canvas, worldCentre);
        material = GetComponent<Image>()?.Material;
        material?.SetVector("_Center", new Vector4(centre.X, centre.Y, 0, 0));

        if (canvas.Transform is RectTransform canvasRect)
        {
            canvasRect.GetWorldCorners(canvasCorners);
            for (var k = 0; k < 4; k++)
            {
                var d = Vector2.Distance(centre, GuidanceMath.WorldToCanvasLocal(canvas, canvasCorners[k]));
                // Even corners feed the width, odd ones the height. Each pair is a diagonal, so it
                // touches all four sides and its larger distance covers the canvas from the
                // centre. With a canvas of 750 by 1000 and a centred target, both become 625. A
                // larger leftover from an earlier aim is kept.
                if (k % 2 == 0) currentOffsetX = MathF.Max(currentOffsetX, d);
                else currentOffsetY = MathF.Max(currentOffsetY, d);
            }
        }
        // Clears the speed left from an earlier aim, so that the new closing starts from rest.
        shrinkVelocityX = shrinkVelocityY = 0f;
        material?.SetFloat("_SliderX", currentOffsetX);
        material?.SetFloat("_SliderY", currentOffsetY);

        var tipWidth = 0f;
        if (Tip?.GetComponent<Image>() is { } picture)
        {
            picture.SpriteName = "guide/" + tipName;
            picture.SetNativeSize();
            // A missing sprite counts as width 0, which leaves a panel 100 wide.
            tipWidth = picture.Sprite is null ? 0f : picture.RectTransform.SizeDelta.X;
        }

        if (Arrow is not null)
        {
            Arrow.Transform.Position = worldCentre;
            Arrow.Transform.LocalPosition = Arrow.Transform.LocalPosition with { Z = 0 };
        }
        if (TipBg?.Transform is RectTransform bg)
        {
            bg.SizeDelta = new Vector2(tipWidth + 100f, 160f);
            bg.Position = worldCentre;
            var w = bg.SizeDelta.X;
            // Keeps the panel's edges within TipBand. A picture 300 wide gives a panel of 400 and
            // a limit of 201, so a target at 312 puts the panel at 201 with its edge at 401. For
            // panels wider than 802 the limit is held at 0, because Math.Clamp throws when its
            // minimum exceeds its maximum.
            var limit = MathF.Max(0f, TipBand - w / 2f);
            var local = bg.LocalPosition;
            bg.LocalPosition = new Vector3(Math.Clamp(local.X, -limit, limit), local.Y + 160f, 0);
        }
        if (TipArrow is not null)
        {
            // Done after the panel has moved, since the arrow is its child: only X is put back
            // over the target, so the arrow still marks it when the panel was clamped.
            var p = TipArrow.Transform.Position;
            TipArrow.Transform.Position = new Vector3(worldCentre.X, p.Y, p.Z);
        }
    }

    /// <summary>
    /// Each axis writes to the material only while its value still changes, and one may settle
    /// before the other. With a frame time of 0, SmoothDamp returns the current value and the hole
    /// holds still.
    /// </summary>
    protected override void Update()
    {
        var dt = World.Time.DeltaTime;
        var x = GuidanceMath.SmoothDamp(currentOffsetX, targetOffsetX, ref shrinkVelocityX, shrinkTime, dt);
        if (!MathUtil.Approximately(x, currentOffsetX))
        {
            currentOffsetX = x;
            material?.SetFloat("_SliderX", x);
        }
        var y = GuidanceMath.SmoothDamp(currentOffsetY, targetOffsetY, ref shrinkVelocityY, shrinkTime, dt);
        if (!MathUtil.Approximately(y, currentOffsetY))
        {
            currentOffsetY = y;
            material?.SetFloat("_SliderY", y);
        }
    }
}
