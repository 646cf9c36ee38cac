/*
 * Builds the sign-in view's objects in code, behind the Template prefab that SignInScene
 * registers. Build creates the canvas, fills it from the backdrop forward with the card, day
 * cells, buttons and sparkle, then hands the main parts to a new OvSignInView and activates it.
 * The view finds the cells, the title and the claim label by path instead, so node names and
 * nesting here must match the paths in OvSignInView.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Particles;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.RewardSdk.SignIn;

/// <summary>
/// Builds the sign-in view: a dimmed screen, a card with the title ribbon, four cells over three (the
/// seventh twice as wide), the claim button and the close button, under the names the view looks up.
/// </summary>
internal static class OvSignInViewBuilder
{
    public const string TemplateName = "OvSignInView";

    public static readonly Vector2 CellSize = new(140, 182);
    /// <summary>
    /// Distance between cell centres: a cell's width of 140 plus a gap of 14.
    /// </summary>
    private const float CellStep = 154;

    private static readonly Color Ink = new(0.42f, 0.22f, 0.05f);
    private static readonly Color DayInk = new(0.16f, 0.27f, 0.52f);

    public static Prefab Template { get; } = new(TemplateName, Build);

    public static GameObject Build(Transform? parent)
    {
        var canvas = Canvas.CreateRoot(TemplateName + "(Clone)", 0.01f);
        var go = canvas.GameObject;
        // Built inactive: the view wakes, reading its cells and buttons, only once everything is in place.
        go.SetActive(false);
        if (parent is not null) go.Transform.SetParent(parent, false);
        var top = canvas.RectTransform;
        go.AddComponent<GraphicRaycaster>();

        // Takes the touches that miss the card, so they do not reach what lies behind the view.
        var dim = Picture("BlackMask", top, "ui_white", Vector2.Zero, raycast: true);
        dim.RectTransform.StretchToParent();
        dim.Color = new Color(0, 0, 0, 0.72f);

        var root = Picture("Root", top, "panel_box", new Vector2(0, 0), new Vector2(680, 770), raycast: true);
        root.GameObject.AddComponent<OvViewAni>().viewType = ViewAniType.Scale_Outback;
        var card = root.RectTransform;

        var ribbon = Picture("titleImage", card, "panel_title", new Vector2(0, 380), new Vector2(580, 128));
        var title = Label("Text", ribbon.RectTransform, "", 44, new Vector2(0, 12), new Vector2(470, 80));
        title.SupportRichText = true;
        Fit(title);

        var layout = Node("ItemLayout", card, new Vector2(0, 62), new Vector2(620, 400));
        for (var day = 1; day <= OvSignInView.DayCount; day++)
        {
            var row = day <= 4 ? 0 : 1;
            var wide = day == OvSignInView.DayCount;
            // The upper row is centred on 0, with x at -231, -77, 77 and 231. Days 5 and 6 repeat
            // the first two columns, and day 7 sits at 154, midway between the last two.
            var x = row == 0 ? (day - 2.5f) * CellStep : wide ? CellStep : (day - 6.5f) * CellStep;
            var y = row == 0 ? 98f : -98f;
            // Two cells and the gap between them: 140 * 2 + 14 = 294. Around x 154 that spans 7 to
            // 301, the outer edges of the third and fourth columns above.
            var size = wide ? new Vector2(CellSize.X * 2 + (CellStep - CellSize.X), CellSize.Y) : CellSize;
            Cell(layout, day, new Vector2(x, y), size, wide);
        }

        var claim = Picture("cliamBtn_click", card, "btn_green", new Vector2(0, -262), new Vector2(360, 124), raycast: true);
        var getBtn = claim.GameObject.AddComponent<ButtonCustom>();
        getBtn.TargetGraphic = claim;
        getBtn.pressScale = new Vector3(0.92f, 0.92f, 1f);
        getBtn.scaleDuration = 0.1f;
        // Left empty because the view's Awake writes the translated text; the label must stay a
        // direct child of the button to be found.
        Fit(Label("claim", claim.RectTransform, "", 50, new Vector2(0, 8), new Vector2(300, 90)));
        claim.GameObject.AddComponent<ButtonBreath>();

        var video = Picture("videoObj", claim.RectTransform, "icon_video", new Vector2(-125, 8), new Vector2(64, 48));
        video.GameObject.SetActive(false);

        var tip = Label("comeBackTip", card, "", 38, new Vector2(0, -255), new Vector2(560, 80), Ink);
        tip.GameObject.AddComponent<LocationController>().id = "ComeBackTomorrow";
        Fit(tip);
        // It takes nearly the same place as the claim button, so it stays hidden until RefreshView
        // shows one or the other.
        tip.GameObject.SetActive(false);

        var close = SdkCloseButton.Build(card, new Vector2(330, 372), new Vector2(84, 84));

        var sparkle = Sparkle(card);

        var view = go.AddComponent<OvSignInView>();
        view.closeBtn = close;
        view.getBtn = getBtn;
        view.videoObj = video.GameObject;
        view.comeBackTip = tip.GameObject;
        view.claimSparkle = sparkle;
        // Has to come after the assignments above: a view woken earlier would find its parts unset
        // and stop its setup.
        go.SetActive(true);
        return go;
    }

    /// <summary>
    /// Builds one day cell with the child names that ReadItem looks up. The order of creation
    /// matters: the mask comes after the icon and amount and dims them, while the tick and frame
    /// come after the mask and stay bright.
    /// </summary>
    private static void Cell(Transform layout, int day, Vector2 position, Vector2 size, bool wide)
    {
        var cell = Picture("item" + day.ToString(CultureInfo.InvariantCulture), layout, "day_cell", position, size).RectTransform;

        // The strip's centre lies 26 below the cell's top edge, at y 65 for a height of 182.
        var dayStrip = Node("day", cell, new Vector2(0, size.Y / 2 - 26), new Vector2(size.X - 16, 40));
        var stripImage = dayStrip.GameObject.AddComponent<Image>();
        stripImage.SpriteName = "panel_inner";
        stripImage.Type = ImageType.Sliced;
        stripImage.RaycastTarget = false;
        // "day/Image" is the strip's badge for the big day; the view hides it.
        Picture("Image", dayStrip, "fx_sparkle", new Vector2(-(size.X / 2) + 24, 0), new Vector2(28, 28));
        Fit(Label("Text", dayStrip, "", 26, new Vector2(0, 1), new Vector2(size.X - 24, 36), DayInk));

        var iconSize = wide ? 104f : 76f;
        var icon = Picture("coinIcon", cell, "icon_coin", new Vector2(0, 6), new Vector2(iconSize, iconSize));
        icon.PreserveAspect = true;
        Fit(Label("amountText", cell, "", wide ? 36 : 30, new Vector2(0, -58), new Vector2(size.X - 14, 42), Ink));

        // Same sprite and size as the cell, so the dimming follows the cell's outline.
        var mask = Picture("mask", cell, "day_cell", Vector2.Zero, size);
        mask.Color = new Color(0.05f, 0.08f, 0.2f, 0.5f);
        mask.GameObject.SetActive(false);

        var tick = Picture("signed", cell, "checkmark", new Vector2(0, 4), new Vector2(84, 84));
        tick.GameObject.SetActive(false);

        // Larger than the cell by 22 each way, so 11 shows on every side; a normal cell of 140 by
        // 182 gets a frame of 162 by 204.
        var frame = Picture("signFrame", cell, "day_cell_today", Vector2.Zero, size + new Vector2(22, 22));
        frame.GameObject.SetActive(false);
    }

    // Long translations and big amounts are drawn smaller instead of running out of their place.
    private static void Fit(Text label) => label.GameObject.AddComponent<ShrinkToFit>();

    /// <summary>
    /// Makes an emitter that gives off nothing by itself: it does not play on enable, does not loop
    /// and has a rate of 0. Particles come only when the view calls Emit after moving it to the
    /// claimed cell.
    /// </summary>
    private static ParticleEmitter Sparkle(Transform card)
    {
        var node = Node("claimSparkle", card, Vector2.Zero, new Vector2(10, 10));
        var emitter = node.GameObject.AddComponent<ParticleEmitter>();
        emitter.PlayOnEnable = false;
        emitter.Loop = false;
        emitter.EmissionRate = 0f;
        emitter.SpriteName = "fx_sparkle";
        emitter.StartSpeed = new ValueRange(160f, 360f);
        // Particles fly out in every direction, and the downward gravity set below then bends
        // their paths.
        emitter.Spread = 360f;
        emitter.StartLifetime = new ValueRange(0.45f, 0.8f);
        emitter.StartSize = new ValueRange(22f, 40f);
        emitter.StartRotation = new ValueRange(0f, 360f);
        emitter.Gravity = new Vector2(0f, -500f);
        // Each particle shrinks to a fifth of its size over its life and, with the colour below,
        // fades out instead of vanishing suddenly.
        emitter.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        emitter.ColorAtDeath = Color.White.WithAlpha(0f);
        // Keeps the burst running at normal speed even while game time is slowed or stopped.
        emitter.UseUnscaledTime = true;
        return emitter;
    }
}
