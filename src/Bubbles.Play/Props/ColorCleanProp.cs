using Bubbles.Engine.Input;
using Bubbles.Play.Board;

namespace Bubbles.Play.Props;

/// <summary>The colour clean button (prop_3): select it, then tap a bubble to clear its colour.</summary>
public sealed class ColorCleanProp : BubblePropButton
{
    public PropAnimCallback? Complete { get; private set; }

    public override int PropId => PropManager.ColorCleanID;

    protected override void Register(PropManager props) => props.SetColorCleanUnit(this);

    public override void ChooseAnim() => SelectLook();

    public override void FuncDown(BaseEventData? eventData) => Click(twoStep: true);

    public override void UsePropAnim(BubbleUnit? bubble, PropAnimCallback done)
    {
        Complete = done;
        StopChooseAnim();
        Consume();
        UpdateNum();
        Complete();
    }
}
