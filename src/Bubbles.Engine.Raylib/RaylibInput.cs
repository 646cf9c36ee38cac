/*
 * Passes one frame's raylib input to the event system in a fixed order: pointer, wheel, pasted
 * text, typed characters, then keys looked up in a table.
 */
using System.Numerics;
using Bubbles.Engine.Input;
using K = Raylib_cs.KeyboardKey;
using RL = Raylib_cs.Raylib;

namespace Bubbles.Engine.Raylib;

/// <summary>Reads the mouse and keyboard once a frame and feeds the world's event system (mouse as finger).</summary>
internal static class RaylibInput
{
    /// <summary>
    /// Both Enter keys map to one engine key; a key missing here is read from the queue and
    /// dropped.
    /// </summary>
    private static readonly (K Raylib, Key Key)[] Keys =
    [
        (K.Backspace, Key.Backspace), (K.Delete, Key.Delete), (K.Left, Key.Left), (K.Right, Key.Right),
        (K.Up, Key.Up), (K.Down, Key.Down), (K.Home, Key.Home), (K.End, Key.End), (K.Enter, Key.Enter),
        (K.KpEnter, Key.Enter), (K.Escape, Key.Escape), (K.Tab, Key.Tab),
    ];

    public static void Feed(EventSystem events, int height)
    {
        // Mouse y counts down from the top, so it is flipped: in a 960-high window, 100 becomes
        // 860.
        var m = RL.GetMousePosition();
        events.FeedPointer(new Vector2(m.X, height - m.Y), RL.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel.X != 0 || wheel.Y != 0) events.FeedScroll(new Vector2(wheel.X, wheel.Y));
        var ctrl = RL.IsKeyDown(K.LeftControl) || RL.IsKeyDown(K.RightControl);
        if (ctrl && RL.IsKeyPressed(K.V))
        {
            var clip = RL.GetClipboardText_();
            if (!string.IsNullOrEmpty(clip)) events.FeedText(clip);
        }
        // Zero means the queue is empty. With Ctrl held, characters are still taken out but not
        // fed, so shortcuts type nothing.
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (!ctrl) events.FeedText(char.ConvertFromUtf32(c));
        // The press queue keeps keys tapped faster than a frame; held keys repeat.
        for (var k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
            foreach (var (raylib, key) in Keys)
                if ((int)raylib == k) events.FeedKey(key);
        // Repeat excludes the initial press, which the queue loop above already fed.
        foreach (var (raylib, key) in Keys)
            if (RL.IsKeyPressedRepeat(raylib)) events.FeedKey(key);
    }
}
