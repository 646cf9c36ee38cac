/*
 * A click with stock left goes through PropManager.UseProp, which takes the lock and calls
 * UsePropAnim; its callback starts the clearing and frees the lock.
 */
using Bubbles.Engine.Input;
using Bubbles.Play.Board;

namespace Bubbles.Play.Props;

/// <summary>The full clean button (prop_4): a click clears the whole board.</summary>
public sealed class FullCleanProp : BubblePropButton
{
    public PropAnimCallback? Complete { get; private set; }

    public override int PropId => PropManager.FullCleanID;

    protected override void Register(PropManager props) => props.SetFullCleanUnit(this);

    public override void FuncDown(BaseEventData? eventData) => Click(twoStep: false);

    public override void UsePropAnim(BubbleUnit? bubble, PropAnimCallback done)
    {
        Complete = done;
        UseLook();
        // Must precede Complete, which resets the CurUsePropID that Consume charges.
        Consume();
        UpdateNum();
        Complete();
    }
}
