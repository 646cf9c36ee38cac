/*
 * Assembles the wheel screen in code and hands each part to the view component through its public
 * fields. Prefab wraps Build under the view's template name, so the view registry can find it and
 * instantiate it beneath its root. Build creates the canvas and view first, then the backdrop,
 * wheel, pointer, button and counter, while BuildItem makes the one hidden sector that the view
 * later copies for each award. The view checks its parts in Start, so every field it needs must be
 * filled before Build returns.
 */
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Particles;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Wheel;

/// <summary>Builds the lucky wheel's scene objects: backdrop, title, the wheel with rim, light and pointer, the play button and the counter.</summary>
public static class OvTurntableTemplate
{
    /// <summary>
    /// Shared by the burst and the wheel node, so both stay concentric when the wheel is moved.
    /// </summary>
    private static readonly Vector2 WheelCentre = new(0f, 40f);

    public static Prefab Prefab { get; } = new(OvTurntableView.TemplateName, Build);

    public static GameObject Build(Transform? parent)
    {
        // The view registry strips the "(Clone)" suffix after instantiation, and takes the local
        // scale from a root canvas's world scale, given here as 0.01.
        var canvas = Canvas.CreateRoot(OvTurntableView.TemplateName + "(Clone)", 0.01f);
        var root = canvas.Transform;
        root.SetParent(parent, false);
        var view = canvas.GameObject.AddComponent<OvTurntableView>();
        // The gate sits on the same object as the view; the view gives it its session in Start and
        // keeps its play counters there.
        view.gate = canvas.GameObject.AddComponent<FreePlayGate>();

        var dim = UiBuild.Picture("BlackMask", root, "ui_white", Vector2.Zero, new Vector2(1600, 2600), raycast: true);
        dim.Color = new Color(0.05f, 0.02f, 0.15f, 0.82f);

        var burst = UiBuild.Picture("Burst", root, "fx_burst", WheelCentre, new Vector2(980, 980));
        burst.Color = new Color(1f, 0.85f, 0.4f, 0.35f);
        burst.GameObject.AddComponent<SlowSpin>().DegreesPerSecond = -12f;

        var title = UiBuild.Picture("Title", root, "panel_title", new Vector2(0, 470), new Vector2(540, 120));
        view.titleText = UiBuild.Label("TitleText", title.Transform, "LUCKY WHEEL", 56, new Vector2(0, 8), new Vector2(480, 90));

        // Only the Items node and the light are turned by a spin. Rim, pointer and play button are
        // siblings of Items under this node, so they stand still while the sectors move.
        var wheelNode = UiBuild.Node("Wheel", root, WheelCentre, new Vector2(640, 640));
        var items = UiBuild.Node("Items", wheelNode, Vector2.Zero, new Vector2(560, 560));
        // The view moves the amount labels here and inserts each slice at sibling index 0, so the
        // labels come after the slices in sibling order while still turning with the wheel.
        var texts = UiBuild.Node("Texts", items, Vector2.Zero, new Vector2(560, 560));
        view.itemParent = items;
        view.textParent = texts;
        view.itemOri = BuildItem(items);

        UiBuild.Picture("Rim", wheelNode, "wheel_rim", Vector2.Zero, new Vector2(640, 640));
        view.light = UiBuild.Picture("Light", wheelNode, "wheel_light", Vector2.Zero, new Vector2(640, 640));
        var clip = view.light.GameObject.AddComponent<ClipAnimation>();
        // The view stops and restarts the clip by this same name around a spin; change both
        // together.
        clip.Clip = "light";
        clip.PlayAutomatically = true;
        // Applies the clip's alpha and keeps the light's other colour channels.
        clip.AlphaChanged += a => { if (view.light is { } l) l.Color = l.Color with { A = a }; };
        view.lightAni = clip;

        var pointerImage = UiBuild.Picture("Pointer", wheelNode, "wheel_pointer", new Vector2(0, 300), new Vector2(110, 150));
        ((RectTransform)pointerImage.Transform).Pivot = new Vector2(0.5f, 0.75f);
        // The wheel transform and sector angle are left unset here. The view fills them in once it
        // has awards, and until then the pointer's LateUpdate returns early.
        var pointer = pointerImage.GameObject.AddComponent<OvTurntablePointer>();
        var sparks = UiBuild.Node("Sparks", pointerImage.Transform, new Vector2(0, -50), new Vector2(10, 10)).GameObject.AddComponent<ParticleEmitter>();
        // With no start on enable, no loop and a zero rate, sparks come just from the burst of 6
        // that the pointer plays at each knock.
        sparks.PlayOnEnable = false;
        sparks.Loop = false;
        sparks.EmissionRate = 0f;
        sparks.Bursts.Add(new ParticleBurst(0f, 6));
        sparks.Duration = 0.3f;
        sparks.StartLifetime = new ValueRange(0.25f, 0.4f);
        sparks.StartSpeed = new ValueRange(120f, 220f);
        sparks.StartSize = new ValueRange(8f, 14f);
        sparks.Direction = -90f;
        sparks.Spread = 70f;
        sparks.StartColor = new Color(1f, 0.9f, 0.4f, 1f);
        sparks.ColorAtDeath = new Color(1f, 0.6f, 0.1f, 0f);
        pointer.pointerParticle = sparks;
        view.pointer = pointer;

        var goImage = UiBuild.Picture("PlayBtn", wheelNode, "wheel_go", Vector2.Zero, new Vector2(180, 180), raycast: true);
        var play = goImage.GameObject.AddComponent<ButtonCustom>();
        play.TargetGraphic = goImage;
        view.playBtn = play;
        view.playText = UiBuild.Label("PlayText", goImage.Transform, "SPIN", 40, new Vector2(0, -6), new Vector2(160, 60), new Color(0.55f, 0.12f, 0.02f, 1f));
        // Whether this icon shows is decided by the view, from the gate's need for a video.
        view.videoObj = UiBuild.Picture("Video", goImage.Transform, "icon_video", new Vector2(0, 42), new Vector2(48, 36)).GameObject;

        var counterBack = UiBuild.Picture("CounterBack", root, "ui_white", new Vector2(0, -330), new Vector2(380, 70));
        counterBack.Color = new Color(0f, 0f, 0f, 0.35f);
        view.currentText = UiBuild.Label("CurrentText", counterBack.Transform, "", 36, Vector2.Zero, new Vector2(380, 70), new Color(1f, 0.93f, 0.55f, 1f));

        view.backBtn = SdkCloseButton.Build(root, new Vector2(300, 560));
        return canvas.GameObject;
    }

    /// <summary>The sector template: a radial slice filled clockwise from the top, its icon and amount along its middle.</summary>
    private static GameObject BuildItem(Transform parent)
    {
        var node = UiBuild.Node("itemOri", parent, Vector2.Zero, new Vector2(560, 560));
        var item = node.GameObject.AddComponent<OvTurntableItem>();
        var bg = UiBuild.Picture("Bg", node, "wheel_sector", Vector2.Zero, new Vector2(560, 560));
        bg.Type = ImageType.Filled;
        bg.FillMethod = FillMethod.Radial360;
        bg.FillOrigin = 2;
        bg.FillClockwise = true;
        item.bgImage = bg;
        var container = UiBuild.Node("Container", node, Vector2.Zero, new Vector2(560, 560));
        item.containerTrans = container;
        item.iconImage = UiBuild.Picture("Icon", container, "icon_coin", new Vector2(0, 190), new Vector2(84, 84));
        // Added before the amount so that it precedes it in sibling order, and offset by 2 right
        // and 3 down (115 against 118) to show as a shadow.
        item.awardShadow = UiBuild.Label("AmountShadow", container, "", 42, new Vector2(2, 115), new Vector2(150, 50), new Color(0.3f, 0.12f, 0.35f, 0.85f));
        item.awardText = UiBuild.Label("Amount", container, "", 42, new Vector2(0, 118), new Vector2(150, 50));
        // Stays inactive because it serves as the source for copies; the view activates each copy
        // itself.
        node.GameObject.SetActive(false);
        return node.GameObject;
    }
}
