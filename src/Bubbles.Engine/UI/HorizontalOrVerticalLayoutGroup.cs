/*
 * Lays children out along a main axis, with the other axis as cross; IsVertical, supplied by the
 * subclass, says which is which. Calculate sums the main sizes and takes the largest cross size to
 * get the preferred size. Arrange runs it again, shares out any free space and places the children
 * one after another. Both take child sizes from ChildSize, so measuring and placing agree.
 */
using System.Numerics;

namespace Bubbles.Engine.UI;

/// <summary>
/// Children in a row or a column with spacing. With child control on an axis the group sets the children's
/// size on it (their preferred size, or the whole space across when force-expand is on); without it the
/// children keep their size and are aligned by the child alignment.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    protected abstract bool IsVertical { get; }

    protected override int SettingsHash() =>
        HashCode.Combine(Spacing, ChildControlWidth, ChildControlHeight, ChildForceExpandWidth, ChildForceExpandHeight, IsVertical);

    protected override void Calculate()
    {
        var main = 0f;
        var cross = 0f;
        var children = LayoutChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var s = ChildSize(children[i]);
            main += IsVertical ? s.Y : s.X;
            cross = MathF.Max(cross, IsVertical ? s.X : s.Y);
        }
        // Spacing goes only between children, so three children get two gaps and a single child
        // gets none.
        if (children.Count > 1) main += Spacing * (children.Count - 1);
        if (IsVertical)
        {
            PreferredWidth = cross + Padding.Horizontal;
            PreferredHeight = main + Padding.Vertical;
        }
        else
        {
            PreferredWidth = main + Padding.Horizontal;
            PreferredHeight = cross + Padding.Vertical;
        }
    }

    /// <summary>
    /// On a controlled axis the preferred size counts, on the other the child's present size, so
    /// resizing an uncontrolled child changes the group's preferred size.
    /// </summary>
    private Vector2 ChildSize(RectTransform child)
    {
        var own = child.Rect.Size;
        var preferred = PreferredSize(child);
        return new Vector2(ChildControlWidth ? preferred.X : own.X, ChildControlHeight ? preferred.Y : own.Y);
    }

    protected override void Arrange()
    {
        Calculate();
        var children = LayoutChildren;
        if (children.Count == 0) return;
        var r = RectTransform.Rect;
        var innerW = MathF.Max(0, r.Width - Padding.Horizontal);
        var innerH = MathF.Max(0, r.Height - Padding.Vertical);
        var innerMain = IsVertical ? innerH : innerW;
        var innerCross = IsVertical ? innerW : innerH;
        var controlMain = IsVertical ? ChildControlHeight : ChildControlWidth;
        var controlCross = IsVertical ? ChildControlWidth : ChildControlHeight;
        var expandMain = IsVertical ? ChildForceExpandHeight : ChildForceExpandWidth;
        var expandCross = IsVertical ? ChildForceExpandWidth : ChildForceExpandHeight;
        // Taking the padding off again leaves the children plus their gaps, to compare with the
        // inner space.
        var used = (IsVertical ? PreferredHeight - Padding.Vertical : PreferredWidth - Padding.Horizontal);
        // Never negative: children that do not fit keep their sizes, start at the padding and run
        // past the far edge.
        var extra = MathF.Max(0, innerMain - used);
        // With 300 inside, children of 100 and 60 and spacing 20, 180 is used and 120 is left.
        // Each slot grows by 60, to 160 and 120, and the second starts at 180 and ends at 300.
        var perChild = expandMain ? extra / children.Count : 0f;
        var mainFraction = AlignmentFraction(IsVertical ? Axis.Vertical : Axis.Horizontal);
        var crossFraction = AlignmentFraction(IsVertical ? Axis.Horizontal : Axis.Vertical);
        // Without expansion the whole row or column is moved by the alignment; with it the slots
        // already fill the space, so they start at 0.
        var pos = expandMain ? 0f : extra * mainFraction;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var s = ChildSize(child);
            var sMain = IsVertical ? s.Y : s.X;
            var sCross = IsVertical ? s.X : s.Y;
            var slot = sMain + perChild;
            // A controlled child fills its slot. Otherwise it keeps its size and is aligned inside
            // the slot by the offset below.
            if (controlMain) sMain = slot;
            // Force-expand across has an effect only when the group also controls that axis.
            if (controlCross && expandCross) sCross = innerCross;
            var offMain = pos + (slot - sMain) * mainFraction;
            var offCross = (innerCross - sCross) * crossFraction;
            if (IsVertical) Place(child, Padding.Left + offCross, Padding.Top + offMain, new Vector2(sCross, sMain));
            else Place(child, Padding.Left + offMain, Padding.Top + offCross, new Vector2(sMain, sCross));
            // Advances by the slot, not the child's size, so a child smaller than its slot does
            // not pull the next one closer.
            pos += slot + Spacing;
        }
    }
}
