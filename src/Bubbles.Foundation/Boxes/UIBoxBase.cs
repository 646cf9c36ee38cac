using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;

namespace Bubbles.Foundation.Boxes;

/// <summary>
/// Base of every box: a panel that is activated and scaled in when opened, scaled out and deactivated
/// when closed, with an optional dimming layer that fades in and out behind it.
/// </summary>
public class UIBoxBase : Component
{
    protected internal const float AnimSeconds = 0.3f;
    internal const float OpenStartScale = 0.2f;
    internal const float MaskShownAlpha = 0.7f;

    private float blackMaskAlpha;

    /// <summary>The panel the open and close animations scale; without one the box opens and closes at once.</summary>
    public GameObject? BgNode { get; set; }

    /// <summary>The dimming layer behind the panel.</summary>
    public GameObject? BlackMask { get; set; }

    /// <summary>Opacity of the dimming layer: its picture's alpha when it has one.</summary>
    internal float BlackMaskAlpha
    {
        get => BlackMask?.GetComponent<Graphic>() is { } g ? g.Color.A : blackMaskAlpha;
        set
        {
            blackMaskAlpha = value;
            if (BlackMask?.GetComponent<Graphic>() is { } g) g.Color = g.Color.WithAlpha(value);
        }
    }

    /// <summary>Activates the panel, hands it its argument, then plays the open animation.</summary>
    public virtual void ShowBox(object? param)
    {
        GameObject.SetActive(true);
        InitBox(param);
        ShowBoxAnim();
    }

    public virtual void ShowBoxAnim()
    {
        StopBoxTweens();
        if (BgNode is not null)
        {
            var node = BgNode.Transform;
            node.LocalScale = new Vector3(OpenStartScale);
            node.ScaleTo(1f, AnimSeconds).SetEase(Ease.OutBack).OnComplete(ShowBoxFinish);
        }
        else
        {
            ShowBoxFinish();
        }
        FadeBlackMask(MaskShownAlpha);
    }

    /// <summary>Called when the open animation ends.</summary>
    public virtual void ShowBoxFinish() { }

    public virtual void HideBoxAnim()
    {
        StopBoxTweens();
        if (BgNode is not null)
        {
            var node = BgNode.Transform;
            node.LocalScale = Vector3.One;
            node.ScaleTo(0f, AnimSeconds).SetEase(Ease.InBack).OnComplete(HideBoxFinish);
        }
        else
        {
            HideBoxFinish();
        }
        FadeBlackMask(0f);
    }

    /// <summary>Closes the box; an override does its own work first and ends by calling this.</summary>
    public virtual void HideBox() => HideBoxAnim();

    /// <summary>Called when the close animation ends: the panel goes inactive.</summary>
    public virtual void HideBoxFinish() => GameObject.SetActive(false);

    /// <summary>Each box reads its argument here.</summary>
    public virtual void InitBox(object? param) { }

    // A box asked to close while it opens (or the reverse) drops the running animation, so its finish
    // hook cannot fire on a box that is already on its way the other way.
    private void StopBoxTweens()
    {
        BgNode?.Transform.KillTweens(complete: false);
        if (BlackMask is not null) Tweens.Kill(BlackMask, complete: false);
    }

    private void FadeBlackMask(float alpha)
    {
        if (BlackMask is null) return;
        Tweens.To(() => BlackMaskAlpha, a => BlackMaskAlpha = a, alpha, AnimSeconds).SetTarget(BlackMask);
    }
}
