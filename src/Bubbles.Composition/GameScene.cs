/*
 * Builds the game's scene graph in code and hands back typed references to its main parts. `Build`
 * makes the canvas, switches its root off, and runs the private builders, which parent pools,
 * effects, HUD, guide and boxes under that root; the audio objects stand outside it. The builders
 * share state through the `GameScene` and the `GameUIBox` they are given, writing references into
 * them as they create objects. The UI manager comes after the parts whose references it needs.
 * Switching the root back on is the last step, so a part added after it would miss the common
 * wake.
 */
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Physics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Effects;
using Bubbles.Foundation.Localisation;
using Bubbles.Foundation.Pools;
using Bubbles.Play.Board;
using Bubbles.Play.Hud;
using Bubbles.Play.Props;
using Bubbles.Play.Scene;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.Composition;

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

    /// <summary>Radius of the bomb's area: with the bubbles' own radius it reaches the ring of bubbles round the one it hits.</summary>
    public const float BombRadius = 100f;

    private GameScene() { }

    /// <summary>
    /// The `null!` defaults hold only while `Build` runs. It fills `Canvas` first, then
    /// `BubblePool`, then `Hud` and `Board` inside `BuildHud`, and `Manager` last, so a builder may
    /// read only what an earlier step has set.
    /// </summary>
    public Canvas Canvas { get; private set; } = null!;
    public UIManager Manager { get; private set; } = null!;
    public GameUIBox Hud { get; private set; } = null!;
    public BubbleManager Board { get; private set; } = null!;
    public NamedPool BubblePool { get; private set; } = null!;

    /// <summary>
    /// Creates the whole scene in the given world. The order matters: the HUD and the guide exist
    /// before the manager that refers to them, and nothing under the root wakes until the end.
    /// </summary>
    public static GameScene Build(World world)
    {
        // Set before anything is created, because `BuildAudio` finds its audio system through
        // `World.Current`.
        World.Current = world;
        var scene = new GameScene();
        var canvas = Canvas.CreateRoot("UICanvas");
        scene.Canvas = canvas;
        var root = canvas.Transform;
        // Components added below this inactive root are held back until the root is switched on at
        // the end of the method.
        root.GameObject.SetActive(false);

        scene.BubblePool = BuildBubblePool(root);
        var effects = EffectTemplates.CreatePool(root);
        // The colour clean's lightning needs a line and a dot it can show one at a time.
        if (effects.Transform.Find(EffectPool.LineEffect) is { } plainLine) GameObject.DestroyImmediate(plainLine.GameObject);
        // The plain child was removed with `DestroyImmediate`, so it is already gone when this
        // template goes in and the two do not stand side by side in the pool.
        effects.AddTemplate(LineEffectUnit.CreateTemplate());
        // Here the component is added while its object is active and still outside the root, so
        // the root does not hold it back. Nothing is assigned to it afterwards, and the effect
        // templates are complete by this point.
        new GameObject(EffectPool.PoolName + "Player").AddComponent<EffectPool>().Transform.SetParent(root, false);
        BuildAudio();
        // Besides returning the HUD, this call sets `scene.Hud` and `scene.Board`.
        var hud = BuildHud(root, scene);
        Stretch("GuideBase", root);
        var levelModeGuide = BuildLevelModeGuide(root);

        // The manager's object has an inactive flag of its own, so the component can be added
        // first and receive its boxes from the following calls before it wakes.
        var managerObject = new GameObject("UIManager");
        managerObject.Transform.SetParent(root, false);
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<UIManager>();
        manager.gameUIBox = hud.GameObject;
        // `FrontScreens` gets the manager along with the root, and hands its daily-task object to
        // the callback, which attaches the SDK's entrance component and gives it its scene type.
        Play.Startup.FrontScreens.Build(root, manager,
            static daily => daily.AddComponent<RewardSdk.Tasks.OvExtendsEntrance>().sceneType = RewardSdk.Session.OvExtendsSceneType.DailyTask);
        Rewards.RoundEnd.RoundEndBoxes.Build(root, manager);
        manager.ARewardBox = Rewards.Popups.RewardPopupBuilder.BuildARewardBox(root).GameObject;
        manager.LevelModeGuide = levelModeGuide;
        scene.Manager = manager;
        // This only clears the manager's own flag; with the root still off, the object stays
        // inactive in the hierarchy until the root is switched on.
        managerObject.SetActive(true);

        // Wakes what is under the root. Objects with their own inactive flag, such as the HUD, the
        // board and the guide dialog, stay off until something activates them.
        root.GameObject.SetActive(true);
        return scene;
    }

    /// <summary>
    /// Makes the pool with two templates: the physical bubble of the board and a plain picture
    /// without body or collider. Object name and `poolName` come from the same constant, so both
    /// change together.
    /// </summary>
    private static NamedPool BuildBubblePool(Transform root)
    {
        var poolObject = new GameObject(BubbleManager.PoolName);
        poolObject.Transform.SetParent(root, false);
        var pool = poolObject.AddComponent<NamedPool>();
        pool.poolName = BubbleManager.PoolName;
        pool.AddTemplate(BubbleTemplate(poolObject.Transform));
        var show = Picture(BubbleGeneretor.ShowBubble, poolObject.Transform, "ShowBubble", Vector2.Zero);
        pool.AddTemplate(show.GameObject);
        return pool;
    }

    /// <summary>One bubble: ring, picture, highlight and flash over a round body.</summary>
    private static GameObject BubbleTemplate(Transform parent)
    {
        // The bubble's picture parts hang under this 96 by 96 node. It is switched off before
        // components are added, so the view and the unit get their references before they can
        // wake.
        var rt = Node(BubbleManager.BubbleTemplate, parent, Vector2.Zero, new Vector2(96, 96));
        var go = rt.GameObject;
        go.SetActive(false);
        go.Tag = "Bubble";
        var ring = Picture("bg", rt, "SelectBubble", Vector2.Zero);
        var picture = Picture("bubble", rt, "bubble_yellow", Vector2.Zero, raycast: true);
        var select = Picture("select", rt, "bubble_select", Vector2.Zero);
        select.GameObject.SetActive(false);
        // At 128 units the flash is larger than the 96-unit bubble and reaches 16 units past it on
        // each side.
        var flashObject = Node("sgGraphic", rt, Vector2.Zero, new Vector2(128, 128));
        var flash = flashObject.GameObject.AddComponent<SkeletalAnimator>();
        flash.Skeleton = "flash";

        var body = go.AddComponent<Rigidbody2D>();
        // Bubbles roll, so a bubble balanced on another tips over and the pile settles as a heap.
        body.Mass = 1f;
        // Damping takes speed and spin out of a moving bubble over time; without it the pile would
        // take longer to come to rest.
        body.LinearDamping = 0.5f;
        body.AngularDamping = 2f;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = BubbleUnit.DefaultRadius;
        // Low friction lets bubbles slide past each other into gaps, and a restitution near 0
        // makes them land with hardly any bounce (1 would return the full speed).
        collider.Friction = 0.2f;
        collider.Restitution = 0.05f;

        // Both areas are triggers: they report overlaps without pushing bubbles apart. This one is
        // the bomb's circle; the box below takes its size from `PropManager.RowBand`, so the row's
        // extent is defined in one place.
        var range = TriggerArea("rangeCollider", rt);
        var rangeCircle = range.AddComponent<CircleCollider2D>();
        rangeCircle.IsTrigger = true;
        rangeCircle.Radius = BombRadius;
        range.AddComponent<SpecialCheckCollider>();
        var line = TriggerArea("lineCollider", rt);
        var lineBox = line.AddComponent<BoxCollider2D>();
        lineBox.IsTrigger = true;
        lineBox.Size = PropManager.RowBand;
        line.AddComponent<SpecialCheckCollider>();

        // The view gets the visual parts and the body collider, while the unit gets the view and
        // the two trigger areas. A new child that either of them uses must be wired here as well.
        var view = go.AddComponent<BubbleView>();
        view.bubbleImage = picture;
        view.bubbleBg = ring;
        view.selectImg = select.GameObject;
        view.sgGraphic = flash;
        view.bubCollider = collider;
        var unit = go.AddComponent<BubbleUnit>();
        unit.View = view;
        unit.rangeCollider = rangeCircle;
        unit.lineCollider = lineBox;
        return go;
    }

    /// <summary>An inactive trigger area under a bubble; the props copy it onto the bubble they act on.</summary>
    private static GameObject TriggerArea(string name, Transform bubble)
    {
        // A new object starts active, so it is switched off before the caller adds its collider
        // and check component.
        var area = new GameObject(name);
        area.SetActive(false);
        area.Transform.SetParent(bubble, false);
        return area;
    }

    /// <summary>
    /// Builds the audio manager and its music source outside the canvas, with an inactive flag of
    /// its own because the canvas root does not cover it.
    /// </summary>
    private static void BuildAudio()
    {
        var root = new GameObject("AudioManager");
        root.SetActive(false);
        var bgm = new GameObject("BGM");
        bgm.Transform.SetParent(root.Transform);
        var player = bgm.AddComponent<AudioSource>();
        player.Clip = AudioSystem.Of(World.Current).LoadClip("sounds/bgm");
        player.Loop = true;
        player.Volume = 0.5f;
        var manager = root.AddComponent<MyAudioManager>();
        manager.BgmAudioSource = player;
        // Clips are loaded while the object is still off, so they are in place when the manager
        // wakes.
        manager.LoadClips();
        root.SetActive(true);
        // Playback starts only after activation, when the source is active in the hierarchy.
        player.Play();
    }

    /// <summary>
    /// Builds the HUD panel and the board in it. The `GameUIBox` component is added first because
    /// the later builders store references in its fields and use its methods as click handlers. The
    /// panel is left inactive.
    /// </summary>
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

        // The frame leaves a 10-unit rim round the play area: 770 wide against the board's 750,
        // and its lower edge at 25 - 480 = -455 against the floor at -445.
        Picture("BoardFrame", panel, "board_frame", new Vector2(0, 25), new Vector2(770, 960));

        var board = Node("BubbleManger", panel, Vector2.Zero, new Vector2(2 * BoardHalfWidth, 900));
        board.GameObject.SetActive(false);
        // Each wall is 100 thick and shifted outwards by half of that, so its inner face lies on
        // the limit: -375 - 50 + 50 = -375. Centred at 300 and 2000 high, it runs from -700 to
        // 1300, well above the visible board, which keeps bubbles dropped from above inside.
        Wall(board, "LeftWall", new Vector2(-BoardHalfWidth - 50, 300), new Vector2(100, 2000));
        Wall(board, "RightWall", new Vector2(BoardHalfWidth + 50, 300), new Vector2(100, 2000));
        // The floor's top is at -495 + 50 = -445. Its extra 200 of width carries it under both
        // side walls, out to x = -475 and 475, leaving no gap in the corners.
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
    /// A wall is only a box collider, with neither picture nor `Rigidbody2D`. The centre is in the
    /// board's local units.
    /// </summary>
    private static void Wall(Transform board, string name, Vector2 centre, Vector2 size)
    {
        var wall = new GameObject(name);
        wall.Transform.SetParent(board, false);
        wall.Transform.LocalPosition = new Vector3(centre, 0);
        wall.AddComponent<BoxCollider2D>().Size = size;
    }

    /// <summary>
    /// Fills the bar at the canvas's top edge and stores its labels and buttons in the HUD.
    /// Children are placed relative to the bar's centre, so y = -60 in here is 592 - 60 = 532 on
    /// the canvas.
    /// </summary>
    private static void BuildTopBar(Transform panel, GameUIBox hud)
    {
        var top = Node("top", panel, new Vector2(0, 592), new Vector2(750, 150));
        hud.TopNode = top;
        Picture("bar", top, "hud_top_bar", Vector2.Zero, new Vector2(750, 150));
        var gold = new Color(1f, 0.86f, 0.3f);
        hud.LevelText = Label("LevelText", top, "LV:1", 44, new Vector2(-250, 8), new Vector2(200, 70), gold);
        hud.TargetScoreText = Label("TargetScoreText", top, "Goal:0", 30, new Vector2(20, 34), new Vector2(360, 50));
        hud.TargetScoreText.GameObject.AddComponent<Foundation.Widgets.ShrinkToFit>();
        // The running score has the room between the level and the red packet; a long score or language shrinks in it.
        hud.scoreText = Label("scoreText", top, "0", 40, new Vector2(ScoreSpaceLeft + ScoreSpaceWidth / 2, -16), new Vector2(ScoreSpaceWidth, 60), gold);
        hud.scoreText.GameObject.AddComponent<Foundation.Widgets.ShrinkToFit>();
        var pause = IconButton("PauseBtn", top, "icon_pause", new Vector2(300, 8), hud.OnPauseBtnClick);
        hud.PauseBtn = pause.GameObject;

        // The reward entries hang from the bar's lower edge, above the highest row a fresh board starts with
        // (the drop area reaches about 495 canvas units up), so no bubble falls behind them.
        var entries = Node("entries", top, new Vector2(-222, EntriesY), new Vector2(280, 64));
        // The four entries are 72 apart and 64 wide, which leaves gaps of 8 and fills the 280-unit
        // row exactly: 108 + 32 = 140. With its centre at 532 the row's lower edge is at 500, just
        // above the drop area's 495.
        IconButton("SignInBtn", entries, "icon_signin", new Vector2(-108, 0), hud.OnSigInBtnClick, new Vector2(64, 64));
        IconButton("TurnTableBtn", entries, "icon_turntable", new Vector2(-36, 0), hud.OnTurnTableBtnClick, new Vector2(64, 64));
        IconButton("ScratchCardBtn", entries, "icon_scratch", new Vector2(36, 0), hud.OnScratchCardClick, new Vector2(64, 64));
        IconButton("InviteBtn", entries, "icon_invite", new Vector2(108, 0), hud.OnInviteBtnClick, new Vector2(64, 64));
        // The achievement entry is the score gift: its bar and chests left of the red packet, the trophy right of it.
        hud.AchievementBox = Rewards.Gifts.ScoreGiftBuilder.BuildEntry(top, new Vector2(95, EntriesY - 5)).GameObject;
        Rewards.Rain.PaypalRainBuilder.BuildButton(top, new Vector2(150, EntriesY + 20));
    }

    /// <summary>The running score's room in the top bar's units: from the level's right edge to the red packet's left.</summary>
    public const float ScoreSpaceLeft = -148f, ScoreSpaceWidth = 256f;

    /// <summary>Height of the reward entries' row in the top bar's units (the bar's centre is 592 up the canvas).</summary>
    public const float EntriesY = -60f;

    /// <summary>
    /// Fills the bar at the canvas's bottom edge. Its node spans y = -667 to -477, so it starts
    /// below the board's floor at -445.
    /// </summary>
    private static void BuildBottomBar(Transform panel, GameUIBox hud)
    {
        var bottom = Node("bottom", panel, new Vector2(0, -572), new Vector2(750, 190));
        Picture("bar", bottom, "hud_prop_bar", new Vector2(0, -5), new Vector2(750, 190));

        // The character stands at the left end of the bar, the four props fill the rest of it.
        var npcNode = Node("Npc", bottom, new Vector2(-292, -92), new Vector2(240, 260));
        // With the pivot at the bottom middle, the position marks the character's lower edge and
        // the scale shrinks it towards that point. Scaled, it is about 149 wide and ends near x =
        // -218, left of the prop row, which starts at 88 - 288 = -200.
        npcNode.Pivot = new Vector2(0.5f, 0f);
        npcNode.LocalScale = new Vector3(0.62f, 0.62f, 1f);
        var npc = npcNode.GameObject.AddComponent<SkeletalAnimator>();
        npc.Skeleton = "npc";
        hud.Npc = npc;

        var propNode = Node("propNode", bottom, new Vector2(88, 4), new Vector2(576, 150));
        // The type argument decides what the button does, and the index only goes into its object
        // name. Slots are 144 apart and 130 wide, so neighbours keep a gap of 14.
        PropButton<BombProp>(propNode, 1, "prop_bomb", -216);
        PropButton<RefreshProp>(propNode, 2, "prop_refresh", -72);
        PropButton<ColorCleanProp>(propNode, 3, "prop_colorclean", 72);
        PropButton<FullCleanProp>(propNode, 4, "prop_fullclean", 216);

    }

    /// <summary>One prop button: its slot, the logo, the count on a red badge and the video badge.</summary>
    private static void PropButton<T>(Transform propNode, int index, string logoSprite, float x) where T : PropBase, new()
    {
        // The slot picture takes the taps for the button, hence the raycast flag.
        var slot = Picture("prop_" + index, propNode, "prop_btn_bg", new Vector2(x, 0), new Vector2(130, 130), raycast: true);
        var go = slot.GameObject;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = slot;
        button.PressScale = 0.9f;

        var logoNode = Node("logo", slot.RectTransform, Vector2.Zero, new Vector2(110, 110));
        var logo = logoNode.GameObject.AddComponent<SkeletalAnimator>();
        logo.Skeleton = "proplogo";
        // The buttons share one skeleton; the skin name selects the logo shown.
        logo.Skin = logoSprite;

        Picture("badge", slot.RectTransform, "badge_count", new Vector2(46, 46), new Vector2(48, 48));
        Label("Text", slot.RectTransform, "0", 28, new Vector2(46, 47), new Vector2(48, 40));
        Picture("adIcon", slot.RectTransform, "icon_video", new Vector2(38, -44), new Vector2(64, 48)).GameObject.SetActive(false);
        // Added last, when the logo, count text and video badge already exist as children. No
        // references are passed, so renaming those children needs a check of the prop classes.
        go.AddComponent<T>();
    }

    /// <summary>The how-to-play dialog that opens the first round's tutorial.</summary>
    private static GameObject BuildLevelModeGuide(Transform root)
    {
        // The dialog is built switched off and returned, so that `Build` can hand it to the
        // manager.
        var panel = Stretch("LevelModeGuide", root);
        var go = panel.GameObject;
        go.SetActive(false);
        var dim = Picture("BlackMask", panel, "ui_white", Vector2.Zero);
        dim.RectTransform.StretchToParent();
        // The mask starts fully transparent, yet as a raycast target over the whole panel it still
        // catches taps meant for what lies behind the dialog.
        dim.Color = Color.Black.WithAlpha(0f);
        dim.RaycastTarget = true;

        var card = Picture("bg", panel, "panel_box", new Vector2(0, 40), new Vector2(620, 560));
        var ct = card.RectTransform;
        Picture("title", ct, "panel_title", new Vector2(0, 270), new Vector2(480, 120));
        Localised(Label("TitleText", ct, "", 44, new Vector2(0, 278), new Vector2(420, 70)), "GuideTite");
        var inner = Picture("inner", ct, "panel_inner", new Vector2(0, 60), new Vector2(520, 220));
        string[] sample = ["bubble_blue", "bubble_blue", "bubble_blue", "bubble_red"];
        // Draws the sample row at x = -150, -50, 50 and 150: three blue bubbles and a red one, 88
        // wide with gaps of 12. The hand below is placed over the second one.
        for (var i = 0; i < sample.Length; i++)
            Picture("gem" + i, inner.RectTransform, sample[i], new Vector2(-150 + 100 * i, 10), new Vector2(88, 88));
        Picture("hand", inner.RectTransform, "guide_hand", new Vector2(-30, -40), new Vector2(84, 96));
        var tips = Label("TipsText", ct, "", 32, new Vector2(0, -110), new Vector2(520, 110), new Color(0.22f, 0.2f, 0.35f));
        // Wrapping breaks a long translation into lines within the label's 520 units.
        tips.HorizontalOverflow = HorizontalWrapMode.Wrap;
        Localised(tips, "GuideTips");

        // The component must exist before the button is made, because the button's click handler
        // is one of its methods.
        var box = go.AddComponent<Play.Guides.LevelModeGuide>();
        box.BgNode = card.GameObject;
        box.BlackMask = dim.GameObject;
        var ok = IconButton("SureBtn", ct, "btn_green", new Vector2(0, -225), box.OnSureBtnClick, new Vector2(260, 100));
        Localised(Label("Text", ok.Transform, "", 40, new Vector2(0, 6), new Vector2(240, 70)), "OK");
        return go;
    }

    /// <summary>
    /// Callers create these labels with empty text, and `LanguageText` supplies it from the key.
    /// The key is set after the component is added, which relies on the label still being under an
    /// inactive parent.
    /// </summary>
    private static void Localised(Text label, string key) => label.GameObject.AddComponent<LanguageText>().LangKey = key;

    /// <summary>
    /// Builds the messages and effects that appear over the board. Each is created switched off and
    /// stored in the HUD, so showing one starts with activating its object.
    /// </summary>
    private static void BuildToasts(Transform panel, GameUIBox hud)
    {
        var white = Color.White;
        var gold = new Color(1f, 0.86f, 0.3f);

        var levelToast = Node("LevelToast", panel, new Vector2(0, 150), new Vector2(520, 220));
        // This toast is hidden twice, by zero alpha and by its inactive object; showing it takes
        // both activation and a higher alpha.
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
        // The HUD keeps the animator here, and again for `ToastLevelUp`, whereas `ToastGraphic`
        // and `BombGraphic` are kept as objects. Code that shows them has to go through the
        // matching type.
        hud.LvUpGraphic = burstAnim;

        // Holds two lines, one for `BubbleNum` and one for `AddScoreText`, 45 units above and
        // below its centre. Both start empty and need their text set before the node is shown.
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
        // The group allows the label to be faded as a whole. Its alpha is not set here, unlike the
        // level toast's, so only the inactive object hides it.
        textAdd.GameObject.AddComponent<CanvasGroup>();
        textAdd.GameObject.SetActive(false);
        hud.TextAdd = textAdd.GameObject;
    }
}
