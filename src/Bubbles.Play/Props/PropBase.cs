using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Block;
using Bubbles.Play.Board;

namespace Bubbles.Play.Props;

/// <summary>
/// Base of every prop button: its logo (idle, selected and used looks), the video badge shown at a count of
/// 0 and the count label, all children of the button.
/// </summary>
public class PropBase : Component
{
    /// <summary>The block chosen for the block colour brush.</summary>
    public int ChangeType { get; set; }

    /// <summary>Declared for subclasses; not used.</summary>
    public Sequence? sequence { get; set; }

    public SkeletalAnimator? logo { get; protected set; }
    public GameObject? AdIcon { get; protected set; }
    public Text? NumText { get; protected set; }

    /// <summary>The red disc behind the count (child "badge"), shown and hidden with it.</summary>
    public GameObject? NumBadge { get; protected set; }

    /// <summary>The prop this button stands for; 0 for none.</summary>
    public virtual int PropId => 0;

    protected override void Awake()
    {
        logo = Transform.Find("logo")?.GetComponent<SkeletalAnimator>();
        AdIcon = Transform.Find("adIcon")?.GameObject;
        NumText = Transform.Find("Text")?.GetComponent<Text>();
        NumBadge = Transform.Find("badge")?.GameObject;
    }

    public virtual void ChooseAnim() { }

    /// <summary>First step of a two-step block prop (hammer, colour brush).</summary>
    public virtual void UseBlockPropSelectAnim(BlockUnit? block, PropAnimCallback? done) { }

    public virtual void UsePropAnim(BubbleUnit? bubble, PropAnimCallback done) { }

    public virtual void UseBlockPropAnim(BlockUnit? block, PropAnimCallback? done) { }

    public virtual void StopChooseAnim() { }

    public virtual void FuncDown(BaseEventData? eventData) { }

    public virtual void FuncUp(BaseEventData? eventData) { }

    public virtual bool CheckCoin() => true;

    /// <summary>Makes sure of a button and an event trigger, then wires click to <see cref="FuncDown"/> and release to <see cref="FuncUp"/>.</summary>
    public void AddEventTrigger()
    {
        if (GetComponent<Button>() is null) GameObject.AddComponent<Button>();
        var trigger = GetComponent<EventTrigger>() ?? GameObject.AddComponent<EventTrigger>();
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerClick, FuncDown));
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerUp, FuncUp));
    }

    /// <summary>Shows the count, or the video badge when there is none left.</summary>
    protected int ShowCount()
    {
        var count = PlayerData.Instance.GetProp(PropId);
        if (NumText is not null) NumText.Value = GameFormula.FormatPropCount(count);
        var some = count >= 1;
        NumText?.GameObject.SetActive(some);
        NumBadge?.SetActive(some);
        AdIcon?.SetActive(!some);
        return count;
    }

    /// <summary>
    /// The click of every prop button: switched off, deselect, replace another selection, then select (two-step
    /// props) or use at once (one-step props); with none left, a video buys one.
    /// </summary>
    protected void Click(bool twoStep)
    {
        var props = PropManager.Instance;
        if (!props.CanUse)
        {
            Log.Info("道具不能使用");
            return;
        }
        if (props.CurUsePropID == PropId)
        {
            StopChooseAnim();
            props.CurUsePropID = props.NoCurUseProp;
            return;
        }
        if (props.CurUsePropID != props.NoCurUseProp) props.StopAllChooseAnim();

        var count = PlayerData.Instance.GetProp(PropId);
        if (twoStep)
        {
            if (count < 1) { Buy(); return; }
            ChooseAnim();
            props.CurUsePropID = PropId;
        }
        else
        {
            if (count > 0)
            {
                props.CurUsePropID = PropId;
                props.UseProp(null);
            }
            else
            {
                Buy();
            }
        }
    }

    private void Buy()
    {
        var id = PropId;
        PropVideo.Player.ShowRewardedVideoAd("propBomb", success =>
        {
            if (!success) return;
            Log.Info("增加道具");
            PlayerData.Instance.AddProp(id, 1);
            EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_PROP_NUM);
        }, null);
    }

    /// <summary>Takes one prop for a use and counts it among today's uses.</summary>
    protected void Consume()
    {
        var data = PlayerData.Instance;
        data.AddUsePropNum();
        data.AddProp(PropManager.Instance.CurUsePropID, -1);
    }
}
