/*
 * Start makes sure the object has a Button and an EventTrigger, then registers pointer-down and
 * pointer-up entries that call OnPress and OnRelease. Those two tween the scale between a squeezed
 * size and myScale.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;

namespace Bubbles.Foundation.Widgets;

/// <summary>A bouncy press: the button sound and a squeeze on press, back to rest on release.</summary>
public sealed class ButtonClick : Component
{
    public float myScale { get; set; } = 1f;

    protected override void Start()
    {
        if (GetComponent<Button>() is null) AddComponent<Button>();
        var trigger = GetComponent<EventTrigger>() ?? AddComponent<EventTrigger>();
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerClick));
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerEnter));
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerExit));
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerDown, _ => OnPress()));
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerUp, _ => OnRelease()));
    }

    public void OnPress()
    {
        MyAudioManager.Instance?.ButtonClick();
        // The squeeze is a fixed step, not a proportion: myScale 1 shrinks to 0.8, while 0.5
        // shrinks to 0.3. OnRelease returns to myScale, whatever scale the object had before.
        Transform.ScaleTo(myScale - 0.2f, 0.3f).SetEase(Ease.OutBounce);
    }

    public void OnRelease() => Transform.ScaleTo(myScale, 0.3f).SetEase(Ease.OutBounce);
}
