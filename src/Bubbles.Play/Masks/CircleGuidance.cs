using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Localisation;

namespace Bubbles.Play.Masks;

/// <summary>
/// A spotlight with a round hole: darkens the screen but one target, shrinks the hole from the screen's size
/// onto it, and puts a pointer on the target with a tip beside it.
/// </summary>
internal sealed class CircleGuidance : Component
{
    // The one per world, registered when it wakes.
    private sealed class Registered { public CircleGuidance? Value; }

    public static CircleGuidance? instance => GameContext.Part<Registered>().Value;

    public Image? target { get; private set; }
    public GameObject? Arrow { get; set; }
    public GameObject? TipBg { get; set; }
    public Text? Tip { get; set; }

    /// <summary>A picture shown instead of the text for tips that name a picture under "guide/".</summary>
    public Image? TipPicture { get; set; }

    public GameObject? TipNode { get; set; }

    /// <summary>A pulsing ring drawn round the hole as it closes.</summary>
    public RectTransform? Ring { get; set; }

    private readonly Vector3[] corners = new Vector3[4];
    private readonly Vector3[] canvasCorners = new Vector3[4];

    /// <summary>The hole's final radius, in canvas units.</summary>
    public float radius { get; private set; }

    public Material? material { get; private set; }

    /// <summary>The hole's radius now.</summary>
    public float currentRadius { get; private set; }

    public float shrinkTime { get; set; } = 0.2f;

    private GuidanceEventPenetrate? eventPenetrate;
    private float shrinkVelocity;

    protected override void Awake() => GameContext.Of(World).Get<Registered>().Value = this;

    protected override void OnDestroy()
    {
        var registered = GameContext.Of(World).Get<Registered>();
        if (registered.Value == this) registered.Value = null;
    }

    /// <summary>Aims the hole at <paramref name="target"/> and shows <paramref name="tip"/> as text.</summary>
    public void Init(Image target, string tip)
    {
        if (!Aim(target)) return;
        if (Tip is not null)
        {
            Tip.GameObject.SetActive(true);
            if (LanguageManager.Instance.getKind() == LanguageType.Thai && CountryLocalization.Instance._thaiFont is { } thai)
                Tip.Font = thai;
            Tip.Value = tip;
        }
        TipPicture?.GameObject.SetActive(false);
        FitTipBackground();
    }

    /// <summary>Aims the hole at <paramref name="target"/> and shows the tip picture "guide/" + <paramref name="tipName"/>.</summary>
    public void InitWithPicture(Image target, string tipName)
    {
        if (!Aim(target)) return;
        Tip?.GameObject.SetActive(false);
        if (TipPicture is not null)
        {
            TipPicture.GameObject.SetActive(true);
            TipPicture.SpriteName = "guide/" + tipName;
            TipPicture.SetNativeSize();
        }
        FitTipBackground();
    }

    private bool Aim(Image target)
    {
        this.target = target;
        eventPenetrate = GetComponent<GuidanceEventPenetrate>();
        eventPenetrate?.SetTargetImage(target);
        var canvas = World.Find("UICanvas")?.GetComponent<Canvas>();
        if (canvas is null)
        {
            Log.Error("CircleGuidance: no canvas \"UICanvas\" to aim at");
            return false;
        }

        target.RectTransform.GetWorldCorners(corners);
        radius = Vector2.Distance(GuidanceMath.WorldToCanvasLocal(canvas, corners[0]), GuidanceMath.WorldToCanvasLocal(canvas, corners[2])) / 2f;
        var worldCentre = GuidanceMath.CentreOf(corners);
        var centre = GuidanceMath.WorldToCanvasLocal(canvas, worldCentre);
        material = GetComponent<Image>()?.Material;
        material?.SetVector("_Center", new Vector4(centre.X, centre.Y, 0, 0));

        // The hole starts at least as wide as the farthest screen corner.
        if (canvas.Transform is RectTransform canvasRect)
        {
            canvasRect.GetWorldCorners(canvasCorners);
            foreach (var k in canvasCorners)
                currentRadius = MathF.Max(currentRadius, Vector2.Distance(centre, GuidanceMath.WorldToCanvasLocal(canvas, k)));
        }
        shrinkVelocity = 0f;
        material?.SetFloat("_Slider", currentRadius);
        UpdateRing();

        if (Arrow is not null)
        {
            var at = Arrow.Transform;
            at.Position = worldCentre;
            at.LocalPosition = at.LocalPosition with { Z = 0 };
            var a = at.LocalPosition.X;
            if (TipBg is not null) TipBg.Transform.LocalScale = a >= 0 ? Vector3.One : new Vector3(-1, 1, 1);
            if (TipNode is not null)
                TipNode.Transform.LocalPosition = new Vector3(a >= 0 ? a - 120f : a + 120f, at.LocalPosition.Y + 150f, 0);
            // The pointing hand leans away from the tip.
            if (at.Find("hand") is { } hand) hand.LocalScale = a >= 0 ? Vector3.One : new Vector3(-1, 1, 1);
        }
        return true;
    }

    // The panel behind the tip fits what it carries; it is mirrored by its scale, so its size stays positive.
    private void FitTipBackground()
    {
        if (TipBg?.Transform is not RectTransform bg) return;
        if (Tip is { GameObject.ActiveSelf: true } text)
        {
            var width = MathF.Min(text.PreferredWidth, text.RectTransform.SizeDelta.X);
            bg.SizeDelta = new Vector2(width + 60f, MathF.Max(90f, text.PreferredHeight + 44f));
        }
        else if (TipPicture is { GameObject.ActiveSelf: true } picture)
        {
            bg.SizeDelta = picture.RectTransform.SizeDelta + new Vector2(60f, 40f);
        }

        // The group stands where the layout puts it; what it carries slides inwards to stay on screen.
        if (TipNode is null) return;
        var x = TipNode.Transform.LocalPosition.X;
        var limit = MathF.Max(0f, ScreenHalfWidth - ScreenMargin - bg.SizeDelta.X / 2f);
        var shift = Math.Clamp(x, -limit, limit) - x;
        foreach (var part in new Transform?[] { bg, Tip?.Transform, TipPicture?.Transform })
            if (part is not null) part.LocalPosition = part.LocalPosition with { X = shift };
    }

    private const float ScreenHalfWidth = 375f;
    private const float ScreenMargin = 10f;

    protected override void Update()
    {
        FollowTarget();
        var r = GuidanceMath.SmoothDamp(currentRadius, radius, ref shrinkVelocity, shrinkTime, World.Time.DeltaTime);
        if (MathUtil.Approximately(r, currentRadius)) return;
        currentRadius = r;
        material?.SetFloat("_Slider", r);
        UpdateRing();
    }

    // A bubble target may still settle after the hole was aimed; the hole and the pointer go with it, so
    // the hole always shows where touches pass.
    private void FollowTarget()
    {
        if (target is null || !target.IsAlive || material is null || Canvas is null) return;
        target.RectTransform.GetWorldCorners(corners);
        var worldCentre = GuidanceMath.CentreOf(corners);
        var centre = GuidanceMath.WorldToCanvasLocal(Canvas, worldCentre);
        var c = material.GetVector("_Center");
        if (Vector2.DistanceSquared(centre, new Vector2(c.X, c.Y)) < 1f) return;
        material.SetVector("_Center", new Vector4(centre.X, centre.Y, 0, 0));
        if (Arrow is not null)
        {
            Arrow.Transform.Position = worldCentre;
            Arrow.Transform.LocalPosition = Arrow.Transform.LocalPosition with { Z = 0 };
        }
        UpdateRing();
    }

    private Canvas? Canvas => canvas is { IsAlive: true } ? canvas : canvas = World.Find("UICanvas")?.GetComponent<Canvas>();

    private Canvas? canvas;

    private void UpdateRing()
    {
        if (Ring is null || material is null) return;
        var c = material.GetVector("_Center");
        Ring.LocalPosition = new Vector3(c.X, c.Y, 0);
        var d = 2f * currentRadius * 1.08f;
        Ring.SizeDelta = new Vector2(d, d);
    }
}
