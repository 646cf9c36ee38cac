/*
 * Builds a fixed scene on a headless host in its constructor, then steps it one frame per call so
 * the cost of an engine frame can be measured. The random source has a constant seed and the
 * layout comes from loop counters, so runs start from the same arrangement. Construction already
 * plays four seconds; the endless tweens and routines keep giving Frame work after that. Physics
 * and Draw let a caller report what the scene contains.
 */
using System.Collections;
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Particles;
using Bubbles.Engine.Physics;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;

namespace Bubbles.Benchmarks;

/// <summary>
/// A headless round-sized scene: about 200 UI elements (panels, icons and labels), a board of 75 bubbles
/// that has settled under physics, 20 looping tweens, 10 routines, the character and a spark emitter.
/// </summary>
public sealed class FrameScene : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public FrameScene()
    {
        Host = new HeadlessHost(new World(new MemoryPreferences(), random: new Bubbles.Engine.Chance.SystemRandomSource(5)), FrameSeconds);
        var world = Host.World;
        // Must come before the first object is made, because the creation calls below are given no
        // world.
        World.Current = world;
        var canvas = Canvas.CreateRoot("UICanvas");
        var root = canvas.RectTransform;

        // 200 UI elements: 10 panels of 15 icons and 4 labels each, plus a title per panel.
        var tweened = new List<Transform>();
        for (var p = 0; p < 10; p++)
        {
            var panel = Image(root, "Panel" + p, "panel_box", new Vector2(-300 + 65 * p, 500), new Vector2(60, 200));
            for (var i = 0; i < 15; i++)
            {
                var icon = Image(panel.RectTransform, "Icon" + i, "icon_coin", new Vector2(0, -90 + 12 * i), new Vector2(40, 40));
                // Indices 0, 7 and 14 qualify, three icons per panel; panels 0 to 5 give 18 and
                // panel 6 the last two, so the cap of 20 is reached there.
                if (tweened.Count < 20 && i % 7 == 0) tweened.Add(icon.Transform);
            }
            for (var i = 0; i < 4; i++) Label(panel.RectTransform, "Label" + i, "Level " + (p * 4 + i), new Vector2(0, -60 + 40 * i));
        }
        foreach (var t in tweened)
            t.ScaleTo(1.2f, 0.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        var board = GameObject.Create<RectTransform>("Board", root).Transform;
        board.LocalPosition = new Vector3(0, -150, 0);
        // The side walls' inner faces lie at x -375 and 375 and the floor's top at y -450, half a
        // wall's thickness in from each centre.
        Wall(board, new Vector2(-425, 300), new Vector2(100, 1800));
        Wall(board, new Vector2(425, 300), new Vector2(100, 1800));
        Wall(board, new Vector2(0, -500), new Vector2(950, 100));
        int column = 1, row = 0;
        string[] colours = ["yellow", "orange", "blue", "red", "green"];
        for (var i = 0; i < 75; i++)
        {
            // The 94 unit pitch exceeds the 90 unit diameter, so neighbouring bubbles start 4
            // units apart instead of overlapping.
            var bubble = Image((RectTransform)board, "Bubble" + i, "bubble_" + colours[i % 5], new Vector2(-340f + 94f * column, -400f + 94f * row), new Vector2(90, 90));
            bubble.GameObject.Tag = "Bubble";
            bubble.GameObject.AddComponent<Rigidbody2D>().FreezeRotation = true;
            bubble.GameObject.AddComponent<CircleCollider2D>().Radius = 45f;
            // Column starts at 1, so row 0 holds 7 bubbles and later rows 8: 7 + 8 * 8 = 71,
            // leaving 4 for row 9.
            if (++column > 7) { column = 0; row++; }
        }

        var npc = GameObject.Create<RectTransform>("Npc", root).AddComponent<SkeletalAnimator>();
        npc.Skeleton = "npc";
        npc.SetAnimation(0, "stand2", true);

        var sparks = GameObject.Create<RectTransform>("Sparks", root).AddComponent<ParticleEmitter>();
        sparks.SpriteName = "fx_sparkle";
        sparks.EmissionRate = 30f;
        sparks.Spread = 360f;
        sparks.Gravity = new Vector2(0, -300);

        var runner = new GameObject("Routines").AddComponent<RoutineHost>();
        for (var i = 0; i < 10; i++) runner.StartCoroutine(runner.Spin(i));

        // Settle the pile and warm every cache before measuring.
        Host.RunSeconds(4.0);
        Physics = PhysicsWorld2D.Of(world);
        Draw = DrawList.Of(world);
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld2D Physics { get; }

    public DrawList Draw { get; }

    public void Frame() => Host.Step();

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Shares its name with the component type: a call with arguments means this method, while
    /// AddComponent&lt;Image&gt; means the type.
    /// </summary>
    private static Image Image(RectTransform parent, string name, string sprite, Vector2 at, Vector2 size)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        var image = go.AddComponent<Image>();
        image.SpriteName = sprite;
        return image;
    }

    private static void Label(RectTransform parent, string name, string text, Vector2 at)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new Vector2(60, 30);
        rt.AnchoredPosition = at;
        var t = go.AddComponent<Text>();
        t.Value = text;
        t.FontSize = 18;
        t.Color = Color.White;
    }

    /// <summary>
    /// Gets a collider but, unlike the bubbles, no Rigidbody2D and no Image, so it bounds the pile
    /// without being a falling body or a sprite.
    /// </summary>
    private static void Wall(Transform board, Vector2 centre, Vector2 size)
    {
        var wall = GameObject.Create<RectTransform>("Wall", board);
        wall.Transform.LocalPosition = new Vector3(centre, 0f);
        wall.AddComponent<BoxCollider2D>().Size = size;
    }

    /// <summary>Owner of the scene's routines: each counts frames forever.</summary>
    private sealed class RoutineHost : Component
    {
        public long Ticks;

        public IEnumerator Spin(int index)
        {
            while (true)
            {
                // All ten routines add to the one field, so a frame that resumes each once raises
                // it by 0 + 1 + ... + 9 = 45.
                Ticks += index;
                yield return null;
            }
        }
    }
}
