using Bubbles.Engine.Core;
using Bubbles.Engine.Physics;
using Bubbles.Play.Props;

namespace Bubbles.Play.Board;

/// <summary>
/// The contact sensor of a prop's trigger area under a bubble: every bubble that stays inside it during a
/// physics step is handed to the prop manager.
/// </summary>
public sealed class SpecialCheckCollider : Component
{
    public const string BubbleTag = "Bubble";

    /// <summary>The bubble this area belongs to.</summary>
    public BubbleUnit? bubble { get; private set; }

    private Collider2D? area;
    private Action<Collider2D>? stay;

    protected override void OnEnable()
    {
        bubble = Transform.Parent?.GameObject.GetComponent<BubbleUnit>();
        area = GetComponent<Collider2D>();
        if (area is null) return;
        area.TriggerTag = BubbleTag;
        // A fresh handler each time: a copied sensor must not carry its original's.
        stay = OnTriggerStay;
        area.TriggerStay += stay;
    }

    protected override void OnDisable()
    {
        if (area is not null && stay is not null) area.TriggerStay -= stay;
        stay = null;
    }

    private void OnTriggerStay(Collider2D other)
    {
        if (other.GameObject.Tag != BubbleTag) return;
        var unit = other.GameObject.GetComponent<BubbleUnit>();
        if (unit is not null) PropManager.Instance.AddCleanBubble(unit);
    }
}
