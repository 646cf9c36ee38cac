/*
 * Gives senders and listeners on the event bus one shared spelling per message. EventCenter
 * matches names ordinally and drops a broadcast that has no entry without an error, so a mistyped
 * literal would fail silently. These are constants, compiled into their callers, so a changed
 * value needs dependent assemblies rebuilt.
 */
namespace Bubbles.Foundation.Events;

/// <summary>The names of the game's bus messages; each value is its own name.</summary>
public static class GameMessageNames
{
    public const string UPDATE_COIN = "UPDATE_COIN";
    public const string UPDATE_PAYPAL = "UPDATE_PAYPAL";
    public const string UPDATE_OPEN_STATE = "UPDATE_OPEN_STATE";
    public const string UPDATE_INVITE_CODE = "UPDATE_INVITE_CODE";
    public const string UPDATE_PAYPAL_VIDEO = "UPDATE_PAYPAL_VIDEO";
    public const string UPDATE_SHOP_PAYPAL_STATE = "UPDATE_SHOP_PAYPAL_STATE";
    public const string UPDATE_TURNTABLE_PROGRESS = "UPDATE_TURNTABLE_PROGRESS";
    public const string UPDATE_PROP_NUM = "UPDATE_PROP_NUM";
    public const string UPDATE_GIFT_SCORE = "UPDATE_GIFT_SCORE";
    public const string STAGEREWARD_SHOW_AD = "STAGEREWARD_SHOW_AD";
    public const string SDK_BOX_SHOW = "SDK_BOX_SHOW";
    public const string SDK_BOX_HIDE = "SDK_BOX_HIDE";
}
