/*
 * Builds the object tree of the game in code and hands the parts to one another by assigning
 * component fields. Build is the way in: it makes the pools, the audio, the HUD with its board,
 * and then the box manager, which needs the finished HUD. Nearly everything hangs under the canvas
 * root, which is switched off first and on last; the audio object stands outside it and wakes on
 * its own. The HUD and the board also carry their own inactive flags, so waking the root does not
 * open them. Positions are offsets from the parent node, and the walls, frame and bars are sized
 * to fit each other.
 */
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Physics;
using Bubbles.Engine.UI;
using Bubbles.Game.Foundation.Audio;
using Bubbles.Game.Foundation.Boxes;
using Bubbles.Game.Foundation.Effects;
using Bubbles.Game.Foundation.Pools;
using Bubbles.Game.Game.Board;
using Bubbles.Game.Game.Hud;
using static Bubbles.Game.Game.Scene.UiBuild;

namespace Bubbles.Game.Game.Scene;

/// <summary>
/// The game's one scene, made in code: the canvas "UICanvas" with the box manager and its boxes, the
/// bubble pool, the effect pool and the audio manager. Objects are built inactive and woken together,
/// so every component finds its fields set when it wakes.
/// </summary>
public sealed class GameScene
{
    /// <summary>Half the board's inner width: bubbles stay between x = -375 and 375.</summary>
    public const float BoardHalfWidth = 375f;

    /// <summary>The board's floor: the bottom row of bubbles (centres at -400) rests on it.</summary>
    public const float BoardFloor = -445f;

    private GameScene() { }

    /// <summary>
    /// The null placeholders exist only while Build runs. BuildHud sets Hud and Board, Build sets
    /// the rest, and the private constructor leaves no other way to get an instance.
    /// </summary>
    public Canvas Canvas { get; private set; } = null!;
    public UIManager Manager { get; private set; } = null!;
    public GameUIBox Hud { get; private set; } = null!;
    public BubbleManager Board { get; private set; } = null!;
    public NamedPool BubblePool { get; private set; } = null!;

    public static GameScene Build(World world)
    {
        // Has to come first: objects below are created without naming a world, and BuildAudio
        // takes its audio system from World.Current. The world stays current after the return.
        World.Current = world;
        var scene = new GameScene();
        var canvas = Canvas.CreateRoot("UICanvas");
        scene.Canvas = canvas;
        var root = canvas.Transform;
        root.GameObject.SetActive(false);

        scene.BubblePool = BuildBubblePool(root);
        EffectTemplates.CreatePool(root);
        new GameObject(EffectPool.PoolName + "Player").AddComponent<EffectPool>().Transform.SetParent(root, false);
        BuildAudio();
        // BuildHud also stores the HUD and the board in the scene, which is why it receives the
        // half-built instance.
        var hud = BuildHud(root, scene);
        var guideBase = Stretch("GuideBase", root);
        _ = guideBase;

        var managerObject = new GameObject("UIManager");
        managerObject.Transform.SetParent(root, false);
        // Kept off while its box fields are filled, here and by the two Build calls that receive
        // the manager.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<UIManager>();
        manager.gameUIBox = hud.GameObject;
        Startup.FrontScreens.Build(root, manager);
        Rewards.RoundEnd.RoundEndBoxes.Build(root, manager);
        scene.Manager = manager;
        // Sets only the manager's own flag. The root is still off, so the manager wakes with the
        // canvas below, when its boxes are assigned.
        managerObject.SetActive(true);

        // The HUD panel stays closed because its own flag is still off; GameEntry opens it a frame
        // after its start through UIManager.ShowBox.
        root.GameObject.SetActive(true);
        return scene;
    }

    private static NamedPool BuildBubblePool(Transform root)
    {
        var poolObject = new GameObject(BubbleManager.PoolName);
        poolObject.Transform.SetParent(root, false);
        // The pool object is already under the inactive root, so its name and both templates are
        // in place before it wakes.
        var pool = poolObject.AddComponent<NamedPool>();
        pool.poolName = BubbleManager.PoolName;
        pool.AddTemplate(BubbleTemplate(poolObject.Transform));
        // The second template is only a picture: it gets no body, collider or BubbleUnit here, so
        // it takes no part in the board's physics.
        var show = Picture(BubbleGeneretor.ShowBubble, poolObject.Transform, "ShowBubble", Vector2.Zero);
        pool.AddTemplate(show.GameObject);
        return pool;
    }

    /// <summary>One bubble: ring, picture, highlight and flash over a round body.</summary>
    private static GameObject BubbleTemplate(Transform parent)
    {
        var rt = Node(BubbleManager.BubbleTemplate, parent, Vector2.Zero, new Vector2(96, 96));
        var go = rt.GameObject;
        // The template itself must stay off, or it would act as a real bubble with a body of its
        // own.
        go.SetActive(false);
        go.Tag = "Bubble";
        var ring = Picture("bg", rt, "SelectBubble", Vector2.Zero);
        // The only one of the three pictures that asks for raycasts, so ring and highlight do not
        // compete with it for taps.
        var picture = Picture("bubble", rt, "bubble_yellow", Vector2.Zero, raycast: true);
        var select = Picture("select", rt, "bubble_select", Vector2.Zero);
        select.GameObject.SetActive(false);
        var flashObject = Node("sgGraphic", rt, Vector2.Zero, new Vector2(128, 128));
        var flash = flashObject.GameObject.AddComponent<SkeletalAnimator>();
        flash.Skeleton = "flash";

        var body = go.AddComponent<Rigidbody2D>();
        // Bubbles roll, so a bubble balanced on another tips over and the pile settles as a heap.
        body.Mass = 1f;
        body.LinearDamping = 0.5f;
        body.AngularDamping = 2f;
        var collider = go.AddComponent<CircleCollider2D>();
        // The floor constants assume a radius of 45: -445 + 45 = -400, the centre of the bottom
        // row. Another radius shifts the height at which that row rests.
        collider.Radius = BubbleUnit.DefaultRadius;
        collider.Friction = 0.2f;
        collider.Restitution = 0.05f;

        var view = go.AddComponent<BubbleView>();
        view.bubbleImage = picture;
        view.bubbleBg = ring;
        view.selectImg = select.GameObject;
        view.sgGraphic = flash;
        view.bubCollider = collider;
        var unit = go.AddComponent<BubbleUnit>();
        unit.View = view;
        return go;
    }

    private static void BuildAudio()
    {
        var root = new GameObject("AudioManager");
        // Has no parent, so its own flag alone decides when it wakes. It stays off until the music
        // source is assigned and the clips are loaded.
        root.SetActive(false);
        var bgm = new GameObject("BGM");
        bgm.Transform.SetParent(root.Transform);
        var player = bgm.AddComponent<AudioSource>();
        player.Clip = AudioSystem.Of(World.Current).LoadClip("sounds/bgm");
        player.Loop = true;
        player.Volume = 0.5f;
        var manager = root.AddComponent<MyAudioManager>();
        manager.BgmAudioSource = player;
        manager.LoadClips();
        root.SetActive(true);
        // Music starts only after the object is active, and thus before the canvas wakes.
        player.Play();
    }

    private static GameUIBox BuildHud(Transform root, GameScene scene)
    {
        var panel = Stretch("GameUIBox", root);
        var go = panel.GameObject;
        go.SetActive(false);
        var hud = go.AddComponent<GameUIBox>();
        scene.Hud = hud;

        var bg = Picture("bg", panel, "bg_game", Vector2.Zero);
        bg.RectTransform.StretchToParent();

        var decor = Stretch("BubbleGeneretor", panel);
        decor.GameObject.AddComponent<BubbleGeneretor>();

        // Spans x = -385 to 385 and y = -455 to 505, so the frame reaches 10 units past the side
        // walls' inner faces and below the floor.
        Picture("BoardFrame", panel, "board_frame", new Vector2(0, 25), new Vector2(770, 960));

        var board = Node("BubbleManger", panel, Vector2.Zero, new Vector2(2 * BoardHalfWidth, 900));
        // Off by its own flag, so opening the HUD does not start the board; something must
        // activate it through one of the two HUD fields set below.
        board.GameObject.SetActive(false);
        // Each wall is shifted outwards by half its thickness so that its inner face lies on the
        // limit: centre -425 plus 50 gives -375. The height runs from -700 to 1300, far above the
        // frame, so bubbles up there are held in too.
        Wall(board, "LeftWall", new Vector2(-BoardHalfWidth - 50, 300), new Vector2(100, 2000));
        Wall(board, "RightWall", new Vector2(BoardHalfWidth + 50, 300), new Vector2(100, 2000));
        // The top face lies at -495 + 50 = -445. The extra 200 of width carries the floor under
        // both side walls, leaving no gap in the corners.
        Wall(board, "Floor", new Vector2(0, BoardFloor - 50), new Vector2(2 * BoardHalfWidth + 200, 100));
        scene.Board = board.GameObject.AddComponent<BubbleManager>();
        hud.Board = board.GameObject;
        hud.BubbleMangerNode = board.GameObject;

        BuildTopBar(panel, hud);
        BuildBottomBar(panel, hud);
        BuildToasts(panel, hud);
        return hud;
    }

    /// <summary>
    /// The centre is local to the board. The size goes to the collider alone and no picture is
    /// added, so a wall is invisible.
    /// </summary>
    private static void Wall(Transform board, string name, Vector2 centre, Vector2 size)
    {
        var wall = new GameObject(name);
        wall.Transform.SetParent(board, false);
        wall.Transform.LocalPosition = new Vector3(centre, 0);
        wall.AddComponent<BoxCollider2D>().Size = size;
    }

    private static void BuildTopBar(Transform panel, GameUIBox hud)
    {
        // Covers y = 517 to 667, just above the frame's top edge at 505.
        var top = Node("top", panel, new Vector2(0, 592), new Vector2(750, 150));
        hud.TopNode = top;
        Picture("bar", top, "hud_top_bar", Vector2.Zero, new Vector2(750, 150));
        var gold = new Color(1f, 0.86f, 0.3f);
        hud.LevelText = Label("LevelText", top, "LV:1", 44, new Vector2(-250, 8), new Vector2(200, 70), gold);
        hud.TargetScoreText = Label("TargetScoreText", top, "Goal:0", 30, new Vector2(20, 34), new Vector2(360, 50));
        hud.scoreText = Label("scoreText", top, "0", 40, new Vector2(20, -16), new Vector2(360, 60), gold);
        var pause = IconButton("PauseBtn", top, "icon_pause", new Vector2(300, 8), hud.OnPauseBtnClick);
        hud.PauseBtn = pause.GameObject;
    }

    private static void BuildBottomBar(Transform panel, GameUIBox hud)
    {
        // Covers y = -667 to -477, mirroring the top bar's outer edge and staying below the
        // frame's lower edge at -455.
        var bottom = Node("bottom", panel, new Vector2(0, -572), new Vector2(750, 190));
        Picture("bar", bottom, "hud_prop_bar", new Vector2(0, -5), new Vector2(750, 190));
        Node("propNode", bottom, Vector2.Zero, new Vector2(750, 190));

        var npcNode = Node("Npc", bottom, new Vector2(-270, -88), new Vector2(240, 260));
        // With the pivot at the bottom middle, the figure stands on y = -88, 7 units above the
        // bar's lower edge, and the 0.72 scale shrinks it towards its feet.
        npcNode.Pivot = new Vector2(0.5f, 0f);
        npcNode.LocalScale = new Vector3(0.72f, 0.72f, 1f);
        var npc = npcNode.GameObject.AddComponent<SkeletalAnimator>();
        npc.Skeleton = "npc";
        hud.Npc = npc;

        IconButton("SignInBtn", bottom, "icon_signin", new Vector2(-60, 0), hud.OnSigInBtnClick, new Vector2(110, 110));
        IconButton("TurnTableBtn", bottom, "icon_turntable", new Vector2(80, 0), hud.OnTurnTableBtnClick, new Vector2(110, 110));
        IconButton("ScratchCardBtn", bottom, "icon_scratch", new Vector2(220, 0), hud.OnScratchCardClick, new Vector2(110, 110));
        // A child of the panel, not of the bottom bar, so its position counts from the panel's
        // centre. It stays hidden until activated through the HUD field.
        var achievement = Picture("AchievementBox", panel, "icon_achievement", new Vector2(300, 430), new Vector2(100, 100));
        achievement.GameObject.SetActive(false);
        hud.AchievementBox = achievement.GameObject;
    }

    private static void BuildToasts(Transform panel, GameUIBox hud)
    {
        var white = Color.White;
        var gold = new Color(1f, 0.86f, 0.3f);

        var levelToast = Node("LevelToast", panel, new Vector2(0, 150), new Vector2(520, 220));
        // Hidden twice, by zero alpha and by the inactive flag below, so showing this toast takes
        // both activation and a raised alpha.
        levelToast.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Picture("bg", levelToast, "panel_toast", Vector2.Zero, new Vector2(520, 220));
        hud.ToastLevel = Label("ToastLevel", levelToast, "", 52, new Vector2(0, 40), new Vector2(480, 80), gold);
        hud.ToastTarget = Label("ToastTarget", levelToast, "", 38, new Vector2(0, -42), new Vector2(480, 70), white);
        levelToast.GameObject.SetActive(false);
        hud.LevelToast = levelToast.GameObject;

        var burst = Node("LvUpGraphic", panel, new Vector2(0, 80), new Vector2(400, 400));
        var burstAnim = burst.GameObject.AddComponent<SkeletalAnimator>();
        burstAnim.Skeleton = "burst";
        burst.GameObject.SetActive(false);
        // Here and for ToastLevelUp the HUD receives the animator, while ToastGraphic and
        // BombGraphic are handed over as objects, whose animator must be looked up.
        hud.LvUpGraphic = burstAnim;

        var surplus = Node("SurplusNode", panel, new Vector2(0, 80), new Vector2(580, 240));
        Picture("bg", surplus, "panel_toast", Vector2.Zero, new Vector2(580, 240));
        hud.BubbleNum = Label("BubbleNum", surplus, "", 40, new Vector2(0, 45), new Vector2(540, 70), white);
        hud.AddScoreText = Label("AddScoreText", surplus, "", 44, new Vector2(0, -45), new Vector2(540, 70), gold);
        surplus.GameObject.SetActive(false);
        hud.SurplusNode = surplus.GameObject;

        var levelUp = Node("ToastLevelUp", panel, new Vector2(0, 100), new Vector2(460, 170));
        var levelUpAnim = levelUp.GameObject.AddComponent<SkeletalAnimator>();
        levelUpAnim.Skeleton = "levelup";
        levelUp.GameObject.SetActive(false);
        hud.ToastLevelUp = levelUpAnim;

        var praise = Node("ToastGraphic", panel, new Vector2(0, 300), new Vector2(420, 160));
        praise.GameObject.AddComponent<SkeletalAnimator>().Skeleton = "praise";
        praise.GameObject.SetActive(false);
        hud.ToastGraphic = praise.GameObject;

        var bomb = Node("BombGraphic", panel, Vector2.Zero, new Vector2(240, 240));
        bomb.GameObject.AddComponent<SkeletalAnimator>().Skeleton = "bomb";
        bomb.GameObject.SetActive(false);
        hud.BombGraphic = bomb.GameObject;

        var textAdd = Label("TextAdd", panel, "+ 0", 56, Vector2.Zero, new Vector2(300, 80), gold);
        // Unlike the level toast, the alpha is left at its default; only the inactive flag hides
        // this text.
        textAdd.GameObject.AddComponent<CanvasGroup>();
        textAdd.GameObject.SetActive(false);
        hud.TextAdd = textAdd.GameObject;
    }
}
