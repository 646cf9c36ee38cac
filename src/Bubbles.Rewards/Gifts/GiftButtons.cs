/*
 * Assembles two buttons in code and wires their clicks to the component on the same object.
 * BuildOnlineGift also hands its child nodes and label to OnLineGiftBtn, which needs them to show
 * the locked and unlocked looks, while BuildInvite needs only one picture.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.Rewards.Gifts;

/// <summary>Builds the online gift button (a gift that bounces once unlocked, a dim cover while locked, the time left below) and the invite button.</summary>
public static class GiftButtons
{
    public static OnLineGiftBtn BuildOnlineGift(Transform parent, Vector2 position)
    {
        var node = Node("OnLineGiftBtn", parent, position, new Vector2(120, 150));
        var hit = node.GameObject.AddComponent<Image>();
        // Fully transparent yet still a raycast target, so the whole 120 by 150 area takes
        // presses, the time label's strip included.
        hit.Color = new Color(1, 1, 1, 0);
        hit.RaycastTarget = true;
        var gift = node.GameObject.AddComponent<OnLineGiftBtn>();
        var button = node.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(gift.OnBtnChick);

        var face = Picture("UnLockNode", node, "icon_gift", new Vector2(0, 14), new Vector2(104, 104));
        var bounce = face.GameObject.AddComponent<BounceTween>();
        bounce.scale = 1.12f;
        bounce.jumpY = 10f;
        gift.UnLockNode = face.GameObject;
        // Same place and size as the gift and added after it, so it covers the gift exactly.
        var cover = Picture("LockNode", node, "ui_white", new Vector2(0, 14), new Vector2(104, 104));
        cover.Color = new Color(0.05f, 0.08f, 0.2f, 0.55f);
        gift.LockNode = cover.GameObject;
        var back = Picture("TimeBg", node, "tip_bg", new Vector2(0, -56), new Vector2(110, 36));
        back.Color = new Color(1, 1, 1, 0.9f);
        // The starting text matches the 60 seconds of OnLineGiftBtn.UnlockSeconds.
        gift.TimeLabel = Label("TimeLabel", node, "01:00", 24, new Vector2(0, -56), new Vector2(110, 36));
        return gift;
    }

    public static Tasks.InviteTaskBtn BuildInvite(Transform parent, Vector2 position)
    {
        // Here the visible picture itself takes the presses, so it needs raycast and no separate
        // hit area.
        var image = Picture("InviteTaskBtn", parent, "icon_invite", position, new Vector2(104, 104), raycast: true);
        var invite = image.GameObject.AddComponent<Tasks.InviteTaskBtn>();
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressScale = 0.9f;
        button.OnClick.AddListener(invite.OnInviteTaskChick);
        return invite;
    }
}
