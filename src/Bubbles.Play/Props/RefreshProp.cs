/*
 * Spends a refresh prop in one step: a press goes straight through Click, and UsePropAnim does all
 * its work in a single call, keeping the callback in Complete and running it last, after the count
 * is updated.
 */
using Bubbles.Engine.Input;
using Bubbles.Play.Board;

namespace Bubbles.Play.Props;

/// <summary>The refresh button (prop_2): a click recolours every bubble.</summary>
public sealed class RefreshProp : BubblePropButton
{
    public PropAnimCallback? Complete { get; private set; }

    public override int PropId => PropManager.RefreshFullID;

    protected override void Register(PropManager props) => props.SetRefreshUnit(this);

    public override void FuncDown(BaseEventData? eventData) => Click(twoStep: false);

    public override void UsePropAnim(BubbleUnit? bubble, PropAnimCallback done)
    {
        Complete = done;
        UseLook();
        Consume();
        UpdateNum();
        Complete();
    }
}
