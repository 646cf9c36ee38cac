/*
 * Assembles the round-end panels in code: each builder makes a panel, places controls on its card,
 * binds button clicks to the box's own methods and stores in the box the labels and pictures it
 * updates later. Build runs three of these builders and gives the UIManager the resulting
 * GameObjects; BuildGameEnd stands apart and leaves its box to the caller. The small helpers at
 * the end keep ribbons, buttons, switches and language keys alike across panels. Wording, scores
 * and switch states are not settled here: language components and each box's InitBox supply them.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Localisation;
using Bubbles.Foundation.Widgets;
using Bubbles.Play.Props;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.Rewards.RoundEnd;

/// <summary>
/// Builds the pause, level-end and revive boxes under the canvas and hands their panels to the box
/// manager. Call it while the canvas is still asleep, before the manager registers its boxes.
/// </summary>
public sealed class RoundEndBoxes
{
    private static readonly Color Ink = new(0.13f, 0.25f, 0.5f);

    private RoundEndBoxes(PauseBox pause, LevelGameEndBox levelEnd, ReviveBox revive)
    {
        Pause = pause;
        LevelEnd = levelEnd;
        Revive = revive;
    }

    public PauseBox Pause { get; }
    public LevelGameEndBox LevelEnd { get; }
    public ReviveBox Revive { get; }

    /// <summary>
    /// The manager takes the panels' GameObjects, while the returned object keeps the typed boxes
    /// for callers that need their members. Arguments are evaluated left to right, so the panels
    /// are created in the order pause, level end, revive.
    /// </summary>
    public static RoundEndBoxes Build(Transform canvasRoot, UIManager manager)
    {
        var boxes = new RoundEndBoxes(BuildPause(canvasRoot), BuildLevelEnd(canvasRoot), BuildRevive(canvasRoot));
        manager.pauseBox = boxes.Pause.GameObject;
        manager.levelGameEndBox = boxes.LevelEnd.GameObject;
        manager.reviveBox = boxes.Revive.GameObject;
        return boxes;
    }

    private static PauseBox BuildPause(Transform root)
    {
        var (box, card) = Panel<PauseBox>("PauseBox", root, new Vector2(600, 620));
        var title = Ribbon(card, "PAUSE", 300);
        // The ribbon itself is the tap target for the hidden test entry. With press off its scale
        // stays at 1, so the title gives no visible sign of being a button.
        AddButton(title.GameObject, box.OnTitleChick, press: false);
        var close = IconButton("CloseBtn", card, "btn_close", new Vector2(272, 292), box.OnPlayBtnClick);
        // IconButton is given only the resume handler, so the click sound is added as a second
        // listener.
        close.OnClick.AddListener(Click);

        Picture("Switches", card, "panel_inner", new Vector2(0, 150), new Vector2(500, 150));
        // PauseBox switches the two pictures separately with SetActive, so it needs both objects.
        // Its InitBox sets them from the current state at each opening, which overrides the state
        // they are built in.
        var (soundOn, soundOff) = Switch(card, "SoundBtn", "sound_on", "sound_off", new Vector2(-85, 150), box.OnSoundBtnClick);
        box.SoundImageOn = soundOn;
        box.SoundImageOff = soundOff;
        var (shockOn, shockOff) = Switch(card, "ShockBtn", "icon_vibrate_on", "icon_vibrate_off", new Vector2(85, 150), box.OnShockBtnClick);
        box.ShockImageOn = shockOn;
        box.ShockImageOff = shockOff;

        // Same handler as the close button: either one resumes, and the box's leaving guard drops
        // a second tap on the other.
        TextButton(card, "PlayBtn", "btn_green", "CONTINUE", new Vector2(0, -5), new Vector2(400, 116), box.OnPlayBtnClick);
        TextButton(card, "ReStartBtn", "btn_orange", "AGAIN", new Vector2(-95, -180), new Vector2(300, 110), box.OnReStartBtnClick);
        var home = TextButton(card, "HomeBtn", "btn_blue", null, new Vector2(160, -180), new Vector2(180, 110), box.OnHomeBtnClick);
        Picture("icon", home.Transform, "icon_home", new Vector2(0, 4), new Vector2(80, 80));
        return box;
    }

    private static LevelGameEndBox BuildLevelEnd(Transform root)
    {
        var (box, card) = Panel<LevelGameEndBox>("LevelGameEndBox", root, new Vector2(600, 620));
        Ribbon(card, "YOUFAIL", 300);
        Keyed(Label("Goals", card, "", 34, new Vector2(0, 200), new Vector2(520, 50), Ink), "ACHIEVEGOALS");
        Picture("Scores", card, "panel_inner", new Vector2(0, 90), new Vector2(500, 170));
        // Both score labels start empty; InitBox writes them as translated word, colon and number,
        // and may swap their font for the Thai one.
        box.scoreTx = Label("scoreTx", card, "", 42, new Vector2(0, 125), new Vector2(470, 60), Ink);
        box.TargetScoreTx = Label("TargetScoreTx", card, "", 42, new Vector2(0, 55), new Vector2(470, 60), new Color(0.85f, 0.35f, 0.1f));
        TextButton(card, "PlayAgainBtn", "btn_green", "AGAIN", new Vector2(0, -75), new Vector2(400, 116), box.OnPlayAgainBtnClick);
        var home = TextButton(card, "HomeBtn", "btn_blue", null, new Vector2(0, -205), new Vector2(260, 104), box.OnCloseClick);
        Picture("icon", home.Transform, "icon_home", new Vector2(0, 4), new Vector2(76, 76));
        return box;
    }

    /// <summary>
    /// The timed mode's game-over box (box 4), laid out like the level-end box. The game's scene registers it
    /// nowhere, as nothing starts the timed mode; developer mode does.
    /// </summary>
    public static GameEndBox BuildGameEnd(Transform root)
    {
        var (box, card) = Panel<GameEndBox>("GameEndBox", root, new Vector2(600, 700));
        // Calls UiBuild.Ribbon directly because the local Ribbon binds its text through
        // LanguageText, while this title is bound through TableText.
        UiBuild.Ribbon(card, "GAME OVER", 335, new Vector2(540, 130), 52, new Vector2(440, 80), raycast: true, localise: t => TableText.On(t, "GameOver"));
        Picture("Clock", card, "icon_timemode", new Vector2(0, 200), new Vector2(120, 120));
        Picture("Scores", card, "panel_inner", new Vector2(0, 45), new Vector2(500, 170));
        TableText.On(Label("ScoreTitle", card, "Score", 36, new Vector2(-110, 82), new Vector2(240, 56), Ink, TextAnchor.MiddleLeft), "Score");
        box.scoreTx = Label("scoreTx", card, "", 42, new Vector2(120, 82), new Vector2(220, 60), Ink, TextAnchor.MiddleRight);
        TableText.On(Label("BestTitle", card, "Best", 36, new Vector2(-110, 10), new Vector2(240, 56), Ink, TextAnchor.MiddleLeft), "BestScore");
        box.hightScoreTx = Label("hightScoreTx", card, "", 42, new Vector2(120, 10), new Vector2(220, 60), new Color(0.85f, 0.35f, 0.1f), TextAnchor.MiddleRight);
        // Finds the titles by the names given to the labels above. Renaming a label without
        // changing this list makes Find miss it and the build fail on null.
        foreach (var title in new[] { "ScoreTitle", "BestTitle" }) card.Find(title)!.GameObject.AddComponent<ShrinkToFit>();

        TextButton(card, "PlayAgainBtn", "btn_green", "AGAIN", new Vector2(0, -120), new Vector2(400, 116), box.OnPlayAgainBtnClick);
        var home = TextButton(card, "HomeBtn", "btn_blue", null, new Vector2(-170, -255), new Vector2(150, 104), box.OnHomeBtnClick);
        Picture("icon", home.Transform, "icon_home", new Vector2(0, 4), new Vector2(76, 76));
        // A single picture is handed to the box here, not the on and off pair that Switch returns,
        // so the transparent hit area is built by hand.
        var sound = Node("SoundBtn", card, new Vector2(0, -255), new Vector2(110, 110));
        var area = sound.GameObject.AddComponent<Image>();
        area.Color = new Color(1, 1, 1, 0);
        AddButton(sound.GameObject, box.OnSoundBtnClick, press: true);
        box.SoundImage = Picture("SoundImage", sound, "sound_on", Vector2.Zero, new Vector2(104, 104));
        ShadedButton(card, "AboutBtn", "btn_blue", "About", new Vector2(170, -255), new Vector2(150, 104), box.OnAboutClick, 34,
            new Vector2(30, 30), localise: t => TableText.On(t, "About"));
        return box;
    }

    private static ReviveBox BuildRevive(Transform root)
    {
        var (box, card) = Panel<ReviveBox>("ReviveBox", root, new Vector2(600, 760));
        Ribbon(card, "GIVE UP", 370);
        Keyed(Label("Goals", card, "", 34, new Vector2(0, 270), new Vector2(520, 50), Ink), "ACHIEVEGOALS");

        // Order matters in this stack: rays, ring background, ring fill and number share nearly
        // the same centre, and later siblings are meant to cover earlier ones.
        var rays = Picture("Burst", card, "fx_burst", new Vector2(0, 105), new Vector2(420, 420));
        rays.Color = new Color(1f, 1f, 1f, 0.55f);
        rays.GameObject.AddComponent<SlowSpin>();
        Picture("TimeBg", card, "timer_ring_bg", new Vector2(0, 105), new Vector2(230, 230));
        var fill = Picture("TimeProgress", card, "timer_ring_fill", new Vector2(0, 105), new Vector2(230, 230));
        // The filled type lets ReviveBox drain the ring through FillAmount, which it sets to
        // seconds left divided by 8: with 4 seconds left the ring is at 0.5.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillClockwise = true;
        box.TimeProgress = fill;
        box.TimeText = Label("TimeText", card, "8", 100, new Vector2(0, 100), new Vector2(200, 140), Ink);

        // Despite its name, the handler revives at once and takes no coins.
        TextButton(card, "VideoReviveBtn", "btn_orange", "CONTINUE", new Vector2(0, -120), new Vector2(440, 116), box.OnVideoReviveChick);

        var coin = TextButton(card, "CoinReviveBtn", "btn_green", null, new Vector2(0, -255), new Vector2(440, 116), box.OnCoinReviveChick);
        Picture("icon", coin.Transform, "icon_coin", new Vector2(-50, 6), new Vector2(66, 66));
        // The price shown comes from the same constant that OnCoinReviveChick checks and deducts,
        // so the two cannot drift apart.
        ShadedLabel(coin.Transform, "Cost", ReviveBox.ReviveCost.ToString(System.Globalization.CultureInfo.InvariantCulture), 48, new Vector2(30, 4), new Vector2(120, 80), ButtonShade);

        var skip = TextButton(card, "SkipBtn", "btn_red", "SKIP", new Vector2(0, -465), new Vector2(250, 92), box.OnSkipChick, fontSize: 38);
        box.SkipBtn = skip.GameObject;
        // Hidden until the countdown number drops to ReviveBox.SkipShownAt: from 8 to 6, about two
        // seconds after opening. InitBox hides it again for each new offer.
        skip.GameObject.SetActive(false);
        return box;
    }

    private static (T Box, Transform Card) Panel<T>(string name, Transform root, Vector2 size) where T : UIBoxBase, new() =>
        BoxPanel<T>(name, root, size);

    private static Image Ribbon(Transform card, string key, float y) =>
        UiBuild.Ribbon(card, "", y, new Vector2(540, 130), 52, new Vector2(440, 80), raycast: true, localise: t => Keyed(t, key));

    /// <summary>A nine-slice button with an optional text of the given key (white with a soft shade below).</summary>
    private static Button TextButton(Transform parent, string name, string sprite, string? key, Vector2 position, Vector2 size,
        Action onClick, float fontSize = 46, float textOffset = 0)
        => ShadedButton(parent, name, sprite, key is null ? null : "", position, size, onClick, fontSize, new Vector2(40, 30), textOffset,
            localise: key is null ? null : t => Keyed(t, key)).Button;

    /// <summary>A round switch showing one of two pictures.</summary>
    private static (GameObject On, GameObject Off) Switch(Transform parent, string name, string on, string off, Vector2 position, Action onClick)
    {
        var hit = Node(name, parent, position, new Vector2(110, 110));
        // An Image with zero alpha gives the switch a hit area of 110 × 110, larger than its 104 ×
        // 104 pictures. It must be added before AddButton, which looks up the Image as the
        // button's target graphic.
        var area = hit.GameObject.AddComponent<Image>();
        area.Color = new Color(1, 1, 1, 0);
        AddButton(hit.GameObject, onClick, press: true);
        var onImage = Picture("On", hit, on, Vector2.Zero, new Vector2(104, 104));
        var offImage = Picture("Off", hit, off, Vector2.Zero, new Vector2(104, 104));
        offImage.GameObject.SetActive(false);
        return (onImage.GameObject, offImage.GameObject);
    }

    /// <summary>
    /// Expects an Image already on the object. The click sound is registered ahead of the action,
    /// and a pressed button shrinks to 92 % only when press is true.
    /// </summary>
    private static Button AddButton(GameObject go, Action onClick, bool press)
    {
        var button = go.AddComponent<Button>();
        button.TargetGraphic = go.GetComponent<Image>();
        button.PressScale = press ? 0.92f : 1f;
        button.OnClick.AddListener(Click);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Without an audio manager the click is silent and the button's action still runs.
    /// </summary>
    private static void Click() => MyAudioManager.Instance?.ButtonClick();


    /// <summary>
    /// Labels built with empty text get their wording from the component added here, looked up by
    /// key.
    /// </summary>
    private static void Keyed(Text label, string key) => label.GameObject.AddComponent<LanguageText>().LangKey = key;
}
