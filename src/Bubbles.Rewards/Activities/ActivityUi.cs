/*
 * Wraps the shared UiBuild helpers with the sizes, fonts and click sound the activity boxes have
 * in common, so their builders pass only what differs. It holds no state besides two colours.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Widgets;
using Bubbles.Rewards.RoundEnd;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.Rewards.Activities;

/// <summary>The pieces the activity boxes are made of: a dimmed panel with a card, a ribbon title, buttons.</summary>
internal static class ActivityUi
{
    public static readonly Color Ink = new(0.13f, 0.25f, 0.5f);
    public static readonly Color Gold = new(1f, 0.86f, 0.3f);

    public static (T Box, RectTransform Card) Panel<T>(string name, Transform root, Vector2 size) where T : UIBoxBase, new() =>
        BoxPanel<T>(name, root, size);

    /// <summary>
    /// The text area is 100 narrower than the ribbon, so the default width of 540 leaves 440 for
    /// the words.
    /// </summary>
    public static void Title(Transform card, string text, float y, float width = 540) =>
        Ribbon(card, text, y, new Vector2(width, 130), 50, new Vector2(width - 100, 80));

    public static Button Close(Transform card, Vector2 position, Action onClick)
    {
        var close = IconButton("CloseBtn", card, "btn_close", position, onClick);
        // The sound is a listener of its own beside onClick, so callers need not play it.
        close.OnClick.AddListener(Click);
        return close;
    }

    /// <summary>A nine-slice button with a white shaded text.</summary>
    public static Button TextButton(Transform parent, string name, string sprite, string? text, Vector2 position, Vector2 size,
        Action? onClick, float fontSize = 44, float textOffset = 0)
        => ShadedButton(parent, name, sprite, text, position, size, onClick, fontSize, new Vector2(30, 30), textOffset, labelName: "Label").Button;

    /// <summary>
    /// Stays silent when there is no audio manager.
    /// </summary>
    public static void Click() => MyAudioManager.Instance?.ButtonClick();
}
