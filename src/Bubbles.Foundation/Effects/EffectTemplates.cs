using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Foundation.Pools;

namespace Bubbles.Foundation.Effects;

/// <summary>The templates of the spawn pool "EffectPool": the five bubble explosions and the lightning line.</summary>
public static class EffectTemplates
{
    public static readonly IReadOnlyList<string> Explosions =
        ["BubbleExplodeYellow", "BubbleExplodeOrange", "BubbleExplodeBlue", "BubbleExplodeRed", "BubbleExplodeGreen"];

    /// <summary>Makes the scene object of the pool "EffectPool" with every effect template.</summary>
    public static NamedPool CreatePool(Transform? parent = null)
    {
        var holder = new GameObject(EffectPool.PoolName);
        holder.SetActive(false);
        if (parent is not null) holder.Transform.SetParent(parent, false);
        var pool = holder.AddComponent<NamedPool>();
        pool.poolName = EffectPool.PoolName;
        holder.SetActive(true);
        foreach (var name in Explosions) pool.AddTemplate(Explosion(name));
        pool.AddTemplate(Line());
        return pool;
    }

    /// <summary>An explosion: the splash <c>DiAnim</c> drawn under the burst <c>Anim</c>, both of one colour.</summary>
    public static GameObject Explosion(string name)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        // Sibling order is drawing order: the splash first, so it lies under the burst.
        Animated("DiAnim", "explosion", name, root.Transform);
        Animated("Anim", "explosion", name, root.Transform);
        return root;
    }

    /// <summary>The lightning line of the same-colour prop.</summary>
    public static GameObject Line()
    {
        var root = new GameObject(EffectPool.LineEffect);
        root.SetActive(false);
        root.AddComponent<SkeletalAnimator>().Skeleton = "line";
        return root;
    }

    private static void Animated(string name, string skeleton, string skin, Transform parent)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent, false);
        var animator = part.AddComponent<SkeletalAnimator>();
        animator.Skeleton = skeleton;
        animator.Skin = skin;
    }
}
