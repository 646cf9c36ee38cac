using Bubbles.Engine.Core;
using Bubbles.Foundation.Widgets;

namespace Bubbles.Play.Guides;

/// <summary>One-shot click listeners of the guide steps.</summary>
internal static class GuideClick
{
    /// <summary>Runs <paramref name="action"/> on the next click of <paramref name="target"/>, once; the result cancels it.</summary>
    public static Action Once(GameObject target, Action action)
    {
        var listener = EventTriggerListener.GetListener(target);
        SceneObjectHandler? handler = null;
        handler = _ =>
        {
            listener.onClick -= handler;
            action();
        };
        listener.onClick += handler;
        return () => listener.onClick -= handler;
    }
}
