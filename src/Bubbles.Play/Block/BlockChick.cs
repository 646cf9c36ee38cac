/*
 * Gives a block's button its press feedback by tweening the scale of the parent transform. Start
 * adds a Button and an EventTrigger where they are missing, then registers the handlers: pointer
 * down shrinks the block and pointer up brings it back to myScale.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;

namespace Bubbles.Play.Block;

/// <summary>The press feedback of a block's button: the block sinks while pressed and bounces back.</summary>
internal sealed class BlockChick : Component
{
    public float myScale { get; set; } = 1f;

    protected override void Start()
    {
        if (GetComponent<Button>() is null) GameObject.AddComponent<Button>();
        var trigger = GetComponent<EventTrigger>() ?? GameObject.AddComponent<EventTrigger>();
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerClick, static _ => { }));
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerEnter, static _ => { }));
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerExit, static _ => { }));
        // myScale is read at each press, so later changes count; at the default 1 the block
        // shrinks to 0.8.
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerDown, _ => ScaleBlock(myScale - 0.2f)));
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerUp, _ => ScaleBlock(myScale)));
    }

    private void ScaleBlock(float scale)
    {
        // An object without a parent scales itself.
        var block = Transform.Parent ?? Transform;
        block.ScaleTo(new Vector3(scale, scale, 1f), 0.3f).SetEase(Ease.OutBounce);
    }
}
