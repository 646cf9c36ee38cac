using System.Numerics;
using Bubbles.Engine.Input;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Context;

namespace Bubbles.Foundation.Widgets;

/// <summary>
/// A button that can squeeze while pressed and plays the close sound for elements named like "close",
/// at most once per <see cref="clickDuring"/> seconds (the click itself is never held back).
/// </summary>
public class ButtonCustom : Button
{
    private sealed class State
    {
        public Action? PlayCloseSound;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>Plays the SDK's close sound; the SDK sound player sets it.</summary>
    public static Action? PlayCloseSound { get => S.PlayCloseSound; set => S.PlayCloseSound = value; }

    public bool isOpenClickScale { get; set; }

    public Vector3 pressScale { get; set; } = new(0.8f, 0.8f, 0.8f);

    public float scaleDuration { get; set; } = 0.2f;

    private float _clickDuring = 1f;

    public float clickDuring
    {
        get => _clickDuring;
        set => _clickDuring = value;
    }

    /// <summary>Real time of the last counted click.</summary>
    public float perClickTime { get; private set; }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (isOpenClickScale) Transform.ScaleTo(pressScale, scaleDuration);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (isOpenClickScale) Transform.ScaleTo(Vector3.One, scaleDuration);
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        if (Interactable)
        {
            var now = (float)World.Time.UnscaledTime;
            if (now - perClickTime < clickDuring) return;
            perClickTime = now;
        }
        if (Name.ToLowerInvariant().Contains("close")) PlayCloseSound?.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Transform.KillTweens(complete: false);
    }
}
