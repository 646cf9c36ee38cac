using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;
using Bubbles.Foundation.Effects;

namespace Bubbles.Play.Props;

/// <summary>The pooled lightning of the colour clean: a line between two bubbles, or a dot on one.</summary>
public sealed class LineEffectUnit : Component
{
    /// <summary>The drawn length of the line at x scale 1.</summary>
    public const float LineLength = 500f;

    public SkeletalAnimator? XianGraphic { get; set; }
    public SkeletalAnimator? DianGraphic { get; set; }

    /// <summary>The line's animation for a line kind 1 to 5; the empty name for any other.</summary>
    public static string XianName(int kind) => kind switch
    {
        1 => "xian_yellow",
        2 => "xian_purple",
        3 => "xian_blue",
        4 => "xian_red",
        5 => "xian_green",
        _ => "",
    };

    /// <summary>Grows the line along its x axis to <paramref name="length"/> in 0.1 s.</summary>
    public void PlayXian(int kind, float length)
    {
        XianGraphic?.GameObject.SetActive(true);
        DianGraphic?.GameObject.SetActive(false);
        if (XianGraphic is not null)
        {
            XianGraphic.DefaultMix = 0f;
            var name = XianName(kind);
            if (name.Length > 0) XianGraphic.SetAnimation(0, name, true);
            else XianGraphic.ClearTracks();
        }
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(new Vector3(length / LineLength, 1f, 1f), 0.1f);
    }

    public void PlayDian()
    {
        XianGraphic?.GameObject.SetActive(false);
        DianGraphic?.GameObject.SetActive(true);
        if (DianGraphic is not null)
        {
            DianGraphic.DefaultMix = 0f;
            DianGraphic.SetAnimation(0, "dian", true);
        }
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>The pool template "LineEffect": a line and a dot, both drawn by the "line" skeleton.</summary>
    public static GameObject CreateTemplate()
    {
        var root = new GameObject(EffectPool.LineEffect);
        root.SetActive(false);
        var unit = root.AddComponent<LineEffectUnit>();
        unit.XianGraphic = Graphic("xian", root.Transform);
        unit.DianGraphic = Graphic("dian", root.Transform);
        return root;
    }

    private static SkeletalAnimator Graphic(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var animator = go.AddComponent<SkeletalAnimator>();
        animator.Skeleton = "line";
        return animator;
    }
}
