/*
 * Builds the whole scratch-card scene as an object tree and wires its parts into OvScratcherView.
 * Register puts Build under the template's name; Build makes the canvas, the two cards through
 * BuildCard, the lock panel and the finger guide, and returns the root still inactive. The order
 * of creation matters, since later siblings are drawn over earlier ones. Both cards share one
 * array of covers, and the view finds its prizes, texts and locks later, when its Awake runs.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Particles;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.RewardSdk.Scratch;

/// <summary>Builds the scratch-card scene's objects in code under the template name of the resource configuration.</summary>
internal static class ScratcherViewTemplate
{
    public const string Name = "OvScratcherView";
    public const float CanvasScale = 0.01f;

    /// <summary>Symbol sprites by symbol id 0 … 7.</summary>
    public static readonly string[] SymbolSprites =
        ["symbol_cherry", "symbol_seven", "symbol_bell", "symbol_diamond", "symbol_star", "symbol_clover", "symbol_coin", "symbol_cash"];

    public static readonly Vector2 CardSize = new(560, 700);
    /// <summary>
    /// Centre of the cover within a card. The board, the symbol grid, the sparkle and the finger
    /// guide use it too, so moving it keeps them lined up.
    /// </summary>
    public static readonly Vector2 CoverPosition = new(0, -40);
    /// <summary>
    /// Three cells at this pitch span 3 × 140 = 420, the side of the grid and of the cover; cells
    /// of 128 leave gaps of 12.
    /// </summary>
    public const float CellPitch = 140f;

    private static readonly Color Gold = new(1f, 0.84f, 0.25f);
    private static readonly Color Ink = new(0.22f, 0.25f, 0.42f);

    public static void Register() => SdkViewTemplates.Register(Name, Build);

    /// <summary>
    /// The caller has to activate the returned object; only then does the view's Awake run and
    /// check the parts.
    /// </summary>
    public static GameObject Build(Transform? parent)
    {
        var canvas = Canvas.CreateRoot(Name, CanvasScale);
        var go = canvas.GameObject;
        // Wired while inactive, so the view's Awake sees every part when the view manager shows it.
        go.SetActive(false);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.AddComponent<GraphicRaycaster>();
        var root = go.Transform;

        // Fills the screen behind the cards and is a raycast target, so touches beside them land
        // here rather than on what lies below.
        var dim = Stretch("bg", root).GameObject.AddComponent<Image>();
        dim.SpriteName = "ui_white";
        dim.Color = new Color(0.04f, 0.05f, 0.16f, 0.82f);
        dim.RaycastTarget = true;

        var banner = Picture("title", root, "btn_orange", new Vector2(0, 540), new Vector2(470, 116));
        Label("text", banner.Transform, Text("ScratchCard"), 56, new Vector2(0, 6), new Vector2(440, 90));

        var counter = Picture("cardsLeft", root, "panel_box", new Vector2(0, 430), new Vector2(190, 76));
        counter.Color = new Color(1f, 1f, 1f, 0.95f);
        Picture("icon", counter.Transform, "icon_scratch", new Vector2(-46, 0), new Vector2(60, 60));
        var times = Label("x", counter.Transform, "×", 34, new Vector2(2, 0), new Vector2(30, 60), Ink);
        times.RaycastTarget = false;
        var cardsLeft = Label("cardsLeftText", counter.Transform, "0", 40, new Vector2(44, 0), new Vector2(70, 60), Ink, TextAnchor.MiddleLeft);

        var cards = Node("cards", root, new Vector2(0, -50), new Vector2(CardSize.X, CardSize.Y));
        // Both cards read the same covers; each rubs its own copy.
        var store = SpriteStore.Of(World.Current);
        var covers = new Texture2D?[ScratcherCard.CoverCount];
        // Loads scratch_cover_0 to scratch_cover_7, one for each slot that ScratcherCard.Slot can
        // give. A null entry is allowed: Layout then skips starting a cover for that slot.
        for (var i = 0; i < covers.Length; i++) covers[i] = store.LoadPixels("scratch_cover_" + i.ToString(CultureInfo.InvariantCulture));
        // Made before the current card so that it lies behind it. At scale 0.92 its half height is
        // 322, so its top is at 70 + 322 = 392 against 340 for the front card, and 52 units show
        // above.
        var next = BuildCard("nextCard", cards, new Vector2(0, 70), covers);
        next.Transform.LocalScale = new Vector3(OvScratcherView.BackScale, OvScratcherView.BackScale, 1f);
        var current = BuildCard("currentCard", cards, new Vector2(0, -10), covers);

        // Has the front card's position and size and comes after both cards, so it covers the
        // front one and catches the touches meant for it.
        var lockImage = Picture("lockView", cards, "scratch_card", new Vector2(0, -10), CardSize, raycast: true);
        lockImage.Color = new Color(0.05f, 0.05f, 0.12f, 0.78f);
        var lockView = lockImage.GameObject;
        Picture("lockIcon", lockView.Transform, "icon_scratch", new Vector2(0, 150), new Vector2(150, 150));
        var tips = Label("tipsText", lockView.Transform, "", 46, new Vector2(0, 20), new Vector2(500, 120));
        var videoImage = Picture("videoBtn", lockView.Transform, "btn_orange", new Vector2(0, -140), new Vector2(340, 120), raycast: true);
        var videoBtn = videoImage.GameObject.AddComponent<ButtonCustom>();
        videoBtn.TargetGraphic = videoImage;
        Picture("icon", videoImage.Transform, "icon_video", new Vector2(-96, 6), new Vector2(72, 54));
        Label("text", videoImage.Transform, Text("Open"), 44, new Vector2(36, 6), new Vector2(190, 80));

        // Lies over the front card's cover: (0, -10) plus (0, -40) gives (0, -50). Being made
        // after the lock panel, it is drawn above it.
        var guideRt = Node("guideView", cards, new Vector2(0, -10) + CoverPosition, new Vector2(420, 420));
        var guide = guideRt.GameObject;
        guide.SetActive(false);
        var path = guide.AddComponent<ScratchGuidePath>();
        // A zigzag downwards from the upper left, within 130 units of the centre and so well
        // inside the cover's 210.
        path.points = [new(-130, 110, 0), new(130, 60, 0), new(-110, -10, 0), new(120, -70, 0), new(-120, -130, 0)];
        var hand = Picture("hand", guideRt, "guide_hand", Vector2.Zero, new Vector2(140, 160));
        // The fingertip (38, 10 from the top left) is the point that follows the path.
        hand.RectTransform.Pivot = new Vector2(38f / 140f, 1f - 10f / 160f);

        var close = SdkCloseButton.Build(root, new Vector2(315, 540), new Vector2(80, 80));

        // The view may be added before its gate and fields are set only because the root is
        // inactive and Awake has not run yet.
        var view = go.AddComponent<OvScratcherView>();
        view.gate = go.AddComponent<FreePlayGate>();
        view.closeBtn = close;
        view.currentCard = current;
        view.nextCard = next;
        view.cardsLeftText = cardsLeft;
        view.lockView = lockView;
        view.videoBtn = videoBtn;
        view.tipsText = tips;
        view.guideView = guide;
        view.handObj = hand.GameObject;
        view.path = path;
        return go;
    }

    /// <summary>
    /// Builds one card from back to front: prize row, board, symbols, sparkle, then the cover over
    /// them. The texture array is shared, while each card's EraseMask makes its own copy to rub.
    /// </summary>
    private static ScratcherCard BuildCard(string name, Transform parent, Vector2 position, Texture2D?[] covers)
    {
        var body = Picture(name, parent, "scratch_card", position, CardSize, raycast: true);
        var t = body.Transform;
        var card = body.GameObject.AddComponent<ScratcherCard>();

        var win = Node("winLayout", t, new Vector2(0, 262), new Vector2(440, 110));
        var row = win.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var coin = Picture("coinIcon", win, "icon_coin", Vector2.Zero, new Vector2(92, 92));
        var amount = Label("leftCount", win, "", 64, Vector2.Zero, new Vector2(120, 90), new Color(0.93f, 0.36f, 0.1f));
        // The amount neither wraps nor keeps a fixed width: the fitter sizes it to its text, so
        // icon and number stay centred together as a row.
        amount.HorizontalOverflow = HorizontalWrapMode.Overflow;
        amount.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;

        var board = Picture("board", t, "panel_box", CoverPosition, new Vector2(448, 448));
        board.Color = new Color(1f, 0.97f, 0.88f);
        var grid = Node("cardLayout", t, CoverPosition, new Vector2(420, 420));
        var layout = grid.GameObject.AddComponent<CardLayout>();
        var store = SpriteStore.Of(World.Current);
        for (var s = 0; s < CardLayout.SymbolCount; s++) layout.randomImages[s] = store.Get(SymbolSprites[s]);
        for (var i = 0; i < CardLayout.CellCount; i++)
        {
            // Fills the grid row by row from the top left: cell 0 is at (-140, 140), cell 5 has
            // column 1 and row 0 and so (140, 0), and cell 8 is at (140, -140).
            var pos = new Vector2((i % 3 - 1) * CellPitch, (1 - i / 3) * CellPitch);
            var cell = Node("item" + i.ToString(CultureInfo.InvariantCulture), grid, pos, new Vector2(128, 128));
            var icon = Picture("cardIcon", cell, SymbolSprites[0], Vector2.Zero, new Vector2(108, 108));
            var item = cell.GameObject.AddComponent<CardItem>();
            item.cardIcon = icon;
            layout.items[i] = item;
        }

        var fx = Node("sparkle", t, CoverPosition, new Vector2(10, 10)).GameObject.AddComponent<ParticleEmitter>();
        fx.SpriteName = "fx_sparkle";
        // Nothing plays when the card is shown; PlayCardAwardAni starts the sparkle once the card
        // is rubbed open.
        fx.PlayOnEnable = false;
        fx.Loop = false;
        fx.Duration = 1.2f;
        // With no steady emission the particles come from the two bursts, 28 + 16 = 44. The last
        // are gone by 0.35 + 1.2 = 1.55 s, within the view's two-second FinishDelay.
        fx.EmissionRate = 0f;
        fx.Bursts.Add(new ParticleBurst(0f, 28));
        fx.Bursts.Add(new ParticleBurst(0.35f, 16));
        fx.StartLifetime = new ValueRange(0.6f, 1.2f);
        fx.StartSpeed = new ValueRange(120f, 360f);
        fx.StartSize = new ValueRange(26f, 56f);
        fx.Spread = 360f;
        fx.EmitRadius = 160f;
        fx.Gravity = new Vector2(0, -180f);
        fx.ColorAtBirth = new Color(1f, 0.95f, 0.6f);
        fx.ColorAtDeath = new Color(1f, 0.85f, 0.3f, 0f);
        fx.Stop(clear: true);

        // Made after the grid so that it hides the symbols. EraseMask takes one local unit as one
        // texture pixel, so the rubbed discs follow the finger only if the cover texture has this
        // node's size.
        var cover = Node("scratchers", t, CoverPosition, new Vector2(420, 420));
        var raw = cover.GameObject.AddComponent<RawImage>();
        raw.RaycastTarget = true;
        var mask = cover.GameObject.AddComponent<EraseMask>();
        mask.uiTex = raw;
        card.cards = covers;

        Label("hint", t, Text("ScratchToWin"), 36, new Vector2(0, -298), new Vector2(480, 60), Ink);

        card.cardLayout = layout;
        card.scratchers = mask;
        card.winLayout = win;
        card.coinIcon = coin;
        card.leftCount = amount;
        card.sparkle = fx;
        return card;
    }

    private static string Text(string key) => CountryLocalization.Instance.GetText(key);
}
