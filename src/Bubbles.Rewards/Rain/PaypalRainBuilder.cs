/*
 * Builds the node trees for the packet rain and connects them to the components that run it.
 * BuildBox makes the full-screen box with its packet pool, tips, countdown and time label, and
 * fills the properties through which PaypalRainBox steers them. PacketTemplate supplies the one
 * packet the pool copies. BuildButton is separate: it makes the entry button, whose PaypalRainBtn
 * opens the box through the box manager, so the box must be registered there for a press to show
 * it.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Pools;
using Bubbles.Foundation.Widgets;
using static Bubbles.Foundation.Widgets.UiBuild;
using static Bubbles.Rewards.BoxLayout;

namespace Bubbles.Rewards.Rain;

/// <summary>Builds the red-packet rain: its box (inactive, not registered by the game's scene) and the button that opens it.</summary>
public static class PaypalRainBuilder
{
    /// <summary>Countdown pictures, shown from the last: three, two, one.</summary>
    public const int CountDownPictures = 3;

    /// <summary>
    /// Returns the box ready for registering. The time label and countdown start hidden because the
    /// tips come first, and InitBox restores that state at each opening.
    /// </summary>
    public static PaypalRainBox BuildBox(Transform canvasRoot)
    {
        var (box, panel, content) = Panel<PaypalRainBox>("PaypalRainBox", canvasRoot, new Vector2(750, 1334), Vector2.Zero, cardSprite: "");
        box.Mask = box.BlackMask;

        // Packets fall from just above the top edge; spawned copies wait in the pool under the box.
        var node = Node("RedPacketNode", content, new Vector2(0, 600), new Vector2(750, 10));
        // Spawned packets become children of this node, and the box returns to the pool whatever
        // it finds under it, so nothing else should be placed here.
        box.RedPacketNode = node;
        var poolObject = new GameObject(PaypalRainBox.PoolName);
        poolObject.Transform.SetParent(panel, false);
        var pool = poolObject.AddComponent<NamedPool>();
        // Has to equal the name under which the box and the packets look the pool up; otherwise no
        // packet appears and each tick logs an error.
        pool.poolName = PaypalRainBox.PoolName;
        pool.AddTemplate(PacketTemplate(poolObject.Transform));

        var label = ShadedLabel(content, "TimeLabel", PaypalRainBox.LabelText(PaypalRainBox.RainSeconds), 46, new Vector2(0, 520),
            new Vector2(500, 70), TitleShade, Gold, follow: true);
        box.TimeLabel = label;
        label.GameObject.SetActive(false);

        var tips = Picture("RedPacketTips", content, "panel_box", new Vector2(0, 40), new Vector2(560, 420), raycast: true);
        Ribbon(tips.Transform, "CASH RAIN", 190, 500);
        Picture("Packet", tips.RectTransform, "red_packet", new Vector2(0, 30), new Vector2(120, 160));
        Label("Text", tips.RectTransform, "Tap the red packets!", 36, new Vector2(0, -120), new Vector2(500, 60), Ink);
        box.RedPacketTips = tips.GameObject;

        var countDown = Picture("CountDown", content, "timer_ring_bg", new Vector2(0, 60), new Vector2(260, 260));
        box.CountDown = countDown;
        // The number is a child of the ring, so hiding CountDown hides both. The "3" matches the
        // first number of a three-picture countdown.
        box.CountDownText = ShadedLabel(countDown.Transform, "Num", "3", 130, new Vector2(0, 0), new Vector2(220, 180), TitleShade, Gold, follow: true);
        countDown.GameObject.SetActive(false);
        var ring = SpriteStore.Of(World.Current).Get("timer_ring_bg");
        // The same ring is added three times: the pictures do not differ, but their number gives
        // the countdown its three seconds, while the digits come from CountDownText.
        for (var i = 0; i < CountDownPictures; i++) box.TimeSprite.Add(ring);

        // Added last so that it lies over the tips and the countdown, and it stays available
        // through all stages.
        CloseButton(content, new Vector2(310, 600), box.OnCloseBtnClick);
        return box;
    }

    /// <summary>
    /// Makes a packet of two levels: the root, which the box places and turns and the unit moves
    /// down, and the picture inside it, which takes the tap and is enlarged when opened.
    /// </summary>
    private static GameObject PacketTemplate(Transform pool)
    {
        // The node's name is the one SpawnPacket asks the pool for.
        var rt = Node(PaypalRainBox.ItemName, pool, Vector2.Zero, new Vector2(120, 160));
        var go = rt.GameObject;
        // The template stays hidden as a pattern; SpawnPacket activates each copy once it is
        // placed.
        go.SetActive(false);
        var image = Picture("Packet", rt, PaypalRainItemUnit.ClosedSprite, Vector2.Zero, new Vector2(120, 160), raycast: true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // A press leaves the size alone, since the unit sets this picture's scale itself: 1.15
        // when open, 1 when closed.
        button.PressScale = 1f;
        var unit = go.AddComponent<PaypalRainItemUnit>();
        // The unit does not search for these. Without the image the packet never changes its
        // picture, and without the button a tap is not heard.
        unit.PacketImage = image;
        unit.PacketButton = button;
        return go;
    }

    /// <summary>The rain button with its lock and the time left; it counts down whenever it is on screen.</summary>
    public static PaypalRainBtn BuildButton(Transform parent, Vector2 position)
    {
        var root = Node("PaypalRainBtn", parent, position, new Vector2(96, 110));
        var hit = root.GameObject.AddComponent<Image>();
        // Fully transparent, so the image only gives the button a tap area of 96 by 110, larger
        // than the packet drawn in it.
        hit.Color = new Color(1, 1, 1, 0);
        var btn = root.GameObject.AddComponent<PaypalRainBtn>();
        var button = root.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(btn.OnBtnChick);

        var face = Picture("UnLockNode", root, "red_packet", new Vector2(0, 10), new Vector2(66, 88));
        // The hop is on the packet picture only, so the lock and the time stay still.
        var bounce = face.GameObject.AddComponent<BounceTween>();
        bounce.scale = 1.12f;
        bounce.jumpY = 6f;
        btn.UnLockNode = face.GameObject;
        var locked = Picture("LockNode", root, "ui_white", new Vector2(0, 10), new Vector2(66, 88));
        // A dark, see-through cover of the packet's size. It is added after the packet and so lies
        // over it, leaving it visible but dimmed.
        locked.Color = new Color(0.1f, 0.1f, 0.15f, 0.45f);
        btn.LockNode = locked.GameObject;
        var timeBg = Picture("TimeBg", root, "tip_bg", new Vector2(0, -38), new Vector2(96, 34));
        // The starting text stands for PaypalRainBtn's full wait of 90 seconds, one minute and
        // thirty.
        btn.TimeLabel = Label("TimeLabel", timeBg.RectTransform, "01:30", 24, Vector2.Zero, new Vector2(92, 32), Color.White);
        return btn;
    }
}
