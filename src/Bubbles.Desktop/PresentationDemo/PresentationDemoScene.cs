/*
 * Builds a small physics board whose bubbles are buttons, and wires each button to the shared
 * sound source, spark emitter and character. Build creates those shared objects before the
 * bubbles, because every click handler captures them. Walls, bubbles, sparks and explosions are
 * all children of the board, so a bubble's local position can be used for its effects unchanged.
 * After Build returns, the scene changes through the engine's own updates and the click handlers.
 */
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Particles;
using Bubbles.Engine.Physics;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;

namespace Bubbles.Desktop.PresentationDemo;

/// <summary>
/// A developer scene for the engine's presentation layer (the desktop app's --presentation-demo option): a pile
/// of 75 bubbles dropped into a walled board, a pop sound, a spark burst and an explosion on every click, the
/// animated character and the logo.
/// </summary>
public static class PresentationDemoScene
{
    /// <summary>
    /// Shares its index with Explosions: 3 gives the picture "bubble_red" and the skin
    /// "BubbleExplodeRed". A new colour goes into both arrays at the same place.
    /// </summary>
    private static readonly string[] Colours = ["yellow", "orange", "blue", "red", "green"];
    private static readonly string[] Explosions = ["BubbleExplodeYellow", "BubbleExplodeOrange", "BubbleExplodeBlue", "BubbleExplodeRed", "BubbleExplodeGreen"];

    public static Canvas Build(World world)
    {
        World.Current = world;
        var canvas = Canvas.CreateRoot("PresentationCanvas");
        var root = canvas.RectTransform;
        var background = GameObject.Create<RectTransform>("Background", root).AddComponent<Image>();
        background.SpriteName = "bg_game";
        background.RectTransform.StretchToParent();

        var logo = Skeleton(root, "Logo", "logo", null, new Vector2(0f, 540f), 0.7f);
        logo.DefaultMix = 0f;
        logo.SetAnimation(0, "1", false);
        // Track 1 plays beside track 0, whereas the character's "stand2" below is queued on the
        // track of "stand1" and takes over from it.
        logo.AddAnimation(1, "2", true, 1f);

        var npc = Skeleton(root, "Npc", "npc", null, new Vector2(-250f, 300f), 0.8f);
        npc.SetAnimation(0, "stand1", false);
        npc.AddAnimation(0, "stand2", true, 1f);

        var board = GameObject.Create<RectTransform>("Board", root).Transform;
        board.LocalPosition = new Vector3(0f, -120f, 0f);
        // The inner faces are at x = -425 + 50 = -375 and 375, and the floor's top is at y = -450.
        Wall(board, "Left", new Vector2(-425f, 300f), new Vector2(100f, 1800f));
        Wall(board, "Right", new Vector2(425f, 300f), new Vector2(100f, 1800f));
        Wall(board, "Floor", new Vector2(0f, -500f), new Vector2(950f, 100f));

        var sparks = GameObject.Create<RectTransform>("Sparks", board);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.PlayOnEnable = false;
        emitter.SpriteName = "fx_sparkle";
        emitter.StartSpeed = new ValueRange(150f, 380f);
        emitter.Spread = 360f;
        emitter.StartLifetime = new ValueRange(0.5f, 0.9f);
        emitter.StartSize = new ValueRange(24f, 44f);
        emitter.StartRotation = new ValueRange(0f, 360f);
        emitter.Gravity = new Vector2(0f, -700f);
        // Sparks shrink to a fifth over their life, so one that starts at 44 ends at 8.8.
        emitter.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        emitter.ColorAtDeath = Color.White.WithAlpha(0f);
        emitter.SortingOrder = 2;

        var speaker = new GameObject("Speaker").AddComponent<AudioSource>();
        var pop = AudioSystem.Of(world).LoadClip("sounds/Boom");

        // Starting at column 1 leaves the first row with 7 bubbles. Rows 1 to 8 hold 8 each, which
        // makes 71, and the last 4 go into row 9.
        int column = 1, row = 0;
        for (var i = 0; i < 75; i++)
        {
            var colour = world.Random.Range(0, Colours.Length);
            var bubble = GameObject.Create<RectTransform>("Bubble" + i, board);
            bubble.Tag = "Bubble";
            var rt = (RectTransform)bubble.Transform;
            rt.SizeDelta = new Vector2(90f, 90f);
            // A step of 94 leaves a gap of 4 between circles 90 wide. The lowest row's undersides
            // are at -400 - 45 = -445, just above the floor.
            rt.LocalPosition = new Vector3(-340f + 94f * column, -400f + 94f * row, 0f);
            bubble.AddComponent<Image>().SpriteName = "bubble_" + Colours[colour];
            bubble.AddComponent<Rigidbody2D>().FreezeRotation = true;
            bubble.AddComponent<CircleCollider2D>().Radius = 45f;
            // The colour and bubble are declared inside the loop, so each handler keeps its own
            // pair, while the speaker, emitter and character are shared by all.
            bubble.AddComponent<Button>().OnClick.AddListener(() =>
            {
                var at = bubble.Transform.LocalPosition;
                speaker.PlayOneShot(pop);
                sparks.Transform.LocalPosition = at;
                emitter.Emit(24);
                var boom = Skeleton(board, "Explosion", "explosion", Explosions[colour], new Vector2(at.X, at.Y), 1f);
                boom.DefaultMix = 0f;
                boom.SortingOrder = 1;
                boom.SetAnimation(0, "02", false);
                GameObject.Destroy(boom.GameObject, 0.6f);
                GameObject.Destroy(bubble);
                // An earlier click has left "stand2" on track 1; clearing all tracks removes it,
                // so it does not play over the new "happy".
                npc.ClearTracks();
                npc.SetAnimation(0, "happy", false);
                npc.AddAnimation(1, "stand2", true, 1.5f);
            });
            if (++column > 7) { column = 0; row++; }
        }
        return canvas;
    }

    /// <summary>
    /// Position and scale are local to the parent. A null skin is passed on as it is, and the
    /// caller starts the animation.
    /// </summary>
    private static SkeletalAnimator Skeleton(Transform parent, string name, string skeleton, string? skin, Vector2 at, float scale)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var animator = go.AddComponent<SkeletalAnimator>();
        animator.Skeleton = skeleton;
        animator.Skin = skin;
        return animator;
    }

    /// <summary>
    /// A wall has a collider but no Rigidbody2D and no Image, so it is an unseen, fixed barrier.
    /// </summary>
    private static void Wall(Transform board, string name, Vector2 centre, Vector2 size)
    {
        var wall = GameObject.Create<RectTransform>(name, board);
        wall.Transform.LocalPosition = new Vector3(centre, 0f);
        wall.AddComponent<BoxCollider2D>().Size = size;
    }
}
