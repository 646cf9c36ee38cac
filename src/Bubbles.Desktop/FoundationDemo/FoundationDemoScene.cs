/*
 * Fills one canvas from top to bottom with a sprite grid, a band of explosions and rows of text,
 * then leaves two repeating timers to drive the tips, explosions and sounds. Build is the entry
 * point: it sets the current world, creates the manager objects and calls helpers that place Image
 * and Text objects at fixed canvas coordinates. The helpers keep no state; what lives on after
 * Build returns is the scene's objects and the variables its timer callbacks captured.
 */
using System.Numerics;
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Effects;
using Bubbles.Foundation.Localisation;

namespace Bubbles.Desktop.FoundationDemo;

/// <summary>
/// A developer scene for the game's shared services (the desktop app's --foundation-demo option): every
/// sprite by name, floating tips, explosions, the game sounds and the built-in texts in all seven languages.
/// </summary>
public static class FoundationDemoScene
{
    private static readonly string[] TipTexts = ["Not enough coins", "Sound on", "Level up!", "Come back tomorrow"];

    public static Canvas Build(World world)
    {
        // Set before the first object is made, because the canvas and the GameObjects below are
        // created without a world argument.
        World.Current = world;
        var canvas = Canvas.CreateRoot("UICanvas");
        var root = canvas.RectTransform;

        var background = Panel(root, "Background", new Color(0.11f, 0.13f, 0.25f));
        background.RectTransform.StretchToParent();

        var title = Label(root, "Title", "Foundation services", 44, new Vector2(0, 630), new Vector2(720, 60));
        title.FontName = "NotoSans-Bold";
        title.Alignment = TextAnchor.MiddleCenter;

        var sprites = new GameObject("SpriteManager").AddComponent<SpriteManager>();
        sprites.LoadStoreSprites();
        SpriteGrid(root, sprites, top: 590f, bottom: -20f);

        LanguageRows(root, top: -200f);

        var effects = new GameObject("Effects").AddComponent<EffectPool>();
        var effectLayer = GameObject.Create<RectTransform>("EffectLayer", root).Transform;
        EffectTemplates.CreatePool();

        var audio = Audio();

        GameObject.Create<RectTransform>("TipsBase", root);

        // Captured by the callback, so the count carries over between ticks: 0, 1, 2, 3, then 4 %
        // 4 = 0 starts the texts again.
        var tip = 0;
        world.Timers.Every(0.3f, 2.8f, () =>
        {
            MgrTips.Instance.ShowTip(TipTexts[tip++ % TipTexts.Length], 1, 120);
            audio.ButtonClick();
        });
        world.Timers.Every(0.1f, 0.3f, () =>
        {
            // The integer Range leaves out its upper bound, so the colours run from 1 to 5.
            var colour = world.Random.Range(1, 6);
            // This height lies between the grid's lower limit of -20 and the first language row at
            // -200. The point is local to the canvas, so TransformPoint turns it into a world
            // position for the effect.
            var position = new Vector3(world.Random.Range(-300f, 300f), world.Random.Range(-140f, -80f), 0f);
            effects.PlayBubbleExplode(colour, canvas.Transform.TransformPoint(position), effectLayer);
            audio.PlayBubble();
        });
        return canvas;
    }

    /// <summary>
    /// The holder is inactive while it is put together, so BgmAudioSource is set before the manager
    /// becomes active. The music source sits on a child and is inactive with it; Play is called
    /// only once the holder is active again.
    /// </summary>
    private static MyAudioManager Audio()
    {
        var holder = new GameObject("AudioManager");
        holder.SetActive(false);
        var bgm = new GameObject("BGM");
        bgm.Transform.SetParent(holder.Transform);
        var music = bgm.AddComponent<AudioSource>();
        music.Clip = AudioSystem.Of(holder.World).LoadClip("sounds/bgm");
        music.Loop = true;
        music.Streaming = true;
        music.Volume = 0.5f;
        var manager = holder.AddComponent<MyAudioManager>();
        manager.BgmAudioSource = music;
        holder.SetActive(true);
        manager.LoadClips();
        music.Play();
        return manager;
    }

    private static void SpriteGrid(RectTransform root, SpriteManager sprites, float top, float bottom)
    {
        var names = sprites.spriteList.Select(s => s.Name).ToList();
        const float width = 730f;
        var columns = 15;
        var rows = (int)Math.Ceiling(names.Count / (double)columns);
        // Square cells take the smaller share, so the grid keeps within both limits. 100 names
        // make 7 rows, and 730 / 15 = 48.7 beats 610 / 7 = 87.1; from 13 rows (181 names) the
        // height decides, as 610 / 13 = 46.9. No names give zero rows and an infinite height
        // share, which Min drops.
        var cell = Math.Min(width / columns, (top - bottom) / rows);
        for (var i = 0; i < names.Count; i++)
        {
            var image = Panel(root, names[i], Color.White);
            image.Sprite = sprites.GetSprite(names[i]);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            var col = i % columns;
            var row = i / columns;
            image.RectTransform.SizeDelta = new Vector2(cell - 4f, cell - 4f);
            // The added half aims at the middle of a cell: at 48.7 wide, column 0 lies at -365 +
            // 24.3 = -340.7.
            image.RectTransform.AnchoredPosition = new Vector2(-width / 2f + cell * (col + 0.5f), top - cell * (row + 0.5f));
        }
    }

    /// <summary>
    /// Rows stack downwards through y. Seven languages take -200 to -476, the two SDK rows -522 and
    /// -568, and the live label -614, so another language pushes the rest down by 46.
    /// </summary>
    private static void LanguageRows(RectTransform root, float top)
    {
        var thai = CountryLocalization.Instance._thaiFont;
        var y = top;
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            // The enum's number is the index into languagesTips, so both must keep the same order.
            var text = BuiltinTexts.languagesTips[(int)language] + "  " + BuiltinTexts.Lookup(language, "GuideTite") + " · "
                + BuiltinTexts.Lookup(language, "CONTINUE") + " · " + BuiltinTexts.Lookup(language, "NEWLEVEL");
            var label = Label(root, "Language_" + language, text, 27, new Vector2(0, y), new Vector2(720, 44));
            if (language == LanguageType.Thai && thai is not null) label.Font = thai;
            y -= 46f;
        }
        foreach (var pair in new[] { new[] { "ZH", "JP" }, ["KR", "RU"] })
        {
            Label(root, "SdkTexts_" + pair[0], string.Join(" · ", pair.Select(SdkText)), 27, new Vector2(0, y), new Vector2(720, 44));
            y -= 46f;
        }

        // One label that follows the player's language as the game's labels do.
        var live = GameObject.Create<RectTransform>("PlayLabel", root);
        // Inactive until LangKey is set, so LanguageText already has its key when the object
        // becomes active.
        live.SetActive(false);
        var liveText = live.AddComponent<Text>();
        liveText.FontSize = 30;
        liveText.Color = new Color(1f, 0.85f, 0.3f);
        liveText.RectTransform.SizeDelta = new Vector2(720, 44);
        liveText.RectTransform.AnchoredPosition = new Vector2(0, y);
        live.AddComponent<LanguageText>().LangKey = "ACHIEVEGOALS";
        live.SetActive(true);
    }

    /// <summary>
    /// Without a table row the column code alone is shown. Any column other than ZH, JP or KR reads
    /// the Russian text, so a new column needs its own case.
    /// </summary>
    private static string SdkText(string column)
    {
        var texts = CountryLocalization.Instance;
        var row = texts.locations.GetValueOrDefault("ComeBackTomorrow");
        if (row is null) return column;
        var text = column switch { "ZH" => row.chinese, "JP" => row.japanese, "KR" => row.korean, _ => row.russian };
        return column + " " + text;
    }

    private static Image Panel(RectTransform parent, string name, Color color)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var image = go.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Text Label(RectTransform parent, string name, string text, float size, Vector2 position, Vector2 box)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var label = go.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.RectTransform.SizeDelta = box;
        label.RectTransform.AnchoredPosition = position;
        // Text longer than its box runs on past the edge instead of wrapping into the row below.
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.RaycastTarget = false;
        return label;
    }
}
